/*
 * Checks the ride clock's text helpers directly, then the level screen that uses them.
 * RideClock.Target and RideClock.Format are called with plain numbers, while the other tests build
 * a RealLevel, run simulated time and read the widgets back by object name. PassIntro comes before
 * the checks that need the ride under way; the title card is read before it and again once the
 * card has had time to fade.
 */
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>The ride clock of untimed levels: the ride time the complete panel will show, and the time to beat beside it.</summary>
public sealed class RideClockTests
{
    /// <summary>
    /// Milliseconds, unlike the tenths that Format takes: 10_600 is shown as 0:10.60.
    /// </summary>
    private static readonly MedalTimes Ten = new(Gold: 10_600, Silver: 12_000, Bronze: 15_000);

    /// <summary>
    /// A best of 0 means no time yet, so bronze is the target, as it is for 16_000, which misses
    /// bronze. 14_000 is within bronze, so silver's 12_000 comes next; 9_870 already beats gold,
    /// which leaves only the best itself to beat.
    /// </summary>
    [Theory]
    [InlineData(0, "BRONZE 0:15.00", Medal.Bronze)]
    [InlineData(16_000, "BRONZE 0:15.00", Medal.Bronze)]
    [InlineData(14_000, "SILVER 0:12.00", Medal.Silver)]
    [InlineData(11_000, "GOLD 0:10.60", Medal.Gold)]
    [InlineData(9_870, "BEST 0:09.87", Medal.Gold)]
    public void The_time_to_beat_is_the_next_medal_up_then_the_best(int best, string text, Medal colour) =>
        Assert.Equal((text, colour), RideClock.Target(Ten, best));

    [Theory]
    [InlineData(0, "")]
    [InlineData(20_500, "BEST 0:20.50")]
    public void A_level_without_medal_times_shows_the_best_time_if_any(int best, string text) =>
        Assert.Equal(text, RideClock.Target(null, best).Text);

    /// <summary>
    /// 6_125 tenths are 612.5 s, that is 10 minutes and 12.5 s.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.0")]
    [InlineData(73, "0:07.3")]
    [InlineData(6_125, "10:12.5")]
    public void The_clock_shows_minutes_seconds_and_tenths(int tenths, string shown) => Assert.Equal(shown, RideClock.Format(tenths));

    [Fact]
    public void An_untimed_level_shows_the_ride_time_of_the_complete_panel_and_a_timed_one_its_countdown()
    {
        // The stored best of 99 s has to miss this level's bronze time, or the target line would
        // not start with BRONZE.
        using (var untimed = new RealLevel(2, prepare: p => p.SetInt(PrefKeys.BestTime(2), 99_000)))
        {
            untimed.PassIntro();
            untimed.Host.RunSeconds(2.55);
            LevelFeedback feedback = untimed.Runtime.FindObjectOfType<LevelFeedback>()!;

            Assert.True(untimed.Runtime.AllObjects().First(o => o.Name == "RideClock").ActiveInHierarchy);
            Assert.False(untimed.Gui.levelTimerBtn!.ActiveInHierarchy);
            // Floor cuts to whole tenths, so 2.57 s reads 0:02.5; rounding up would run ahead of
            // the clock.
            Assert.Equal(RideClock.Format((int)Math.Floor(feedback.RideSeconds * 10)), untimed.Runtime.Ui.ReadText("RideClockText"));
            Assert.StartsWith("BRONZE ", untimed.Runtime.Ui.ReadText("RideClockTarget"));
        }
        using var timed = new RealLevel(31);
        timed.PassIntro();
        Assert.False(timed.Runtime.AllObjects().First(o => o.Name == "RideClock").ActiveInHierarchy);
        Assert.True(timed.Gui.levelTimerBtn!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, "HARBOUR WARM-UP")]
    [InlineData(44, null)]
    [InlineData(61, null)]
    public void Every_level_opens_with_its_number_and_name(int levelNumber, string? name)
    {
        using var level = new RealLevel(levelNumber);
        level.Host.RunSeconds(1);

        Assert.True(level.Runtime.AllObjects().First(o => o.Name == "LevelTitleCard").ActiveInHierarchy);
        Assert.Equal($"LEVEL {levelNumber}", level.Runtime.Ui.ReadText("LevelTitleNumber"));
        string shown = level.Runtime.Ui.ReadText("LevelTitleName")!;
        Assert.False(string.IsNullOrWhiteSpace(shown));
        // A null name only asks for some non-blank name.
        if (name is not null)
            Assert.Equal(name, shown);

        level.PassIntro();
        level.Host.RunSeconds(LevelTitleCard.StaysAfterStart + LevelTitleCard.FadeSeconds + 0.1);
        Assert.False(level.Runtime.AllObjects().First(o => o.Name == "LevelTitleCard").ActiveInHierarchy);
    }
}
