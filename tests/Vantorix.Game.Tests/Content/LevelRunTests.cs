using System.Text.Json;
using Vantorix.Game.Content.Automation;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

public sealed class LevelRunTests : GameTest
{
    /// <summary>A pier that ends in the water, and checkpoints and a finish out of reach beyond it.</summary>
    private const string IntoTheWater = """
        { "level": 1, "start": 6, "track": [
          { "object": "Checkpoint", "offset": 5 }, { "piece": "ground", "length": 80 },
          { "piece": "gap", "length": 60 },
          { "object": "Checkpoint", "offset": 2 }, { "object": "Checkpoint", "offset": 6 },
          { "piece": "ground", "length": 20 }, { "object": "Finish", "offset": -8 } ] }
        """;

    public static TheoryData<int> DesignedLevels => new(Enumerable.Range(1, 10));

    [Theory]
    [MemberData(nameof(DesignedLevels))]
    public void The_shipped_timeline_finishes_its_level(int level)
    {
        InputTimeline timeline = LevelTimelines.Load(level) ?? throw new FileNotFoundException(LevelTimelines.PathFor(level));

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = level, Timeline = timeline });

        Assert.True(report.Finished, report.ToJson());
        Assert.Equal(0, report.Crashes);
        Assert.Equal("complete", report.Panel);
        Assert.Equal(50, report.CoinsCredited);
        Assert.Contains(report.PreferencesWritten, p => p.Key == $"Level{level}" && Equals(p.Value, 1));
        Assert.Empty(report.Issues);
        Assert.Empty(report.IgnoredInputs);
    }

    [Fact]
    public void A_ride_into_the_water_reports_the_crash_the_respawn_and_what_it_wrote()
    {
        using var folder = Courses(IntoTheWater);
        var timeline = new InputTimeline([new TimelineEvent(4.2, TimelineAction.Press, HudControlNames.Throttle)]);

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = timeline, Seconds = 12, CourseDirectory = folder.Path });

        Assert.False(report.Finished);
        Assert.Null(report.FinishTime);
        Assert.Equal(12.0, report.SimulatedSeconds, 2);
        Assert.Equal(1, report.Crashes);
        Assert.Equal(1, report.Respawns);
        Assert.Equal(1, report.CheckpointsReached);
        Assert.Equal(0, report.CoinsCredited);
        Assert.Null(report.Panel);
        Assert.Equal(["Mode", "TimeMode", "Controls"], report.PreferencesWritten.Select(p => p.Key).Take(3));
        Assert.All(report.PreferencesWritten.Take(3), p => Assert.Equal(0, p.Value));
        Assert.DoesNotContain(report.PreferencesWritten, p => p.Key == "Level1");
    }

    [Fact]
    public void Inputs_made_while_the_HUD_is_hidden_are_listed_as_ignored()
    {
        var timeline = new InputTimeline([new TimelineEvent(1.0, TimelineAction.Press, HudControlNames.Throttle)]);

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = timeline, Seconds = 2 });

        Assert.Equal(["1 s press Throttle"], report.IgnoredInputs);
    }

    [Fact]
    public void The_report_is_json_with_every_field()
    {
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = 2, Seconds = 1 });

        using JsonDocument json = JsonDocument.Parse(report.ToJson());
        string[] fields = json.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(["level", "bike", "finished", "finishTime", "simulatedSeconds", "crashes", "respawns", "checkpointsReached",
            "score", "coinsCredited", "panel", "preferencesWritten", "issues", "ignoredInputs"], fields);
        Assert.Equal(2, json.RootElement.GetProperty("level").GetInt32());
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("finishTime").ValueKind);
        JsonElement first = json.RootElement.GetProperty("preferencesWritten")[0];
        Assert.Equal("Mode", first.GetProperty("key").GetString());
        Assert.Equal(0, first.GetProperty("value").GetInt32());
    }

    [Fact]
    public void The_same_ride_twice_gives_the_same_report()
    {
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

        LevelRun.Execute(new LevelRunOptions
        {
            Level = 2,
            Timeline = played,
            Seconds = 8,
            ConfigureRuntime = runtime => TimelineRecorder.RecordLevels(runtime, file),
        });

        InputTimeline recorded = InputTimeline.Load(file);
        Assert.Equal(played.Events.Select(e => (e.Action, e.Control)), recorded.Events.Select(e => (e.Action, e.Control)));
        Assert.All(recorded.Events.Zip(played.Events), p => Assert.Equal(p.Second.Time, p.First.Time, 2));
        Assert.Equal(2, recorded.Level);
    }

    private static TempFolder Courses(string json)
    {
        var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        for (int n = 1; n <= 10; n++)
            File.WriteAllText(Path.Combine(folder.Path, $"level{n:00}.json"), json);
        return folder;
    }
}
