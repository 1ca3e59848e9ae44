/*
 * Checks the JSON files that hold respawn lines, the inputs that take a fresh bike on from a
 * checkpoint. RespawnLines.Parse is strict and throws a FormatException that says what is wrong,
 * while RespawnLines.Load turns a failure into an empty list and one log line, so the level can
 * still be played. The first tests use text written here, and the last ones go through the shipped
 * files. ShippedLevels also supplies the levels for RespawnLineRideTests.
 */
using System.Text.Json;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Automation;

namespace Vantorix.Game.Tests.Content;

public sealed class RespawnLineFileTests
{
    /// <summary>
    /// Covers what the format allows: a comment between lines, a note, a goal that may be left out,
    /// and press, tap and release events.
    /// </summary>
    private const string TwoLines = """
        { "level": 7, "lines": [
          { "checkpoint": 0, "respawnAt": 4.2, "goal": 1, "events": [ { "t": 0, "press": "Throttle" } ] },
          // the last one rides to the finish
          { "checkpoint": 1, "respawnAt": 11.5, "note": "30/30/30", "events": [
            { "t": 0.25, "press": "Throttle" }, { "t": 1.5, "tap": "Jump" }, { "t": 2, "release": "Throttle" } ] }
        ] }
        """;

    /// <summary>
    /// The controls a shipped line may use. BackToCheckpoint is not among them, because the respawn
    /// itself is added when the line is ridden.
    /// </summary>
    private static readonly string[] RidingControls =
        [HudControlNames.Throttle, HudControlNames.Brake, HudControlNames.LeanBack, HudControlNames.LeanForward, HudControlNames.Jump];

    [Fact]
    public void A_file_reads_into_lines_in_checkpoint_order_and_writes_back_the_same()
    {
        IReadOnlyList<RespawnLine> lines = RespawnLines.Parse(TwoLines);

        Assert.Equal([0, 1], lines.Select(l => l.Checkpoint));
        Assert.Equal(1, lines[0].Goal);
        Assert.Null(lines[1].Goal);
        Assert.Equal(11.5, lines[1].RespawnAt);
        Assert.Equal([0.25, 1.5, 2.0], lines[1].Events.Select(e => e.Time));

        IReadOnlyList<RespawnLine> again = RespawnLines.Parse(RespawnLines.ToJson(7, lines));
        // Events are compared separately below, because a list inside a tuple would be compared by
        // reference and never match.
        Assert.Equal(lines.Select(l => (l.Checkpoint, l.RespawnAt, l.Goal)), again.Select(l => (l.Checkpoint, l.RespawnAt, l.Goal)));
        Assert.Equal(lines.SelectMany(l => l.Events), again.SelectMany(l => l.Events));
    }

    [Fact]
    public void The_moment_of_the_respawn_is_written_to_the_last_bit()
    {
        // A frame's moment rounded up by a microsecond would take the respawn a frame later.
        double reached = 600 * (double)(1f / 60f);
        // The float 1/60 lies slightly above the true fraction, so 600 frames come to about
        // 10.0000005 rather than 10. The comparison below has no tolerance, so a writer that
        // rounds to a few decimals fails.
        var line = new RespawnLine(2, reached, 3, []);

        Assert.Equal(reached, RespawnLines.Parse(RespawnLines.ToJson(1, [line]))[0].RespawnAt);
    }

