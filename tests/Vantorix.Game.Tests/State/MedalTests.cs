/*
 * Follows a medal from a reference ride time to the text on screen. MedalTimes turns reference
 * seconds into gold, silver and bronze limits, ReferenceRideTimes holds the seconds per level and
 * awards against them, and the complete panel, level tiles and mode cards word the result. The
 * award rules are tried on the fixed 10 s ride in Ten, while the shipped table is compared with
 * the kept ride reports read by BestTimeKept and FinishTimeKept. The table holds seconds, but
 * limits and stored best times are whole milliseconds.
 */
using System.Text.Json;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Menus;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.State;

public sealed class MedalTests
{
    // A 10 s reference ride: gold 10.60 s, silver 12.00 s, bronze 15.00 s.
    private static readonly MedalTimes Ten = MedalTimes.FromReference(10.0)!.Value;

    /// <summary>
    /// Each limit is inclusive: 10,600 ms is still gold and the next hundredth, 10,610, is silver.
    /// Zero and negative values count as no time at all, not as very fast rides.
    /// </summary>
    public static TheoryData<int, Medal> Awards => new()
    {
        { 0, Medal.None },
        { -5, Medal.None },
        { 1, Medal.Gold },
        { 10_600, Medal.Gold },
        { 10_610, Medal.Silver },
        { 12_000, Medal.Silver },
        { 12_010, Medal.Bronze },
        { 15_000, Medal.Bronze },
        { 15_010, Medal.None },
        { int.MaxValue, Medal.None },
    };

    [Theory]
    [MemberData(nameof(Awards))]
    public void A_best_time_earns_the_medal_whose_time_it_meets(int bestMilliseconds, Medal expected)
    {
        // The limits are checked first, so a change in how they are derived shows up here and not
        // as a puzzling award.
        Assert.Equal(new MedalTimes(10_600, 12_000, 15_000), Ten);
        Assert.Equal(expected, Ten.Award(bestMilliseconds));
    }

    /// <summary>
    /// The limits are 1.06, 1.2 and 1.5 times the reference. For 8.5 s they fall exactly on
    /// hundredths and must not be pushed up by floating-point error; for 9.767 s, silver goes from
    /// 11.7204 to 11.73 and bronze from 14.6505 to 14.66.
    /// </summary>
    [Theory]
    [InlineData(8.5, 9_010, 10_200, 12_750)]
    // 9.767 s gives 10.353 s for gold: rounded up, so the time shown is one that earns the medal.
    [InlineData(9.767, 10_360, 11_730, 14_660)]
    public void Medal_times_are_rounded_up_to_the_hundredth(double reference, int gold, int silver, int bronze) =>
        Assert.Equal(new MedalTimes(gold, silver, bronze), MedalTimes.FromReference(reference));

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false, so a plain test
    /// for zero or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(3600.5)]
    public void A_reference_time_that_cannot_be_a_ride_gives_no_medals(double reference) =>
        Assert.Null(MedalTimes.FromReference(reference));

    [Fact]
    public void The_table_keeps_only_level_numbers_with_usable_times()
    {
        // Only 1 and 120 survive: -3 is no duration, 0 and 121 lie outside the level numbers, x is
        // not a number, "9" is a string and 1e9 s is too long. A bad entry costs only itself, and
        // the comment inside the JSON must not stop the parsing.
        ReferenceRideTimes table = ReferenceRideTimes.Parse("""
            { "1": 8.5, "2": -3, "0": 5, "121": 5, "x": 5, "4": "9", "5": 1e9, // a comment
              "120": 60 }
            """);

        Assert.Equal(new Dictionary<int, double> { [1] = 8.5, [120] = 60 }, table.Seconds);
        Assert.Null(table.MedalsOf(2));
        // A level without times gives no medal even for a ride of one millisecond.
        Assert.Equal(Medal.None, table.AwardOf(2, 1));
    }

