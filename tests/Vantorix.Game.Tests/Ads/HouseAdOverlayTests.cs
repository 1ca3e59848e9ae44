/*
 * Checks what the house ad layer draws on a 1280 by 720 screen and how it reacts to touches. Each
 * test builds an AdsRig, starts a manager whose ads are loaded, calls one of its show methods and
 * then runs frames, because the UI is read only after the runtime has moved on. Rectangles, texts
 * and buttons are found by object name, so renaming an object in the overlay breaks these tests.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.UI;
using Vantorix.Game.Ads;

namespace Vantorix.Game.Tests.Ads;

public class HouseAdOverlayTests
{
    /// <summary>
    /// Null has two causes here: no object has the name, or the UI gives no rectangle for it. An
    /// Assert.Null on a misspelled name would therefore pass without testing anything.
    /// </summary>
    private static UiRect? RectOf(AdsRig rig, string name)
    {
        GameObject? target = rig.Runtime.AllObjects().FirstOrDefault(o => o.Name == name);
        return target is null ? null : rig.Runtime.Ui.ScreenRectOf(target);
    }

    [Fact]
    public void ShownBanners_AreDrawnAtTheirAnchors_AndHiddenOnesAreNot()
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        manager.ShowLargeBanner();
        rig.RunFrame();

        UiRect top = RectOf(rig, "HouseBannerTop")!.Value;
        UiRect bottomLeft = RectOf(rig, "HouseBannerBottomLeft")!.Value;
        UiRect large = RectOf(rig, "HouseBannerBottomRightLarge")!.Value;

        // The expected rectangles scale with the setting, while the edges they touch stay put. The
        // top banner is centred by taking half its width from 640: at a scale of 1.5 it would
        // start at 400 and be 480 wide, ending at 880.
        float k = new Vantorix.Game.Content.HouseAdSettings().BannerScale;
        Assert.Equal(new UiRect(640f - 160f * k, 0f, 320f * k, 50f * k), top);
        Assert.Equal(new UiRect(0f, 720f - 50f * k, 320f * k, 50f * k), bottomLeft);
        Assert.Equal(new UiRect(1280f - 300f * k, 720f - 250f * k, 300f * k, 250f * k), large);
        Assert.Null(RectOf(rig, "HouseBannerBottomRight"));
        Assert.Null(RectOf(rig, "HouseBannerTopLeft"));
        Assert.Null(RectOf(rig, "HouseBannerBottomLeftLarge"));
    }

    [Fact]
    public void TheAdLayer_StaysAcrossSceneLoads_AboveTheGame()
    {
        using var rig = new AdsRig();
        rig.StartManagerLoaded();

        rig.Runtime.Scenes.LoadScene("Second");
        rig.RunFrame();
        rig.RunFrame();

        Assert.NotNull(RectOf(rig, "HouseBannerTop"));
        Assert.Equal(HouseAdOverlay.CanvasOrder, rig.Runtime.Ui.Canvases.Max(c => c.SortOrder));
    }

    [Fact]
    public void Interstitial_CoversTheScreen_TakesTouches_AndClosesFromItsControl()
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        GameObject gameCanvas = rig.Runtime.CreateGameObject("GameUi");
        gameCanvas.AddComponent<Canvas>();
        GameObject pause = rig.Runtime.CreateGameObject("Pause", gameCanvas.Transform);
        // Anchored at the centre, so the pause button lies under the point (640, 360) that both
        // hit tests use.
        pause.AddComponent<RectLayout>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        pause.AddComponent<Image>();
        pause.AddComponent<Button>();

        manager.ShowInterstitial();
        rig.RunFrame();
        rig.RunFrame();
        Assert.NotNull(RectOf(rig, "HouseAdFullScreen"));
        Assert.NotSame(pause.GetComponent<Button>(), rig.Runtime.Ui.HitTest(new Vector2(640f, 360f)).Control);
        // The close button must refuse clicks until the close delay has run out; the same click
        // succeeds after RunSeconds below.
        Assert.False(rig.Runtime.Ui.ClickButton(HouseAdOverlay.CloseButtonName));
        Assert.Equal("Close in 1", rig.Runtime.Ui.ReadText("CloseWait"));

        rig.RunSeconds(AdsRig.CloseDelay);
        Assert.True(rig.Runtime.Ui.ClickButton(HouseAdOverlay.CloseButtonName));
        rig.RunFrame();

        Assert.Null(rig.Sdk.FullScreen);
        Assert.Null(RectOf(rig, "HouseAdFullScreen"));
        Assert.Same(pause.GetComponent<Button>(), rig.Runtime.Ui.HitTest(new Vector2(640f, 360f)).Control);
    }

    [Fact]
    public void RewardedVideo_CountsDown_AndItsEarlyCloseSaysThereIsNoReward()
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        var level = new FakeLevel { DoubleReward = true };
        manager.FindLevel = () => level;

        manager.ShowRewardedVideoAd();
        rig.RunFrame();
        rig.RunFrame();
        Assert.Equal("Reward in 3 s", rig.Runtime.Ui.ReadText("Countdown"));
        Assert.Equal("Skip (no reward)", rig.Runtime.Ui.ReadText("CloseText"));
        // For a 3 s video about 1.5 s are left at this point, and the text says 2, so a started
        // second counts as a whole one.
        rig.RunSeconds(1.5);
        Assert.Equal("Reward in 2 s", rig.Runtime.Ui.ReadText("Countdown"));

        Assert.True(rig.Runtime.Ui.ClickButton(HouseAdOverlay.CloseButtonName));
        // A reward is paid a moment after it is earned, so the test waits well past that delay
        // before it claims that nothing was paid.
        rig.RunSeconds(1);

        Assert.Empty(level.Paid);
        Assert.True(level.DoubleReward);
    }

    [Fact]
    public void RewardedVideo_WatchedToTheEnd_SaysSo_AndPays()
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        var level = new FakeLevel { DoubleReward = true };
        manager.FindLevel = () => level;

        manager.ShowRewardedVideoAd();
        // The extra 0.1 s carries the run past the end of the video, where both texts change.
        rig.RunSeconds(AdsRig.VideoSeconds + 0.1);
        Assert.Equal("Reward earned", rig.Runtime.Ui.ReadText("Countdown"));
        Assert.Equal("Close", rig.Runtime.Ui.ReadText("CloseText"));
        rig.Runtime.Ui.ClickButton(HouseAdOverlay.CloseButtonName);
        rig.RunSeconds(0.3);

        Assert.Equal(new[] { "DoubleCoins" }, level.Paid);
    }
}
