/*
 * Runs the game as a process of its own and judges it from outside, by exit code, output, error
 * text and the files it leaves. The table of bad inputs goes through one test that makes the files
 * a row needs, puts their paths into the arguments and expects a refusal. The other tests cover a
 * replay that must get past the option checks, an empty data folder, and short runs that must
 * succeed. Exit code 2 is a refusal, 3 a missing display and 0 a finished run. Temporary folders
 * keep the runs apart.
 */
namespace Vantorix.Cli.Tests;

/// <summary>
/// Options and input files that make no sense end the game at once with one clear line on standard
/// error and a non-zero exit code, instead of running for ever, running nothing, or reporting success.
/// </summary>
public sealed class BadOptionTests
{
    /// <summary>
    /// "{folder}" stands for a folder that exists; "{timeline}" for a timeline file holding the given JSON;
    /// "{pipe}" for a named pipe and "{sparse}" for a 3 GB file that takes no room on disk.
    /// </summary>
    public static TheoryData<string[], string?, string> BadInputs => new()
    {
        { ["--headless", "--seconds", "NaN"], null, "--seconds takes game seconds from 0 to 3600, not NaN: it is not a number" },
        { ["--headless", "--seconds", "-1"], null, "not -1: it is negative" },
        { ["--headless", "--seconds", "Infinity"], null, "more than the longest run, 3600 seconds" },
        { ["--headless", "--seconds", "1e9"], null, "more than the longest run" },
        { ["--headless", "--seconds", "1e300"], null, "more than the longest run" },
        { ["--headless", "--level", "1", "--seconds", "-0.5"], null, "it is negative" },
        { ["--headless", "--level", "0"], null, "--level takes a level from 1 to 120" },
        { ["--headless", "--level", "1", "--bike", "4"], null, "--bike takes a bike from 0 to 3" },
        { ["--headless", "--scene", "90"], null, "drawn in the window only" },
        { ["--headless", "--scene", "91"], null, "drawn in the window only" },
        { ["--headless", "--scene", "7"], null, "There is no scene 7; the scenes are 0 \"Splash\"" },
        { ["--headless", "--level", "1", "--inputs", "{folder}"], null, "is a folder; give the timeline's file" },
        { ["--headless", "--level", "1", "--inputs", "{folder}/missing.json"], null, "could not be read" },
        { ["--headless", "--level", "1", "--inputs", "{timeline}"], """{ "events": [ { "t": 1e9, "tap": "Jump" } ] }""", "event 1: \"t\" is 1000000000 seconds, but it is more than the longest run, 3600 seconds" },
        { ["--headless", "--level", "1", "--inputs", "{timeline}"], """{ "events": [ { "t": 1e308, "tap": "Jump" } ] }""", "more than the longest run" },
        { ["--headless", "--level", "1", "--inputs", "{timeline}"], """{ "events": [ { "t": 1e400, "tap": "Jump" } ] }""", "more than the longest run" },
        { ["--headless", "--level", "1", "--inputs", "{timeline}"], """{ "events": [ { "t": -2, "tap": "Jump" } ] }""", "it is negative" },
        { ["--headless", "--level", "1", "--inputs", "{timeline}"], "\0\u0001garbage", "not a valid input timeline" },
        { ["--headless", "--replay", "{folder}"], null, "is a folder; give the replay's file" },
        { ["--headless", "--replay", "{folder}/missing.json"], null, "could not be read" },
        { ["--headless", "--replay", "{timeline}"], """{ "events": [ { "t": 5, "press": "Throttle" } ] }""", "names no level from 1 to 120" },
        { ["--headless", "--replay", "{timeline}"], """{ "level": 121, "events": [] }""", "names no level from 1 to 120" },
        { ["--headless", "--replay", "{timeline}"], """{ "level": 1, "bike": 9, "events": [] }""", "names bike 9; the bikes are 0 to 3" },
        { ["--replay", "{timeline}"], "\0\u0001garbage", "could not be read" },
        { ["--headless", "--level", "1", "--inputs", "/dev/zero"], null, "could not be read: it is a device, not a file" },
        { ["--headless", "--level", "1", "--inputs", "{pipe}"], null, "could not be read: it is a named pipe, not a file" },
        { ["--headless", "--level", "1", "--inputs", "{sparse}"], null, "it is 3.0 GB, more than the 8 MB an input timeline may be" },
        { ["--headless", "--replay", "/dev/urandom"], null, "could not be read: it is a device, not a file" },
        { ["--headless", "--replay", "{pipe}"], null, "could not be read: it is a named pipe, not a file" },
        { ["--headless", "--replay", "{sparse}"], null, "it is 3.0 GB" },
        { ["--replay", "{pipe}"], null, "it is a named pipe, not a file" },
        { ["--headless", "--level", "abc"], null, "--level takes a level from 1 to 120, not 'abc'." },
        { ["--headless", "--level", "1", "--bike", "x"], null, "--bike takes a bike from 0 to 3, not 'x'." },
        { ["--headless", "--seconds", "abc"], null, "--seconds takes game seconds from 0 to 3600, not 'abc'." },
        { ["--headless", "--scene", "two"], null, "--scene takes a scene number, not 'two'." },
        { ["--headless", "--foo"], null, "There is no option '--foo'; vantorix --help lists the options." },
        { ["--headless", "stray"], null, "'stray' is not an option; vantorix --help lists the options." },
        { ["--headless", "--level", "1", "--level", "2"], null, "--level is given more than once; give it once." },
        { ["--headless", "--headless"], null, "--headless is given more than once" },
        { ["--headless", "--scene", "99"], null, "There is no scene 99" },
        { ["--headless", "--replay", "{timeline}", "--level", "3"], """{ "level": 1, "events": [] }""", "--replay rides the level, bike and inputs its file names; leave out --level." },
        { ["--headless", "--replay", "{timeline}", "--bike", "2"], """{ "level": 1, "events": [] }""", "leave out --bike." },
        { ["--level", "3", "--inputs", "{timeline}"], """{ "level": 3, "events": [] }""", "--inputs plays only headless with --level or --course" },
        { ["--headless", "--inputs", "{timeline}"], """{ "level": 3, "events": [] }""", "to watch a ride in the window, give it to --replay." },
        { ["--replay", "{timeline}", "--level", "3", "--inputs", "{timeline}"], """{ "level": 1, "events": [] }""", "leave out --level and --inputs." },
    };

