/*
 * Runs the game as a separate process on a course file written for the test and judges it by what
 * that process leaves behind. Each test puts its files in a fresh TempFolder, names a subfolder of
 * it as the data folder and lets GameProcess.Run wait for the exit and collect both output
 * streams. A finished ride is read from the JSON report on standard output, a refused course from
 * exit code 2 and the text on standard error.
 */
using System.Text.Json;

namespace Vantorix.Cli.Tests;

public sealed class HeadlessCourseTests
{
    /// <summary>Three gentle jumps a held throttle gets over, as the editor writes a course.</summary>
    private const string ThreeJumps = """
        {
          "name": "Three Jumps", "level": 2, "environment": "desert", "timed": false, "assist": true, "start": 6,
          "track": [
            { "piece": "ground", "length": 40 }, { "object": "Checkpoint", "offset": -35 },
            { "piece": "curve", "from": 0, "angle": 15, "length": 4 }, { "piece": "gap", "length": 5, "rise": -1 },
            { "piece": "ground", "length": 25 }, { "object": "Checkpoint", "offset": -15 },
            { "piece": "curve", "from": 0, "angle": 15, "length": 4 }, { "piece": "gap", "length": 5, "rise": -1 },
            { "piece": "ground", "length": 25 }, { "object": "Checkpoint", "offset": -15 },
            { "piece": "curve", "from": 0, "angle": 15, "length": 4 }, { "piece": "gap", "length": 5, "rise": -1 },
            { "piece": "ground", "length": 25 }, { "object": "Finish", "offset": -15 }
          ]
        }
        """;

    /// <summary>
    /// The throttle goes down at 4.2 and no later event lets it go, so it stays held over the
    /// jumps.
    /// </summary>
    private const string HeldThrottle = """{ "level": 2, "events": [ { "t": 4.2, "press": "Throttle" } ] }""";

    [Fact]
    public void A_course_of_your_own_rides_headless_to_its_finish_and_pays_nothing()
    {
        using var folder = new TempFolder();
        string course = folder.File("three-jumps.json", ThreeJumps);
        string ride = folder.File("ride.json", HeldThrottle);

        GameProcess run = GameProcess.Run(Path.Combine(folder.Path, "data"), "--headless", "--course", course, "--inputs", ride, "--seconds", "40");

        Assert.Equal(0, run.ExitCode);
        using JsonDocument report = JsonDocument.Parse(run.Output);
        Assert.True(report.RootElement.GetProperty("finished").GetBoolean(), run.Output);
        Assert.Equal(0, report.RootElement.GetProperty("coinsCredited").GetInt32());
        string[] written = report.RootElement.GetProperty("preferencesWritten").EnumerateArray().Select(p => p.GetProperty("key").GetString()!).ToArray();
        // The tier and clock keys the level scene always writes, and nothing of a level's progress or the wallet.
        Assert.Contains("Mode", written);
        // Anchored at both ends: a key Level2 or BestTime2 fails the test, while a longer one such
        // as Level2Mode would not match.
        Assert.DoesNotContain(written, key => System.Text.RegularExpressions.Regex.IsMatch(key, @"^(Level\d+|BestTime\d+|TotalAmount)$"));
    }

    [Theory]
    [InlineData("{ broken", "is not a valid course file")]
    [InlineData("""{ "level": 2, "track": [ { "piece": "ground", "length": 40 } ] }""", "there must be a Checkpoint at the bike's start")]
    public void A_broken_course_ends_the_run_with_one_line(string json, string expected)
    {
        using var folder = new TempFolder();
        string course = folder.File("shared.json", json);

        // A run still going after 20 s is killed and Run throws TimeoutException, so a hang fails
        // here, before the exit code is looked at.
        GameProcess run = GameProcess.Run(Path.Combine(folder.Path, "data"), GameProcess.RefusalTimeout, "--headless", "--course", course);

        Assert.Equal(2, run.ExitCode);
        // Empty entries are dropped so that the closing line break does not count as a second
        // line.
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Course 'shared.json' is broken: ", line);
        Assert.Contains(expected, line);
    }
}
