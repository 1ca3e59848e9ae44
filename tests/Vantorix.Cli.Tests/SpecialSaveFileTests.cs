using System.Text.Json;

namespace Vantorix.Cli.Tests;

/// <summary>
/// A named pipe where the save or the log should be: the game says so and rides on, as it does with a
/// folder it cannot write, instead of waiting on the pipe for ever.
/// </summary>
public sealed class SpecialSaveFileTests
{
    [Theory]
    [InlineData("prefs.db", "prefs.db is a named pipe, not a file")]
    [InlineData("prefs.db-wal", "prefs.db-wal is a named pipe, not a file")]
    [InlineData("logs/vantorix.log", "vantorix.log' is a named pipe, not a file")]
    [InlineData("logs/analytics.jsonl", "analytics.jsonl' is a named pipe, not a file")]
    public void A_headless_level_run_rides_to_its_report(string file, string said)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SpecialFiles.MakePipe(path);
        string ride = Path.Combine(AppContext.BaseDirectory, "Content", "Timelines", "level01.json");

        GameProcess run = GameProcess.Run(folder.Path, "--headless", "--level", "1", "--inputs", ride);

        Assert.Equal(0, run.ExitCode);
        using JsonDocument report = JsonDocument.Parse(run.Output);
        Assert.True(report.RootElement.GetProperty("finished").GetBoolean(), run.Output);
        Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains(said, StringComparison.Ordinal));
    }
}