    /// <summary>
    /// A new refusal needs only a row: the arguments, the text of the timeline file or null, and a
    /// piece of the message. A row that uses "{timeline}" must also give that text, since the file
    /// is written only then.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadInputs))]
    public void A_bad_option_or_input_file_ends_the_run_with_one_line_on_standard_error(string[] args, string? timeline, string message)
    {
        using var folder = new TempFolder();
        string timelineFile = timeline is null ? "" : folder.File("ride.json", timeline);
        // Contains matches a whole argument, so "{pipe}" and "{sparse}" must stand alone in a row,
        // whereas "{folder}" may be part of a longer path. On Unix, opening a pipe to read waits
        // for a writer, and this one has none, so the game has to refuse it before reading.
        string pipe = args.Contains("{pipe}") ? SpecialFiles.MakePipe(Path.Combine(folder.Path, "ride.pipe")) : "";
        // 3L << 30 is 3,221,225,472 bytes, which the message shows as 3.0 GB. The L matters: in
        // 32-bit arithmetic the shift would give a negative size.
        string sparse = args.Contains("{sparse}") ? SpecialFiles.MakeSparse(Path.Combine(folder.Path, "huge.json"), 3L << 30) : "";
        // Every argument goes through all four replacements, so a row may name the same file
        // twice, as the one with both --replay and --inputs does.
        string[] given = args.Select(a => a
            .Replace("{folder}", folder.Path, StringComparison.Ordinal)
            .Replace("{timeline}", timelineFile, StringComparison.Ordinal)
            .Replace("{pipe}", pipe, StringComparison.Ordinal)
            .Replace("{sparse}", sparse, StringComparison.Ordinal)).ToArray();
        // The path is only named here and not created, so if it exists after the run, the game
        // made it. It is kept apart from the input files, which lie in the folder above.
        string data = Path.Combine(folder.Path, "data");

        GameProcess run = GameProcess.Run(data, GameProcess.RefusalTimeout, given);

        Assert.Equal(2, run.ExitCode);
        // Nothing may reach standard output, so a script reading it never takes a refusal for a
        // report.
        Assert.Equal("", run.Output);
        // Removing empty entries drops the piece after the final line break; Single then fails on
        // no line as well as on two, such as a message followed by a stack trace.
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Rows hold only the telling part of the message, so wording around it can change without
        // breaking them.
        Assert.Contains(message, line, StringComparison.Ordinal);
        // A refused run writes nothing: no save, no log, no ad-pacing mark.
        Assert.False(Directory.Exists(data), $"the refused run made {data}");
    }

