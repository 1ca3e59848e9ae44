/*
 * Plays the first level's shipped timeline through the real executable without a window and checks
 * what it leaves behind: the report on standard output, the analytics log and the save. Both tests
 * go through GameProcess with data folders inside a TempFolder.
 */
using System.Text.Json;

namespace Vantorix.Cli.Tests;

public sealed class HeadlessLevelTests
{
    [Fact]
    public void A_headless_level_run_writes_its_analytics_file_and_lists_the_events_in_its_report()
    {
        using var folder = new TempFolder();
        string ride = Path.Combine(AppContext.BaseDirectory, "Content", "Timelines", "level01.json");

        GameProcess run = GameProcess.Run(folder.Path, "--headless", "--level", "1", "--inputs", ride);

        Assert.Equal(0, run.ExitCode);
        using JsonDocument report = JsonDocument.Parse(run.Output);
        // The whole report is the failure message, so a ride that no longer reaches the finish can
        // be diagnosed from the test log.
        Assert.True(report.RootElement.GetProperty("finished").GetBoolean(), run.Output);
        Assert.Equal(50, report.RootElement.GetProperty("coinsCredited").GetInt32());
        string[] listed = report.RootElement.GetProperty("analyticsEvents").EnumerateArray().Select(e => e.GetString()!).ToArray();
        Assert.Equal(["LevelStart1", "LevelComplete1"], listed);
        // The log holds one JSON object per line; its names must match the report's list in order
        // as well as in content.
        string[] written = File.ReadAllLines(Path.Combine(folder.Path, "logs", "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)
            .ToArray();
        Assert.Equal(listed, written);
    }

    [Fact]
    public void A_headless_replay_gives_the_report_of_the_ride_and_leaves_the_save_alone()
    {
        using var folder = new TempFolder();
        string ride = Path.Combine(AppContext.BaseDirectory, "Content", "Timelines", "level01.json");
        string replayData = Path.Combine(folder.Path, "replay");

        GameProcess ridden = GameProcess.Run(Path.Combine(folder.Path, "ride"), "--headless", "--level", "1", "--inputs", ride);
        GameProcess replayed = GameProcess.Run(replayData, "--headless", "--replay", ride);

        Assert.Equal(0, replayed.ExitCode);
        // The texts are compared whole, so the report must be deterministic and must not mention
        // its data folder, which differs between the two runs.
        Assert.Equal(ridden.Output, replayed.Output);
        Assert.False(File.Exists(Path.Combine(replayData, "prefs.db")));
    }
}