    /// <summary>
    /// The three cases are text that is not JSON, valid JSON of the wrong shape, and no file at
    /// all, which null stands for.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData(null)]
    public void A_broken_or_missing_table_means_no_medals_and_one_log_line(string? content)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        string path = Path.Combine(folder.Path, "ride-times.json");
        if (content is not null)
            File.WriteAllText(path, content);
        var log = new MemoryLog();

        ReferenceRideTimes table = ReferenceRideTimes.Load(path, log);

        Assert.Empty(table.Seconds);
        Assert.Contains("medal times could not be read", Assert.Single(log.Lines));
    }

    [Fact]
    public void The_table_reads_back_what_it_writes() =>
        Assert.Equal(ReferenceRideTimes.Shipped().Seconds, ReferenceRideTimes.Parse(ReferenceRideTimes.Shipped().ToJson()).Seconds);

    /// <summary>
    /// The shipped table is timed as a best time is: from the end of the intro to the finish. Held to the
    /// kept reports of the shipped rides, less the intro timed once on level 1, so a remade ride with a
    /// stale table fails here.
    /// </summary>
    [Fact]
    public void The_shipped_table_holds_the_time_of_every_shipped_ride()
    {
        // The kept finish time includes the intro and RideSeconds does not, so their difference on
        // level 1 is the intro's length, which is then used for the other levels too.
        double introSeconds = FinishTimeKept(1) - ReferenceRide.RideSeconds(1, LevelTimelines.Load(1)!)!.Value;
        ReferenceRideTimes table = ReferenceRideTimes.Shipped();
        // Checked before the loop, so that a wrong intro length fails here instead of shifting
        // every level's comparison.
        Assert.InRange(introSeconds, 3.5, 4.5);

        for (int level = 1; level <= 20; level++)
        {
            Assert.True(table.Seconds.TryGetValue(level, out double seconds), $"level {level} has no medal times");
            // The tolerance is 0.02 s. For level 1 the intro cancels out, which leaves the table
            // compared with the ride as just measured.
            Assert.Equal(FinishTimeKept(level) - introSeconds, seconds, 0.02);
        }
    }

    /// <summary>
    /// The best time each shipped ride stores is the time its medals are measured against, so a machine's
    /// ride of the level earns gold, as a player's ride as quick would.
    /// </summary>
    [Fact]
    public void Every_shipped_ride_stores_the_best_time_its_medals_come_from()
    {
        ReferenceRideTimes table = ReferenceRideTimes.Shipped();
        for (int level = 1; level <= LevelLayout.LevelCount; level++)
        {
            // Levels without a reference time are passed over here; the test above already demands
            // one for levels 1 to 20.
            if (!table.Seconds.TryGetValue(level, out double seconds))
                continue;
            int stored = BestTimeKept(level);
            int measured = RideTimes.ToMilliseconds(seconds);
            // One millisecond either way allows for rounding between the table's seconds and the
            // stored whole number.
            Assert.InRange(stored, measured - 1, measured + 1);
            Assert.Equal(Medal.Gold, table.AwardOf(level, stored));
        }
    }

    /// <summary>
    /// The line names the medal held and the time for the next better one: 14,000 ms misses silver
    /// at 12.00 but meets bronze at 15.00. No time and a time too slow read the same, and gold has
    /// nothing left to name.
    /// </summary>
    [Theory]
    [InlineData(0, "NO MEDAL YET  ·  bronze 0:15.00", Medal.None)]
    [InlineData(16_000, "NO MEDAL YET  ·  bronze 0:15.00", Medal.None)]
    [InlineData(14_000, "BRONZE MEDAL  ·  silver 0:12.00", Medal.Bronze)]
    [InlineData(11_000, "SILVER MEDAL  ·  gold 0:10.60", Medal.Silver)]
    [InlineData(9_000, "GOLD MEDAL!", Medal.Gold)]
    public void The_complete_panel_names_the_medal_and_the_next_one(int best, string line, Medal medal)
    {
        Assert.Equal(line, CompleteMedalLine.Describe(Ten, best, out Medal shown));
        Assert.Equal(medal, shown);
    }

    [Fact]
    public void The_complete_panel_says_nothing_for_a_level_without_medals() =>
        Assert.Equal("", CompleteMedalLine.Describe(null, 9_000, out _));

    [Fact]
    public void Level_tiles_and_mode_cards_show_the_stored_best_times()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.BestTimesWithoutIntro, PrefKeys.Yes);
        for (int finished = 1; finished <= 3; finished++)
            store.SetInt(PrefKeys.Level(finished), 1);
        MedalTimes level1 = ReferenceRideTimes.Shipped().MedalsOf(1)!.Value;
        MedalTimes level2 = ReferenceRideTimes.Shipped().MedalsOf(2)!.Value;
        // Level 1 sits exactly on its gold limit, level 2 one hundredth past bronze and level 3
        // exactly on silver, so two of the first mode's ten levels have a medal.
        store.SetInt(PrefKeys.BestTime(1), level1.Gold);
        store.SetInt(PrefKeys.BestTime(2), level2.Bronze + 10);
        store.SetInt(PrefKeys.BestTime(3), ReferenceRideTimes.Shipped().MedalsOf(3)!.Value.Silver);
        using GameRig rig = new GameRig(store).StartAt(GameScenes.MenuIndex);
        rig.Menu.selectDifficultyMode(0);
        rig.Host.RunFrame();
        Assert.Equal("2/10 medals", rig.Runtime.Ui.ReadText("Mode0MedalsText"));
        Assert.Equal("0/10 medals", rig.Runtime.Ui.ReadText("Mode1MedalsText"));

        rig.Menu.currentLevelPanel = 0;
        rig.Menu.openLevelPanel();
        rig.Host.RunFrame();

        Assert.Equal($"GOLD {RideTimes.Format(level1.Gold)}", rig.Runtime.Ui.ReadText("Level1Medal"));
        // A time that earns no medal is shown without a medal name.
        Assert.Equal(RideTimes.Format(level2.Bronze + 10), rig.Runtime.Ui.ReadText("Level2Medal"));
        Assert.StartsWith("SILVER ", rig.Runtime.Ui.ReadText("Level3Medal"));
        // Level 4 has no stored time, so its tile shows the gold time to aim for.
        Assert.Equal($"gold {RideTimes.Format(ReferenceRideTimes.Shipped().MedalsOf(4)!.Value.Gold)}", rig.Runtime.Ui.ReadText("Level4Medal"));
        Assert.Empty(rig.IssueLines);
    }

    /// <summary>
    /// Searches the preferences written during the kept ride for the level's best-time key and
    /// returns the first match in milliseconds. A report without one throws, because a returned 0
    /// would pass for "no time yet" and hide the real cause.
    /// </summary>
    private static int BestTimeKept(int level)
    {
        using JsonDocument report = JsonDocument.Parse(File.ReadAllText(ShippedRides.KeptReportPath(level)));
        foreach (JsonElement written in report.RootElement.GetProperty("preferencesWritten").EnumerateArray())
        {
            if (written.GetProperty("key").GetString() == PrefKeys.BestTime(level))
                return written.GetProperty("value").GetInt32();
        }
        throw new InvalidOperationException($"The kept ride of level {level} stores no best time.");
    }

    /// <summary>
    /// Gives the report's finish time in seconds with the intro still included; the caller has to
    /// subtract it before comparing with the table.
    /// </summary>
    private static double FinishTimeKept(int level)
    {
        using JsonDocument report = JsonDocument.Parse(File.ReadAllText(ShippedRides.KeptReportPath(level)));
        return report.RootElement.GetProperty("finishTime").GetDouble();
    }
}