    /// <summary>
    /// ReplayLaunch.Prepare puts the replay's file into InputsFile, the same option that --inputs
    /// fills. A check that refuses inputs in the window must therefore tell the two apart, or each
    /// good replay would be turned away.
    /// </summary>
    [Fact]
    public void A_replay_for_the_window_is_not_taken_for_inputs_given_without_a_level()
    {
        using var folder = new TempFolder();
        // The file names no bike, which Prepare accepts: a null bike is neither below 0 nor above
        // 3.
        string ride = folder.File("ride.json", """{ "level": 1, "events": [ { "t": 4.2, "press": "Throttle" } ] }""");

        // The tests run without a display, so the window's replay gets as far as looking for one.
        GameProcess run = GameProcess.Run(Path.Combine(folder.Path, "data"), GameProcess.RefusalTimeout, "--replay", ride);

        // Code 3 rather than 2 shows that the options and the file were accepted and the run
        // stopped at the display. WindowAvailability.HasDisplay answers true on Windows and macOS,
        // so this result needs another system, with DISPLAY and WAYLAND_DISPLAY unset or empty.
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("No display found", run.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void An_empty_data_folder_is_refused_rather_than_taken_for_the_players_own(string empty)
    {
        using var folder = new TempFolder();
        // The home and XDG folders all point into the temporary folder, so a game that fell back
        // to its usual places would write where the last check looks, and not in the home of
        // whoever runs the tests.
        var home = new Dictionary<string, string>
        {
            ["HOME"] = folder.Path,
            ["XDG_DATA_HOME"] = Path.Combine(folder.Path, "data"),
            ["XDG_STATE_HOME"] = Path.Combine(folder.Path, "state"),
            ["VANTORIX_DATA_DIR"] = "",
        };

        // The rest of the command line is valid, zero seconds included, so the data folder is the
        // one thing left to refuse.
        GameProcess run = GameProcess.RunWithout(home, GameProcess.RefusalTimeout, "--data-dir", empty, "--headless", "--seconds", "0");

        Assert.Equal(2, run.ExitCode);
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--data-dir is empty; give a folder", line, StringComparison.Ordinal);
        // Nothing was put in the folder beforehand, so any entry, even an empty directory, means
        // the refused run wrote something.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    /// <summary>
    /// Zero is the lowest length allowed and must count as a run, not as a missing value; 0.5 shows
    /// that fractions are kept.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("0.5")]
    public void A_short_headless_run_within_the_limit_runs_and_says_how_long(string seconds)
    {
        using var folder = new TempFolder();

        GameProcess run = GameProcess.Run(folder.Path, "--headless", "--seconds", seconds);

        Assert.Equal(0, run.ExitCode);
        // The length is looked for as it was typed, so 0.5 must be printed with a point and
        // without added digits.
        Assert.Contains($"({seconds} s) headless", run.Output, StringComparison.Ordinal);
    }
}