    /// <summary>
    /// Each row breaks one rule and names a piece of the message it must produce. A goal must lie
    /// beyond its checkpoint (2 to 2 is refused), a held control cannot be tapped, unknown fields
    /// are refused, and lines and events are counted from 1.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "{ \"level\": 1 }", "\"lines\" is missing" },
        { "{ \"lines\": [ { \"checkpoint\": -1, \"respawnAt\": 5, \"events\": [] } ] }", "\"checkpoint\"" },
        { "{ \"lines\": [ { \"checkpoint\": 1, \"events\": [] } ] }", "\"respawnAt\"" },
        { "{ \"lines\": [ { \"checkpoint\": 1, \"respawnAt\": 5000, \"events\": [] } ] }", "\"respawnAt\"" },
        { "{ \"lines\": [ { \"checkpoint\": 2, \"respawnAt\": 5, \"goal\": 2, \"events\": [] } ] }", "\"goal\"" },
        { "{ \"lines\": [ { \"checkpoint\": 2, \"respawnAt\": 5, \"events\": [] }, { \"checkpoint\": 1, \"respawnAt\": 9, \"events\": [] } ] }", "checkpoint order" },
        { "{ \"lines\": [ { \"checkpoint\": 0, \"respawnAt\": 5 } ] }", "\"events\" is missing" },
        { "{ \"lines\": [ { \"checkpoint\": 0, \"respawnAt\": 5, \"events\": [ { \"t\": 1, \"press\": \"Wheelie\" } ] } ] }", "line 1, event 1: unknown control" },
        { "{ \"lines\": [ { \"checkpoint\": 0, \"respawnAt\": 5, \"events\": [ { \"t\": 1, \"tap\": \"Throttle\" } ] } ] }", "is held" },
        { "{ \"lines\": [ { \"checkpoint\": 0, \"respawnAt\": 5, \"speed\": 3, \"events\": [] } ] }", "not a respawn-line file" },
        { "{ \"lines\": [ ", "not a respawn-line file" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_says_what_is_wrong(string json, string expected)
    {
        // Assert.Throws wants exactly this type, so a JsonException from the cut-off row has to be
        // turned into a FormatException.
        FormatException error = Assert.Throws<FormatException>(() => RespawnLines.Parse(json));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    public static TheoryData<string> UnreadableFiles => new() { "missing", "broken", "too large", "a folder" };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_cannot_be_read_leaves_the_level_without_lines_and_says_so_once(string kind)
    {
        string folder = Directory.CreateTempSubdirectory("respawn-lines").FullName;
        try
        {
            string path = RespawnLines.PathFor(5, folder);
            // "missing" has no case here: nothing is written, so the path does not exist.
            switch (kind)
            {
                case "broken":
                    File.WriteAllText(path, "{ \"lines\": [ { \"checkpoint\": ");
                    break;
                case "too large":
                    // The text is valid and only padded with spaces past the limit, so its size is
                    // the only reason to refuse it.
                    File.WriteAllText(path, TwoLines + new string(' ', (int)RespawnLines.MaxFileBytes));
                    break;
                case "a folder":
                    // The path exists but cannot be read as a file, which a check for existence
                    // alone might not notice.
                    Directory.CreateDirectory(path);
                    break;
            }
            var log = new MemoryLog();

            Assert.Empty(RespawnLines.Load(5, log, folder));
            Assert.Single(log.Lines);
            Assert.Contains("respawn lines of level 5", log.Lines[0], StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The levels whose lines are shipped (a level the search has not reached yet has none, and plays as before).</summary>
    public static TheoryData<int> ShippedLevels => new(Enumerable.Range(1, 120).Where(l => File.Exists(RespawnLines.PathFor(l))));

    [Fact]
    public void Every_shipped_file_belongs_to_a_level()
    {
        string[] names = Directory.GetFiles(RespawnLines.Directory).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

        Assert.NotEmpty(names);
        // ShippedLevels looks only for the expected names, so a misnamed file would be skipped by
        // the other tests without a word; it fails here instead.
        Assert.All(names, name => Assert.Contains(name, Enumerable.Range(1, 120).Select(l => Path.GetFileName(RespawnLines.PathFor(l)))));
    }

    /// <summary>What the game and the check take for granted of every shipped file.</summary>
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_file_holds_lines_the_game_can_ride(int level)
    {
        string path = RespawnLines.PathFor(level);
        // Reads the level straight from the JSON, to catch a file copied under another level's
        // name. JsonDocument refuses comments by default, so shipped files cannot contain any,
        // although Parse accepts them.
        using (JsonDocument file = JsonDocument.Parse(File.ReadAllText(path)))
            Assert.Equal(level, file.RootElement.GetProperty("level").GetInt32());
        var log = new MemoryLog();

        IReadOnlyList<RespawnLine> lines = RespawnLines.Load(level, log);

        // Load reports failure only through the log and an empty list, so both are checked before
        // the lines are.
        Assert.Empty(log.Lines);
        Assert.NotEmpty(lines);
        // The time in seconds at which the rider gets control; no respawn can come earlier, apart
        // from the tiny allowance for rounding below.
        double control = 4.2;
        Assert.All(lines, line =>
        {
            Assert.InRange(line.RespawnAt, control - 1e-6, 600);
            Assert.All(line.Events, e => Assert.Contains(e.Control, RidingControls));
            // Inputs after the goal (kept from the shipped line a candidate started from) do nothing, but
            // none lies beyond any stretch a bike at rest can take.
            Assert.All(line.Events, e => Assert.InRange(e.Time, 0, 120));
        });
        // Sorting must change nothing, so respawn times never go backwards; equal times would
        // pass.
        Assert.Equal(lines.Select(l => l.RespawnAt).Order(), lines.Select(l => l.RespawnAt));
        // A line's goal is where the next one takes over, and only the last rides to the finish.
        for (int i = 0; i + 1 < lines.Count; i++)
        {
            Assert.NotNull(lines[i].Goal);
            // A goal of 2 may be followed by a line from checkpoint 2 or 3, but a goal of 3
            // followed by checkpoint 2 would overlap. The loop stops before the last line, so a
            // file with a single line has nothing to compare.
            Assert.True(lines[i].Goal <= lines[i + 1].Checkpoint, $"line {i + 1} ends past where line {i + 2} starts");
        }
    }
}
