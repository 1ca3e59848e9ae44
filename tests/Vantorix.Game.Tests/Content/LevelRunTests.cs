/*
 * Runs whole levels through LevelRun.Execute with timed inputs and checks the report that comes
 * back, along with the preferences and files the run writes. Most tests build a LevelRunOptions,
 * run it and compare the report; callbacks in the options let a test watch or disturb the ride
 * frame by frame. AssertShippedRideFinishes is shared with the difficult tier's test class, so a
 * change to it affects levels 1 to 120. The timed-level check runs no ride and reads the stored
 * reference times instead.
 */
using System.Text.Json;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Rules;
using Vantorix.Game.SetPieces;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

public sealed class LevelRunTests
{
    /// <summary>A pier that ends in the water, and checkpoints and a finish out of reach beyond it.</summary>
    private const string IntoTheWater = """
        { "level": 1, "start": 6, "track": [
          { "object": "Checkpoint", "offset": 5 }, { "piece": "ground", "length": 80 },
          { "piece": "gap", "length": 60 },
          { "object": "Checkpoint", "offset": 2 }, { "object": "Checkpoint", "offset": 6 },
          { "piece": "ground", "length": 20 }, { "object": "Finish", "offset": -8 } ] }
        """;

    /// <summary>
    /// Range takes a start and a count, so this is levels 1 to 60; the difficult tier starts at 61.
    /// </summary>
    public static TheoryData<int> EasyTierLevels => new(Enumerable.Range(1, 60));

    /// <summary>The difficult tier's rides are held by <see cref="DifficultTierRideFinishTests"/>, so the two halves ride side by side.</summary>
    [Theory]
    [MemberData(nameof(EasyTierLevels))]
    public void The_shipped_timeline_finishes_its_level(int level) => AssertShippedRideFinishes(level);

