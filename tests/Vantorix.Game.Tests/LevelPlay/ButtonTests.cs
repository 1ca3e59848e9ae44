/*
 * Sends button names to GUIController.OnButtonPress and checks which panels show, which ad calls
 * were made and which scene is active. Ad calls pile up in level.Ads.Calls, so a test that
 * compares them clears the list just before the press. Effects that come later are checked by
 * running the host for a set time and asserting on either side of the delay. The tests work on a
 * TestLevel opened in the riding state, except the one that needs a bike moving under physics,
 * which uses RealLevel.
 */
using System.Numerics;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Physics;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Menus;
using Vantorix.Game.Riding;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>Every button name the level's panels send to the one dispatcher.</summary>
public sealed class ButtonTests : GameStateTest
{
    /// <summary>What the level shows: the pause panel, the riding HUD, the camera, the ad panel, the tap blocker and the pause badge's animation.</summary>
    private static (bool Pause, bool Hud, bool Camera, bool AdPanel, bool Blocker, bool BadgeAnimating) Screen(TestLevel level)
    {
        // The order of the tuple is the order in which the tests below write their expected
        // values. A panel the level lacks throws here instead of comparing as hidden.
        GUIController gui = level.Gui;
        return (gui.PausePanel!.ActiveSelf, gui.dashBoard_Panel!.ActiveSelf, gui.MainCam!.ActiveSelf, gui.adsPanel!.ActiveSelf,
            gui.hidePanel!.ActiveSelf, level.Object("Pause badge").GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void Pause_swaps_the_riding_screen_for_the_pause_panel_and_resume_swaps_it_back()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        var riding = Screen(level);

        // No frame runs between this press and the next snapshot, so justPaused holds only what
        // OnButtonPress does itself. The tap blocker is up at that point and has gone a quarter
        // second later.
        level.Gui.OnButtonPress("Pause");
        var justPaused = Screen(level);
        level.Host.RunSeconds(0.25);
        var paused = Screen(level);
        level.Gui.OnButtonPress("Resume");
        var resumed = Screen(level);

        Assert.Equal((false, true, true, false, false), (riding.Pause, riding.Hud, riding.Camera, riding.AdPanel, riding.Blocker));
        Assert.Equal((true, false, false, true, true, true), justPaused);
        Assert.Equal((true, false, false, true, false, true), paused);
        // The blocker and the badge animation are left out after resuming, so this test sets no
        // rule for them.
        Assert.Equal((false, true, true, false), (resumed.Pause, resumed.Hud, resumed.Camera, resumed.AdPanel));
    }

    [Fact]
    public void Pause_holds_the_riding_bike_where_it_is_while_the_clock_runs_and_resume_lets_it_ride_on()
    {
        using var level = new RealLevel(1);
        level.PassIntro();
        level.Gui.isThrottleforward = true;
        // The bike has to be moving before the pause; one at rest would keep its position without
        // being held.
        level.Host.RunSeconds(1.5);
        Rigidbody chassis = level.Gui.Bike1!.GetComponent<Motorcycle_Controller>()!.body!;

        level.Gui.OnButtonPress("Pause");
        // Vector3 is a value type, so heldAt keeps this position while the chassis moves on.
        Vector3 heldAt = chassis.Position;
        level.Host.RunSeconds(1);

        // The comparison is exact: any drift during the paused second fails.
        Assert.Equal(heldAt, chassis.Position);
        // The time scale stays at 1, so the bike is not held by stopping time, and what waits on
        // the clock goes on during a pause.
        Assert.Equal(1f, level.Runtime.Time.TimeScale);
        level.Gui.OnButtonPress("Resume");
        level.Host.RunSeconds(0.5);
        Assert.True(chassis.Position.X > heldAt.X + 0.5f, $"at {chassis.Position} half a second after resuming at {heldAt}");
    }

    [Fact]
    public void Pause_asks_for_its_ads_a_quarter_second_later_and_resume_puts_them_away()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Ads.Calls.Clear();

        level.Gui.OnButtonPress("Pause");
        Assert.Empty(level.Ads.Calls);
        level.Host.RunSeconds(0.25);
        // The order of the calls counts as well as their names.
        Assert.Equal(["ShowInterstitial", "ShowLargeBanner", "HideSmallBanner"], level.Ads.Calls);
        level.Ads.Calls.Clear();

        level.Gui.OnButtonPress("Resume");

        // No frame has run since the press, so resume makes its ad calls at once, unlike pause.
        Assert.Equal(["HideLargeBanner", "HideSmallBanner"], level.Ads.Calls);
    }

