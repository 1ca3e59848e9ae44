/*
 * Checks the panels that end or interrupt a level: what they show, what they pay, which ads and
 * events they ask for, and when. A test opens a level that is already being ridden, calls the
 * GUIController or rider method that a button, ad or timer would call, and runs the clock. Delays
 * are pinned by checking just before and just after the expected moment. Ads and analytics are
 * recorders that keep the names of the calls, so a test calls the reward method itself where a
 * video would have.
 */
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

public sealed class PanelTests : GameStateTest
{
    /// <summary>
    /// Takes the level through its finish and waits 2.5 seconds, by which time the complete panel
    /// is open. It returns the same level so that the call can be wrapped in Own.
    /// </summary>
    private static TestLevel Finished(TestLevel level)
    {
        level.RiderEnters(level.Zone("Finish"));
        level.Host.RunSeconds(2.5);
        return level;
    }

    [Fact]
    public void Complete_panel_shows_the_prize_and_balance_hides_bike_and_camera_and_calls_its_ads()
    {
        TestLevel level = Own(TestLevel.OpenRiding(prefs: p => p.SetInt(PrefKeys.TotalAmount, 30)));
        // Opening the level can make ad calls of its own; clearing them leaves only those the
        // finish causes.
        level.Ads.Calls.Clear();
        level.RiderEnters(level.Zone("Finish"));
        // At 2.41 seconds the panel is open but the cover still lies over it. The further 0.25
        // second below reaches the step that lifts the cover and makes the remaining ad calls.
        level.Host.RunSeconds(2.41);
        GUIController gui = level.Gui;

        Assert.True(gui.LevelCompletePanel!.ActiveSelf);
        Assert.False(gui.Bike1!.ActiveSelf);
        Assert.False(gui.MainCam!.ActiveSelf);
        Assert.True(gui.hidePanel!.ActiveSelf);
        Assert.False(gui.RewardVideoPanel!.ActiveSelf);
        Assert.Equal("50", gui.WinAmount!.Content);
        // The balance is the 30 from the start plus the prize of 50.
        Assert.Equal("80", gui.totalCoinsTxt!.Content);
        Assert.Equal(["LevelComplete"], level.Analytics.Events);
        Assert.Equal(["ShowInterstitial"], level.Ads.Calls);

        level.Host.RunSeconds(0.25);

        Assert.False(gui.hidePanel.ActiveSelf);
        Assert.Equal(["ShowInterstitial", "ShowInterstitial", "ShowLargeBanner", "HideSmallBanner"], level.Ads.Calls);
    }

    [Fact]
    public void Doubling_the_prize_pays_100_once_and_the_panel_shows_what_was_paid()
    {
        TestLevel level = Own(Finished(TestLevel.OpenRiding(prefs: p => p.SetInt(PrefKeys.TotalAmount, 10))));
        GUIController gui = level.Gui;

        gui.showRewardedVideoDouble();
        Assert.True(gui.DoubleReward);
        Assert.Equal("ShowRewardedVideoAd", level.Ads.Calls[^1]);
        // The recorder plays no video, so the reward is given by hand. The balance goes from 10 to
        // 60 at the finish and to 160 here.
        gui.DoubleCoins();

        Assert.False(gui.DoubleReward);
        Assert.True(gui.PrizeDoubled);
        Assert.Equal("100", gui.WinAmount!.Content);
        Assert.Equal(160, level.Prefs.GetInt(PrefKeys.TotalAmount));
        Assert.Equal("160", gui.totalCoinsTxt!.Content);

        // The number of calls is kept to show that a second try neither asks for another video nor
        // pays again.
        int calls = level.Ads.Calls.Count;
        gui.showRewardedVideoDouble();
        gui.DoubleCoins();

        Assert.Equal(calls, level.Ads.Calls.Count);
        Assert.Equal(160, level.Prefs.GetInt(PrefKeys.TotalAmount));
        Assert.Equal("100", gui.WinAmount.Content);
    }

    [Fact]
    public void Fail_panel_opens_with_the_failure_event_and_its_ads_and_keeps_the_cover_up()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Ads.Calls.Clear();
        GUIController gui = level.Gui;
        // The offer is put up first, so that the fail panel has something to take down.
        gui.RewardVideoPanel!.SetActive(true);

        gui.showFailPanel();
        level.Host.RunSeconds(0.5);

