/*
 * Starts the game at scene index 0 in a headless GameRig and checks the hand-over from splash to
 * menu: when it happens, what survives it, what the loading bar shows meanwhile, and that a return
 * from a level does not repeat it. Each test builds its own rig and moves time only by running
 * frames through the rig's host, so the times asserted are game seconds, not wall clock.
 */
using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.Audio;
using Vantorix.Engine.UI;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Scenes;

public sealed class SplashSceneTests
{
    [Fact]
    public void TheMenuReplacesTheSplash_NoSoonerThanNineSeconds_ThoughItLoadedLongBefore()
    {
        using GameRig rig = new GameRig().StartAt(0);
        SplashLoading loader = rig.Runtime.FindObjectOfType<SplashLoading>()!;
        rig.Host.RunSeconds(1);
        // After one second the load already stands at 0.9 or more, so the nine seconds measured
        // below come from the hold and not from slow loading.
        Assert.True(loader.sync!.Progress >= 0.9f);

        // -1 stands for "not switched yet"; the condition stores the time of the first frame that
        // has the menu active. The 12 s limit lies beyond the accepted range, so a slightly late
        // switch fails with its actual time.
        double switchedAt = -1;
        Assert.True(rig.Host.RunUntil(() =>
        {
            if (rig.ActiveScene == GameScenes.MenuName && switchedAt < 0)
                switchedAt = rig.Runtime.Time.Time;
            return switchedAt >= 0;
        }, 12));

        Assert.InRange(switchedAt, 9.0, 9.1);
    }

    [Fact]
    public void TheAdManagerObject_ComesToLifeATenthOfASecondIn_NotAtOnce()
    {
        using GameRig rig = new GameRig().StartAt(0);
        GameObject ads = rig.Runtime.FindObjectOfType<SplashLoading>()!.ads!;
        Assert.Equal(AdsManagerObject.ObjectName, ads.Name);
        Assert.False(ads.ActiveSelf);
        Assert.True(Ads_Manager.Instance is null);

        Assert.True(rig.Host.RunUntil(() => ads.ActiveSelf, 1));

        Assert.InRange(rig.Runtime.Time.Time, 0.1, 0.15);
        // The object being active is not taken as enough: one more frame runs before the instance
        // is expected.
        rig.Host.RunFrame();
        Assert.NotNull(Ads_Manager.Instance);
    }

    [Fact]
    public void TheAdManagerAndTheMusic_GoOnIntoTheMenu_AsSingleCopies()
    {
        using GameRig rig = new GameRig().StartAt(0);
        rig.Host.RunSeconds(1);
        Ads_Manager ads = Ads_Manager.Instance!;
        soundManager music = soundManager.instance!;

        Assert.True(rig.RunUntilScene(GameScenes.MenuName, 10));
        rig.Host.RunFrames(2);

        // Same catches a copy that replaced the first during the scene change, and Single catches
        // a second one living beside it.
        Assert.Same(ads, Ads_Manager.Instance);
        Assert.Same(music, soundManager.instance);
        Assert.Single(rig.Runtime.FindObjectsOfType<soundManager>());
        Assert.Single(rig.Runtime.FindObjectsOfType<Ads_Manager>());
        Assert.True(music.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(1f, music.GetComponent<AudioSource>()!.Volume);
    }

    [Fact]
    public void TheLoadingBar_FillsWithTheHold_UntilTheMenuHasLoaded_ThenStandsFull()
    {
        using GameRig rig = new GameRig().StartAt(0);
        Image fill = rig.Runtime.Find("SplashBarFill")!.GetComponent<Image>()!;
        SplashSkip skip = rig.Runtime.FindObjectOfType<SplashSkip>()!;
        SplashLoading loader = rig.Runtime.FindObjectOfType<SplashLoading>()!;

        Assert.False(skip.CanSkip);
        Assert.InRange(fill.FillAmount, 0f, loader.Progress + 0.01f);

        Assert.True(rig.Host.RunUntil(() => skip.CanSkip, 5));
        // The bar and the percentage get one frame to catch up with CanSkip turning true.
        rig.Host.RunFrame();
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal("100%", rig.Runtime.Ui.ReadText("SplashPercent"));
    }

    [Fact]
    public void TheTitle_IsOnScreen()
    {
        using GameRig rig = new GameRig().StartAt(0);
        Assert.Equal("VANTORIX", rig.Runtime.Ui.ReadText("SplashTitle"));
        Assert.NotNull(rig.Runtime.Rendering.MainCamera);
    }

    [Fact]
    public void ComingBackFromALevel_DoesNotPassThroughTheSplash_NorAskForTheAppOpenAdAgain()
    {
        using GameRig rig = new GameRig(online: true).StartAt(0);
        Assert.True(rig.RunUntilScene(GameScenes.MenuName, 10));
        rig.Host.RunSeconds(1);
        Assert.True(SplashLoading.splashbool);
        // The count is 1 before the round trip, so finding 1 again at the end shows that no second
        // ad was shown.
        Assert.Equal(1, rig.FullScreenAdsShown.Count(f => f == LocalAdFormat.AppOpen));

        rig.Runtime.Scenes.LoadScene(GameScenes.LevelName);
        rig.Host.RunFrames(2);
        rig.Runtime.Scenes.LoadScene(GameScenes.MenuName);
        rig.Host.RunSeconds(1);

        Assert.Equal(GameScenes.MenuName, rig.ActiveScene);
        Assert.Empty(rig.Runtime.FindObjectsOfType<SplashLoading>());
        Assert.Equal(1, rig.FullScreenAdsShown.Count(f => f == LocalAdFormat.AppOpen));
    }
}