    [Fact]
    public void Restart_clears_the_score_and_reloads_the_level_scene_at_once()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 8));
        GUIController before = level.Gui;
        // The score is static and would outlive the scene reload, so the button has to clear it
        // itself.
        Motorcycle_Controller.score = 1200;
        level.Ads.Calls.Clear();

        before.OnButtonPress("Restart");

        Assert.Equal(0, Motorcycle_Controller.score);
        Assert.Equal(["ShowLargeBanner"], level.Ads.Calls);
        // Built again at the end of this very frame: no loading cover, no hold.
        level.Host.RunFrames(1);
        // One frame is enough for the old controller to be destroyed and a new one to take its
        // place in the static instance, with the stored level number still 8.
        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, GUIController.instance);
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
        Assert.Equal(8, level.Prefs.GetInt(PrefKeys.LevelNumber));
    }

    [Fact]
    public void Home_goes_to_the_menu_two_seconds_later()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Ads.Calls.Clear();

        level.Gui.OnButtonPress("Home");

        Assert.True(level.Gui.dummyPanel!.ActiveSelf);
        level.Host.RunSeconds(0.25);
        Assert.Equal(["ShowLargeBanner", "ShowLargeBannerBL", "ShowInterstitial"], level.Ads.Calls);
        // This brings the time since the press to 1.95 s, still in the level; the 0.3 s below
        // makes it 2.25 s, so the scene change is pinned between the two.
        level.Host.RunSeconds(1.7);
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
        level.Host.RunSeconds(0.3);
        Assert.Equal(GUIController.MenuSceneName, level.ActiveSceneName);
    }

    [Fact]
    public void Next_starts_the_level_one_higher_two_seconds_later()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 7));

        level.Gui.OnButtonPress("Next");
        // At 1.9 s the stored number is still 7 and at 2.2 s it is 8, so the number goes up with
        // the delayed reload and not with the press.
        level.Host.RunSeconds(1.9);
        Assert.Equal(7, level.Prefs.GetInt(PrefKeys.LevelNumber));
        level.Host.RunSeconds(0.3);

        Assert.Equal(8, level.Prefs.GetInt(PrefKeys.LevelNumber));
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
        Assert.Equal("8", GUIController.instance!.lvlNumber!.Content);
    }

    [Fact]
    public void Next_on_the_last_level_goes_to_the_menu_at_once()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: LevelLayout.LevelCount));

        level.Gui.OnButtonPress("Next");
        // Well short of the two seconds that Next takes on other levels, so a delayed move to the
        // menu would fail here.
        level.Host.RunSeconds(0.2);

        Assert.Equal(GUIController.MenuSceneName, level.ActiveSceneName);
        Assert.Equal(LevelLayout.LevelCount, level.Prefs.GetInt(PrefKeys.LevelNumber));
    }

    [Fact]
    public void Next_knows_the_last_level_from_the_menu_layout()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 10));
        // Level 10 is the last one only because of this value, which shows that Next compares with
        // MainMenu.totalLevels.
        MainMenu.totalLevels = 10;

        level.Gui.OnButtonPress("Next");
        level.Host.RunSeconds(0.2);

        Assert.Equal(GUIController.MenuSceneName, level.ActiveSceneName);
    }

    [Fact]
    public void Claim_swaps_the_claim_control_for_next()
    {
        TestLevel level = Own(TestLevel.OpenRiding());

        level.Gui.OnButtonPress("Claim");

        Assert.True(level.Gui.Nextbtn!.ActiveSelf);
        Assert.False(level.Gui.Claimbtn!.ActiveSelf);
    }

    /// <summary>
    /// Names are matched by exact case: "pause" and "NEXT" differ from working names only in their
    /// letters' case.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("pause")]
    [InlineData("NEXT")]
    [InlineData("Jump")]
    public void Unknown_button_names_do_nothing(string? name)
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Ads.Calls.Clear();

        level.Gui.OnButtonPress(name);
        // Longer than the two-second delay of Home and Next, so a scene change started by mistake
        // would have happened by the assertions.
        level.Host.RunSeconds(2.5);

        Assert.False(level.Gui.PausePanel!.ActiveSelf);
        Assert.False(level.Gui.dummyPanel!.ActiveSelf);
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
        Assert.Empty(level.Ads.Calls);
        // A failure inside the dispatcher is logged with this prefix, so a null name must be
        // passed over and not end as a logged failure.
        Assert.DoesNotContain(level.Log.Lines, l => l.StartsWith("Issue", StringComparison.Ordinal));
    }

    [Fact]
    public void Pause_without_a_main_camera_logs_the_issue_and_stops_there()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Gui.MainCam = null;

        level.Gui.OnButtonPress("Pause");

        // The pause panel opens before the camera is touched and the HUD is hidden after it, so
        // the missing camera leaves both showing. The failure is logged and does not reach the
        // caller.
        Assert.True(level.Gui.PausePanel!.ActiveSelf);
        Assert.True(level.Gui.dashBoard_Panel!.ActiveSelf);
        Assert.Contains(level.Log.Lines, l => l.StartsWith("Issue", StringComparison.Ordinal));
    }
}