    /// <summary>The level's shipped ride reaches the finish cleanly: no crash before it, paid, recorded, no issue.</summary>
    internal static void AssertShippedRideFinishes(int level)
    {
        InputTimeline timeline = ShippedRides.Timeline(level);

        // Without the assist the bike the finish brakes may still tip over once it is through: only a
        // crash on the way there spoils the ride.
        bool crashedBeforeFinish = false;
        // StopWhen serves here as a per-frame watcher rather than as a way to stop the ride.
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Timeline = timeline,
            StopWhen = (_, _) =>
            {
                // The |= keeps a crash once it is seen, even if the flag reads false again in
                // later frames.
                crashedBeforeFinish |= Vantorix.Game.Riding.Motorcycle_Controller.crash && !Vantorix.Game.Rules.BodyTrigger.finish;
                // Returning false lets the ride go on to its end, so the report below covers the
                // finish, the panel and the payment.
                return false;
            },
        });

        // The full report is the failure message, so a failed ride shows its crashes, issues and
        // ignored inputs at once.
        Assert.True(report.Finished, report.ToJson());
        Assert.False(crashedBeforeFinish, report.ToJson());
        Assert.Equal("complete", report.Panel);
        Assert.Equal(50, report.CoinsCredited);
        // The level's own key set to 1 is the record of completion, for example Level7 for level
        // 7.
        Assert.Contains(report.PreferencesWritten, p => p.Key == $"Level{level}" && Equals(p.Value, 1));
        Assert.Empty(report.Issues);
        Assert.Empty(report.IgnoredInputs);
    }

    /// <summary>
    /// The levels are picked by the rules in LevelBlocks, so changing those rules changes which
    /// levels are held to the clock.
    /// </summary>
    public static TheoryData<int> TimedDifficultLevels =>
        new(Enumerable.Range(1, 120).Where(l => LevelBlocks.TimeModeFor(l) == 1 && LevelBlocks.ControlsFor(l) == 1));

    /// <summary>
    /// A timed difficult level's shipped ride takes 65 to 90 % of the clock: tight enough that the clock
    /// matters, loose enough that a clean ride makes it. Timed as the clock runs, from the end of the
    /// intro to the finish, as the medal table holds it.
    /// </summary>
    [Theory]
    [MemberData(nameof(TimedDifficultLevels))]
    public void A_timed_difficult_ride_uses_most_of_its_clock(int level)
    {
        Assert.True(ReferenceRideTimes.Shipped().Seconds.TryGetValue(level, out double seconds), $"level {level} has no ride time");
        // The ride time is divided by the starting clock, so 0.65 means 65 % of it was used; both
        // ends of the range pass.
        Assert.InRange(seconds / GUIController.StartingLevelTime, 0.65, 0.90);
    }

    /// <summary>Balance before a finished level 1, the balance after, and what the report says was paid.</summary>
    public static TheoryData<int, int, int> FinishCredits => new()
    {
        { 120, 170, 50 },
        { 2147483600, int.MaxValue, 47 },
        { int.MaxValue, int.MaxValue, 0 },
    };

    /// <summary>
    /// A finish is worth 50 coins, but the balance stops at int.MaxValue, 2147483647. From
    /// 2147483600 only 47 fit, so the report must say 47 and not 50; from a full balance it must
    /// say 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(FinishCredits))]
    public void A_finish_pays_up_to_the_largest_balance_and_the_report_says_what_it_paid(int before, int after, int paid)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.TotalAmount, before);

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = LevelTimelines.Load(1)!, Store = store });

        Assert.True(report.Finished, report.ToJson());
        Assert.Equal(after, store.GetInt(PrefKeys.TotalAmount));
        Assert.Equal(paid, report.CoinsCredited);
    }

    [Fact]
    public void A_finished_ride_writes_its_analytics_events_to_the_file_and_lists_them_in_the_report()
    {
        using var folder = new TempFolder();
        // The test does not create the logs folder, so the run has to make it before writing.
        string file = Path.Combine(folder.Path, "logs", "analytics.jsonl");

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = LevelTimelines.Load(1)!, AnalyticsFile = file });

        Assert.Equal(["LevelStart1", "LevelComplete1"], report.AnalyticsEvents);
        // The file holds one JSON object per line, so each line is parsed on its own and its name
        // taken in written order.
        string[] written = File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray();
        Assert.Equal(report.AnalyticsEvents, written);
    }

    [Fact]
    public void Coins_another_process_credits_during_the_ride_are_not_reported_as_this_runs()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.TotalAmount, 1000);
        bool paidElsewhere = false;

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = 1,
            Timeline = LevelTimelines.Load(1)!,
            Store = store,
            // A second game on the same save pays 2,000 coins while this one rides.
            AfterFrame = (_, time) =>
            {
                // The flag limits the outside payment to one frame; without it, 2,000 coins would
                // be added in every frame from 5 seconds on.
                if (time >= 5 && !paidElsewhere)
                {
                    paidElsewhere = true;
                    store.SetInt(PrefKeys.TotalAmount, store.GetInt(PrefKeys.TotalAmount) + 2000);
                }
            },
        });

        Assert.True(report.Finished, report.ToJson());
        // 1000 at the start, 2000 from outside and 50 for the finish make 3050. A report based on
        // the balance before and after would claim 2050.
        Assert.Equal(3050, store.GetInt(PrefKeys.TotalAmount));
        Assert.Equal(50, report.CoinsCredited);
    }

    [Fact]
    public void A_ride_into_the_water_reports_the_crash_the_respawn_and_what_it_wrote()
    {
        using var folder = TempFolder.WithWaterCourses(IntoTheWater);
        // The throttle is pressed and never released, so the bike rides off the end of the pier.
        var timeline = new InputTimeline([new TimelineEvent(4.2, TimelineAction.Press, HudControlNames.Throttle)]);

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = timeline, Seconds = 12, CourseDirectory = folder.Path });

        Assert.False(report.Finished);
        Assert.Null(report.FinishTime);
        Assert.Equal(12.0, report.SimulatedSeconds, 2);
        Assert.Equal(1, report.Crashes);
        Assert.Equal(1, report.Respawns);
        // Only the checkpoint on the pier counts; the other two lie beyond the 60-long gap.
        Assert.Equal(1, report.CheckpointsReached);
        Assert.Equal(0, report.CoinsCredited);
        Assert.Null(report.Panel);
        // The order matters: these three preferences must be the first written, each with the
        // value 0.
        Assert.Equal(["Mode", "TimeMode", "Controls"], report.PreferencesWritten.Select(p => p.Key).Take(3));
        Assert.All(report.PreferencesWritten.Take(3), p => Assert.Equal(0, p.Value));
        Assert.DoesNotContain(report.PreferencesWritten, p => p.Key == "Level1");
    }

    [Fact]
    public void Inputs_made_while_the_HUD_is_hidden_are_listed_as_ignored()
    {
        var timeline = new InputTimeline([new TimelineEvent(1.0, TimelineAction.Press, HudControlNames.Throttle)]);

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = timeline, Seconds = 2 });

        // The time is listed without trailing zeros, so 1.0 appears as 1 s.
        Assert.Equal(["1 s press Throttle"], report.IgnoredInputs);
    }

    [Fact]
    public void The_report_is_json_with_every_field()
    {
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 2, Seconds = 1 });

        using JsonDocument json = JsonDocument.Parse(report.ToJson());
        string[] fields = json.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // The comparison covers order as well as names, so adding, renaming or moving a report
        // field means changing this list.
        Assert.Equal(["level", "bike", "finished", "finishTime", "simulatedSeconds", "crashes", "respawns", "checkpointsReached",
            "score", "coinsCredited", "panel", "preferencesWritten", "issues", "ignoredInputs", "analyticsEvents"], fields);
        Assert.Equal(2, json.RootElement.GetProperty("level").GetInt32());
        // An unfinished ride still writes finishTime, as null, rather than leaving the field out.
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("finishTime").ValueKind);
        JsonElement first = json.RootElement.GetProperty("preferencesWritten")[0];
        Assert.Equal("Mode", first.GetProperty("key").GetString());
        Assert.Equal(0, first.GetProperty("value").GetInt32());
    }

    [Fact]
    public void The_same_ride_twice_gives_the_same_report()
    {
        // Both runs use the same timeline object, so a run that altered it could also make the
        // reports differ.
        InputTimeline timeline = LevelTimelines.Load(1)!;
        string first = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = timeline }).ToJson();
        string second = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = timeline }).ToJson();
        Assert.Equal(first, second);
    }

    [Fact]
    public void The_chosen_bike_is_ridden_and_reported()
    {
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 1, Bike = 2, Seconds = 1 });
        Assert.Equal(2, report.Bike);
    }

    [Fact]
    public void A_recorded_ride_is_written_as_a_timeline_when_the_level_ends()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        string file = Path.Combine(folder.Path, "ride.json");
        var played = new InputTimeline(
        [
            new TimelineEvent(4.5, TimelineAction.Press, HudControlNames.Throttle),
            new TimelineEvent(6.0, TimelineAction.Tap, HudControlNames.Jump),
            new TimelineEvent(7.0, TimelineAction.Release, HudControlNames.Throttle),
        ]);

        // The recorder is attached while the runtime is set up, and the ride ends at 8 seconds,
        // after the last input at 7.
        LevelRun.Execute(new LevelRunOptions
        {
            Level = 2,
            Timeline = played,
            Seconds = 8,
            ConfigureRuntime = runtime => TimelineRecorder.RecordLevels(runtime, file),
        });

        InputTimeline recorded = InputTimeline.Load(file);
        // This must come before the comparison of times: Zip stops at the shorter list, so a
        // missing event would go unnoticed there.
        Assert.Equal(played.Events.Select(e => (e.Action, e.Control)), recorded.Events.Select(e => (e.Action, e.Control)));
        // Times are compared to two decimals, so a recorded time may differ slightly from the
        // played one.
        Assert.All(recorded.Events.Zip(played.Events), p => Assert.Equal(p.Second.Time, p.First.Time, 2));
        Assert.Equal(2, recorded.Level);
    }
}
