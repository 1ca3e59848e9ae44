/*
 * Checks that finished rides are kept on disk and can be ridden again. RideKeeper is attached to a
 * run through ConfigureRuntime and writes into a ReplayFolder, which holds the latest ride and the
 * best ride of each level; InputTimeline.Load reads them back. Each test uses its own temporary
 * folder, so its first finish there has no earlier best to beat. The tests with a blocked path
 * also require that a failure to write never stops the ride.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Automation;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

public sealed class ReplayTests
{
    /// <summary>A ride is kept as the HUD saw it; replaying the kept file rides the same ride.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void A_kept_ride_replays_to_the_report_of_the_ride_it_recorded(int level)
    {
        using var data = new TempFolder();
        var folder = new ReplayFolder(data.Path);
        LevelRunReport ridden = LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Timeline = LevelTimelines.Load(level)!,
            ConfigureRuntime = runtime => RideKeeper.KeepRides(runtime, folder),
        });
        Assert.True(ridden.Finished);
        Assert.True(File.Exists(folder.BestRideOf(level)));
        // The first finish in an empty folder is both the latest and the best ride, so the two
        // files must hold the same text.
        Assert.Equal(File.ReadAllText(folder.LatestRide), File.ReadAllText(folder.BestRideOf(level)));

        InputTimeline kept = InputTimeline.Load(folder.BestRideOf(level));
        // Level and bike come from the kept file, which must therefore be enough by itself to
        // repeat the ride. No keeper is attached, so the replay leaves the folder as it was.
        LevelRunReport replayed = LevelRun.Execute(new LevelRunOptions { Level = kept.Level!.Value, Bike = kept.Bike, Timeline = kept });

        Assert.Equal(level, kept.Level);
        // Comparing the JSON covers the whole report, so a replay with the same finish time but
        // another crash count would fail.
        Assert.Equal(ridden.ToJson(), replayed.ToJson());
    }

    [Fact]
    public async Task A_named_pipe_in_the_latest_rides_place_is_left_alone_and_the_best_ride_still_kept()
    {
        using var data = new TempFolder();
        var folder = new ReplayFolder(data.Path);
        Directory.CreateDirectory(folder.Path);
        // Opening a named pipe for writing normally blocks until something reads from it, so a
        // keeper that simply opened the path would hang.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [folder.LatestRide]))
            mkfifo.WaitForExit();
        var log = new Engine.Diagnostics.MemoryLog();

        Task<LevelRunReport> riding = Task.Run(() => LevelRun.Execute(new LevelRunOptions
        {
            Level = 1,
            Timeline = LevelTimelines.Load(1)!,
            Log = log,
            ConfigureRuntime = runtime => RideKeeper.KeepRides(runtime, folder),
        }));

        // WhenAny returns whichever task ends first. If the ride hangs, the 60-second delay wins
        // and the test fails instead of blocking the whole run.
        Assert.Same(riding, await Task.WhenAny(riding, Task.Delay(TimeSpan.FromSeconds(60))));
        LevelRunReport report = await riding;
        Assert.True(report.Finished, report.ToJson());
        Assert.True(File.Exists(folder.BestRideOf(1)));
        Assert.Single(log.Lines, l => l.Contains("is a named pipe, not a file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_slower_finish_keeps_the_best_ride_and_replaces_the_latest()
    {
        using var data = new TempFolder();
        var folder = new ReplayFolder(data.Path);
        // Both rides share one store, so whatever the first saves in the preferences is there for
        // the second.
        var store = new Engine.Storage.InMemoryPreferenceStore();
        InputTimeline fast = LevelTimelines.Load(1)!;
        // The same ride with five seconds' wait before the throttle: longer than any held throttle takes
        // to ride the course more quickly than the shipped ride (a second's wait can find a quicker line).
        var slow = new InputTimeline(fast.Events.Select(e => e with { Time = e.Time + 5.0 }), 1);
        foreach (InputTimeline ride in new[] { fast, slow })
            LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = ride, Store = store, ConfigureRuntime = r => RideKeeper.KeepRides(r, folder) });

        // The rides are told apart by their first input, five seconds apart; the tolerance of 0.02
        // s is a little more than one frame at 60 per second (about 0.0167 s).
        Assert.Equal(fast.Events[0].Time, InputTimeline.Load(folder.BestRideOf(1)).Events[0].Time, 0.02);
        Assert.Equal(slow.Events[0].Time, InputTimeline.Load(folder.LatestRide).Events[0].Time, 0.02);
    }

    [Fact]
    public void An_unfinished_ride_is_not_kept()
    {
        using var data = new TempFolder();
        var folder = new ReplayFolder(data.Path);
        // There is no timeline and only eight seconds, so the run ends without a finish.
        LevelRun.Execute(new LevelRunOptions { Level = 1, Seconds = 8, ConfigureRuntime = r => RideKeeper.KeepRides(r, folder) });

        // Not even the folder may appear, so an unfinished ride must leave the disk untouched.
        Assert.False(Directory.Exists(folder.Path));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_and_the_ride_goes_on()
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(data.Path);
        // A file where the replays folder should be.
        File.WriteAllText(Path.Combine(data.Path, ReplayFolder.FolderName), "");
        var log = new MemoryLog();

        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = 1,
            Timeline = LevelTimelines.Load(1)!,
            Log = log,
            ConfigureRuntime = r => RideKeeper.KeepRides(r, new ReplayFolder(data.Path)),
        });

        Assert.True(report.Finished);
        Assert.Equal("complete", report.Panel);
        Assert.Contains(log.Lines, l => l.StartsWith("The ride could not be kept", StringComparison.Ordinal));
    }
}
