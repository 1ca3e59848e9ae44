/*
 * Runs a level in timed mode on a headless host and checks its countdown: the starting time, the
 * one-second ticks, both expiries, and what does or does not stop the clock. Most tests open the
 * level through Timed, which writes the preferences before the level loads, then advance simulated
 * time with RunSeconds or RunUntil and read the result from level.Gui. Since time moves in steps
 * of Frame, checks near a tick use a margin or a range.
 */
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

public sealed class TimerTests : GameStateTest
{
    /// <summary>
    /// At 0.05 s a frame, one second of countdown takes 20 frames, so a tick can land up to a frame
    /// late.
    /// </summary>
    private const float Frame = 0.05f;

    private TestLevel Timed(int doubleTime = 0) =>
        Own(TestLevel.Open(prefs: p =>
        {
            p.SetInt(PrefKeys.TimeMode, 1);
            p.SetInt(PrefKeys.DoubleTime, doubleTime);
        }, frameSeconds: Frame));

    /// <summary>
    /// Only the value 1 doubles the time: 0 and 2 both give 100, while 1 gives 200.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 200)]
    [InlineData(2, 100)]
    public void Timed_level_shows_its_starting_time(int doubleTime, int start)
    {
        TestLevel level = Timed(doubleTime);

        level.Host.RunFrame();

        Assert.True(level.Gui.isTimeMode);
        Assert.True(level.Gui.levelTimerBtn!.ActiveSelf);
        Assert.Equal(start.ToString(System.Globalization.CultureInfo.InvariantCulture), level.Gui.levelTimerTxt!.Content);
    }

    [Fact]
    public void Countdown_starts_after_the_intro_and_drops_a_second_at_a_time()
    {
        TestLevel level = Timed();
        level.Host.RunFrame();

        // The display holds 100 through 4.9 s and shows 99 by 5.1 s, so the first tick falls about
        // five seconds in.
        level.Host.RunSeconds(4.9);
        Assert.Equal("100", level.Gui.levelTimerTxt!.Content);
        level.Host.RunSeconds(0.2);
        Assert.Equal("99", level.Gui.levelTimerTxt.Content);
        level.Host.RunSeconds(10);

        Assert.InRange(level.Gui.LevelTime, 88, 89);
    }

    [Fact]
    public void First_expiry_offers_one_respawn_and_the_second_fails_the_level()
    {
        TestLevel level = Timed();
        level.Host.RunFrame();
        GUIController gui = level.Gui;

        // The limit of 120 s leaves room for the intro plus the full 100 s.
        Assert.True(level.Host.RunUntil(() => gui.RewardVideoPanel!.ActiveSelf, 120));
        Assert.Equal("0", gui.levelTimerTxt!.Content);
        // The bike's body is frozen while the respawn is on offer, and the countdown routine has
        // already ended.
        Assert.True(level.Controller.body!.IsKinematic);
        Assert.Null(gui.TimerRoutine);
        Assert.False(gui.LevelFailPanel!.ActiveSelf);

        gui.respawnOnReward();
        Assert.False(level.Controller.body.IsKinematic);
        // The restarted clock still shows 0 after 1.4 s and has reached 29 by 1.6 s.
        level.Host.RunSeconds(1.4);
        Assert.Equal("0", gui.levelTimerTxt.Content);
        level.Host.RunSeconds(0.2);
        Assert.Equal("29", gui.levelTimerTxt.Content);

        Assert.True(level.Host.RunUntil(() => gui.LevelFailPanel.ActiveSelf, 40));
        Assert.Equal(["LevelFail"], level.Analytics.Events);
        Assert.False(level.Controller.body.IsKinematic);
        Assert.Null(gui.TimerRoutine);
    }

    [Fact]
    public void Finish_stops_the_countdown_within_about_a_second()
    {
        TestLevel level = Timed();
        level.Host.RunSeconds(10);
        level.RiderEnters(level.Zone("Finish"));

        // A tick already under way may still land, so the reading is taken after a little more
        // than a second.
        level.Host.RunSeconds(1.2);
        string stoppedAt = level.Gui.levelTimerTxt!.Content;
        // 150 s is longer than the full 100 s, so a clock still running would have expired and
        // opened a panel.
        level.Host.RunSeconds(150);

        Assert.Equal(stoppedAt, level.Gui.levelTimerTxt.Content);
        Assert.Null(level.Gui.TimerRoutine);
        Assert.False(level.Gui.RewardVideoPanel!.ActiveSelf);
        Assert.False(level.Gui.LevelFailPanel!.ActiveSelf);
        Assert.True(level.Gui.LevelCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void Untimed_level_hides_the_display_and_never_fails_by_time()
    {
        TestLevel level = Own(TestLevel.Open(frameSeconds: Frame));

        // 300 s outlasts even the doubled time of 200 s.
        level.Host.RunSeconds(300);

        Assert.False(level.Gui.isTimeMode);
        Assert.False(level.Gui.levelTimerBtn!.ActiveSelf);
        Assert.False(level.Gui.LevelFailPanel!.ActiveSelf);
        Assert.False(level.Gui.RewardVideoPanel!.ActiveSelf);
    }

    [Fact]
    public void Pause_and_respawns_do_not_stop_the_clock_but_losing_focus_does()
    {
        TestLevel level = Timed();
        level.Host.RunSeconds(4.2);
        level.PassCheckpoint(0);
        level.Host.RunSeconds(5);
        int before = level.Gui.LevelTime;

        level.Gui.OnButtonPress("Pause");
        level.Host.RunSeconds(3);
        level.Gui.OnButtonPress("Resume");
        level.Gui.OnButtonPress("Respawn");
        level.Host.RunSeconds(2);
        // Three seconds paused plus two after the respawn make about five ticks; the range allows
        // one either way.
        Assert.InRange(level.Gui.LevelTime, before - 6, before - 4);

        int unfocused = level.Gui.LevelTime;
        level.Runtime.SetApplicationFocus(false);
        level.Host.RunSeconds(5);
        Assert.Equal(unfocused, level.Gui.LevelTime);
    }
}
