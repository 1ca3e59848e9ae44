/*
 * Plays the level's offers through the real scene's buttons, so the wiring from button to reward
 * is covered as well. OpenLevel stores the level number, starts the level scene and lets it
 * settle; the tests then raise a complete or fail panel directly, or pause, and press what is on
 * it. The ads close by themselves here, so a test only has to run the clock far enough for the
 * video and its reward.
 */
using Vantorix.Engine.Ads;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Offers;

/// <summary>The offers of the real level scene, pressed as a player would, with the house ads playing and closing by themselves.</summary>
public sealed class LevelSceneOfferTests : GameStateTest
{
    private GameRig OpenLevel(int level, bool online = true)
    {
        GameRig rig = Own(new GameRig(online: online));
        // Stored before the scene starts, because the scene takes its level from this key.
        rig.Store.SetInt(PrefKeys.LevelNumber, level);
        rig.StartAt(GameScenes.LevelIndex);
        rig.Host.RunSeconds(4.5);
        return rig;
    }

    /// <summary>
    /// Looked up on each use, so it does not hold on to the controller of a scene that has been
    /// replaced.
    /// </summary>
    private static GUIController Gui => GUIController.instance!;

    [Fact]
    public void TheDoublePrizeButton_PlaysAVideo_PaysAHundredMoreOnce_AndIsSpent()
    {
        GameRig rig = OpenLevel(2);
        // A known balance of 50 makes the final 150 the video's 100 alone.
        rig.Store.SetInt(PrefKeys.TotalAmount, 50);
        Gui.showCompletePanel();
        rig.Host.RunSeconds(1.5);

        rig.Click("DoubleReward");
        rig.Host.RunSeconds(2.2);

        Assert.Equal("100", Gui.WinAmount!.Content);
        Assert.Equal(150, rig.Store.GetInt(PrefKeys.TotalAmount));
        Assert.Equal("150", Gui.totalCoinsTxt!.Content);
        Assert.False(rig.Runtime.Ui.ClickButton("DoubleReward"), "the spent offer takes no more presses");
        Assert.Contains(LocalAdFormat.Rewarded, rig.FullScreenAdsShown);
        Assert.Equal(new[] { "LevelStart2", "LevelComplete2" }, rig.Analytics.Names);
    }

    [Fact]
    public void TheFreeBikeOfLevel1_IsOfferedOnTheCompletePanel_AndRidingItSelectsIt()
    {
        GameRig rig = OpenLevel(1);
        Gui.showCompletePanel();
        rig.Host.RunSeconds(1.5);
        Assert.True(Gui.unlockBikesPanel!.ActiveInHierarchy);

        rig.Click("UseBike");

        // Using the offered bike both selects it and stores it as owned.
        Assert.Equal(1, rig.Store.GetInt(PrefKeys.SelectedBike));
        Assert.Equal(1, rig.Store.GetInt(PrefKeys.Bike(1)));
        Assert.False(Gui.unlockBikesPanel.ActiveSelf);
        Assert.True(Gui.nextbtn!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePausePanelsPromotionButtons_OpenThePromotedGame_OnlyOnline(bool online)
    {
        GameRig rig = OpenLevel(2, online);

        rig.Click(HudControlNames.Pause);
        rig.Host.RunSeconds(1);
        Assert.True(Gui.adsPanel!.ActiveSelf);
        rig.Click("CarGame");
        rig.Click("SantaGame");

        // Both buttons lead to the same address, so two presses give two entries; offline the
        // presses open nothing.
        Assert.Equal(online ? new[] { rig.Settings.PromotedGameUrl, rig.Settings.PromotedGameUrl } : [], rig.Urls.Opened);
        rig.Click("Resume");
        Assert.False(Gui.adsPanel.ActiveSelf);
    }

    [Fact]
    public void TheFailPanelsSkipButton_PlaysAVideo_AndMovesOnToTheNextLevel()
    {
        GameRig rig = OpenLevel(4);
        Gui.showFailPanel();
        rig.Host.RunSeconds(1.5);

        rig.Click("SkipLevel");
        rig.Host.RunSeconds(2.2);
        Assert.Equal(1, rig.Store.GetInt(PrefKeys.Level(4)));
        // The skip works in two steps: the level is marked done when the video ends, and the level
        // number moves on about two seconds later.
        rig.Host.RunSeconds(2.2);

        Assert.Equal(5, rig.Store.GetInt(PrefKeys.LevelNumber));
        Assert.Contains("LevelFail4", rig.Analytics.Names);
    }
}