        Assert.True(gui.LevelFailPanel!.ActiveSelf);
        Assert.False(gui.RewardVideoPanel.ActiveSelf);
        Assert.False(gui.MainCam!.ActiveSelf);
        // Unlike the complete panel, which has dropped its cover by 2.66 seconds, this one still
        // has it half a second after opening.
        Assert.True(gui.hidePanel!.ActiveSelf);
        Assert.True(gui.adsPanel!.ActiveSelf);
        Assert.Equal(["LevelFail"], level.Analytics.Events);
        Assert.Equal(["ShowSmallBanner", "ShowLargeBanner", "ShowInterstitial"], level.Ads.Calls);
    }

    [Fact]
    public void Fail_panel_does_nothing_once_the_finish_was_reached()
    {
        TestLevel level = Own(Finished(TestLevel.OpenRiding()));

        level.Gui.showFailPanel();

        Assert.False(level.Gui.LevelFailPanel!.ActiveSelf);
        Assert.DoesNotContain("LevelFail", level.Analytics.Events);
    }

    [Fact]
    public void No_video_on_the_complete_panel_shows_the_notice_for_two_seconds_and_no_fail_panel()
    {
        TestLevel level = Own(Finished(TestLevel.OpenRiding()));
        GUIController gui = level.Gui;

        gui.showAdWarning();
        Assert.True(gui.VideoNotAvailable!.ActiveSelf);
        // Checks at 1.9 and 2.1 seconds bracket the two-second notice. The fail panel must stay
        // shut, because the level has already been won.
        level.Host.RunSeconds(1.9);
        Assert.True(gui.VideoNotAvailable.ActiveSelf);
        level.Host.RunSeconds(0.2);

        Assert.False(gui.VideoNotAvailable.ActiveSelf);
        Assert.False(gui.LevelFailPanel!.ActiveSelf);
    }

    [Fact]
    public void No_video_for_a_skip_from_the_pause_panel_opens_the_fail_panel_a_second_later()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        GUIController gui = level.Gui;
        gui.OnButtonPress("Pause");
        // This sets skiplevel, which marks that the video was asked for to skip the level; the
        // flag must survive the missing video.
        gui.LevelSkipOnAd();
        Assert.True(gui.skiplevel);

        gui.showAdWarning();
        // At 0.9 second nothing has opened yet, and at 1.1 the fail panel has.
        level.Host.RunSeconds(0.9);
        Assert.False(gui.LevelFailPanel!.ActiveSelf);
        level.Host.RunSeconds(0.2);

        Assert.True(gui.LevelFailPanel.ActiveSelf);
        Assert.True(gui.skiplevel);
    }

    [Fact]
    public void No_video_while_the_fail_panel_is_open_opens_no_second_one()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Gui.showFailPanel();

        level.Gui.showAdWarning();
        // The wait outlasts the one-second delay, so a second opening would show up as a second
        // LevelFail event.
        level.Host.RunSeconds(1.5);

        Assert.Equal(["LevelFail"], level.Analytics.Events);
    }

    [Fact]
    public void Skip_marks_the_level_done_and_moves_on_two_seconds_later()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 33));
        level.Gui.LevelSkipOnAd();

        level.Gui.Skip();

        Assert.False(level.Gui.skiplevel);
        Assert.True(level.Gui.dummyPanel!.ActiveSelf);
        Assert.Equal(1, level.Prefs.GetInt("Level33"));
        // The 2.3 seconds leave a margin over the delay. LevelNumber has gone from 33 to 34 and
        // the level scene is loaded again for it.
        level.Host.RunSeconds(2.3);
        Assert.Equal(34, level.Prefs.GetInt(PrefKeys.LevelNumber));
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
    }

    [Fact]
    public void Skip_on_the_last_level_goes_to_the_menu_at_once()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: LevelLayout.LevelCount));

        level.Gui.Skip();
        // Far shorter than the two-second wait of an ordinary skip: with no next level, the menu
        // loads directly.
        level.Host.RunSeconds(0.2);

        Assert.Equal(1, level.Prefs.GetInt("Level120"));
        Assert.Equal(GUIController.MenuSceneName, level.ActiveSceneName);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(2, null)]
    [InlineData(4, null)]
    public void Free_bike_is_given_on_levels_one_three_and_five(int levelNumber, int? bike)
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber));
        // Starting from bike 0 makes a level without a gift checkable: the selection must still be
        // 0 afterwards.
        level.Prefs.SetInt(PrefKeys.SelectedBike, 0);

        level.Gui.UseBike();

        Assert.False(level.Gui.unlockBikesPanel!.ActiveSelf);
        Assert.True(level.Gui.nextbtn!.ActiveSelf);
        Assert.Equal(bike ?? 0, level.Prefs.GetInt(PrefKeys.SelectedBike));
        // All three bikes are read, so a gift that unlocked the wrong one, or more than one, would
        // fail. Level 3, for example, must leave 0, 1, 0.
        for (int i = 1; i <= 3; i++)
            Assert.Equal(i == bike ? 1 : 0, level.Prefs.GetInt(PrefKeys.Bike(i)));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(4, null)]
    public void Ignored_free_bike_joins_the_garage_without_being_selected(int levelNumber, int? bike)
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber));

        level.Gui.IgnoreBike();

        Assert.False(level.Gui.unlockBikesPanel!.ActiveSelf);
        Assert.True(level.Gui.nextbtn!.ActiveSelf);
        // The selection is what separates this from UseBike: both unlock the bike, but only
        // UseBike selects it.
        Assert.Equal(0, level.Prefs.GetInt(PrefKeys.SelectedBike));
        for (int i = 1; i <= 3; i++)
            Assert.Equal(i == bike ? 1 : 0, level.Prefs.GetInt(PrefKeys.Bike(i)));
    }

    [Fact]
    public void Rider_timed_actions_show_the_offer_and_the_fail_panel()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        BodyTrigger rider = level.RiderTrigger;

        // Both timers start in the same frame. The offer is up at 0.6 second, while the fail panel
        // comes between then and 2.1.
        rider.RewardVideo();
        rider.LateFail();
        level.Host.RunSeconds(0.6);
        Assert.True(level.Gui.RewardVideoPanel!.ActiveSelf);
        Assert.False(level.Gui.LevelFailPanel!.ActiveSelf);
        level.Host.RunSeconds(1.5);

        Assert.True(level.Gui.LevelFailPanel.ActiveSelf);
        Assert.True(level.Gui.adsPanel!.ActiveSelf);
    }

    [Fact]
    public void Rider_timed_reload_restarts_the_level_with_the_score_cleared()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        GUIController before = level.Gui;
        // A score other than zero is needed to prove that the reload clears it.
        Motorcycle_Controller.score = 400;

        level.RiderTrigger.LateReload();
        level.Host.RunSeconds(1.9);
        // The static instance belongs to the loaded scene. At 1.9 seconds it is still the old
        // controller, and by 2.3 the reload has replaced it.
        Assert.Same(before, GUIController.instance);
        level.Host.RunSeconds(0.4);

        Assert.NotSame(before, GUIController.instance);
        Assert.Equal(0, Motorcycle_Controller.score);
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
    }
}
