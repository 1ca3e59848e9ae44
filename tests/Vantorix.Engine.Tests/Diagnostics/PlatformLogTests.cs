/*
 * Checks a log that writes each message to a stderr writer and, with a time stamp, to a file. Open
 * builds one on the shared writer, path and fixed clock, so that lines can be compared exactly;
 * the tests then read the captured text and the file back. Between them they cover escaping,
 * appending, rotation, threads and use after Dispose. They also hold the log to the rule that a
 * failure of one output neither stops the other nor reaches the caller.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Tests.Support;

namespace Vantorix.Engine.Tests.Diagnostics;

public sealed class PlatformLogTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2031, 4, 5, 6, 7, 8, 9, TimeSpan.Zero);

    private readonly TempDirectory _directory = new();
    private readonly StringWriter _stderr = new();

    /// <summary>
    /// The state folder is not created here, so the log has to create it itself.
    /// </summary>
    private string LogPath => Path.Combine(_directory.Path, "state", "vantorix.log");

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void Each_message_is_one_line_on_stderr_and_one_stamped_line_in_the_file()
    {
        using (var log = Open())
        {
            log.Log("Issue Object reference not set to an instance of an object.");
            log.Log("Reward Earned");
        }

        Assert.Equal(["Issue Object reference not set to an instance of an object.", "Reward Earned"], Lines(_stderr.ToString()));
        Assert.Equal(
            ["2031-04-05T06:07:08.009Z Issue Object reference not set to an instance of an object.", "2031-04-05T06:07:08.009Z Reward Earned"],
            File.ReadAllLines(LogPath));
    }

    [Fact]
    public void Lines_are_in_the_file_before_dispose()
    {
        using var log = Open();
        log.Log("Issue first");

        // The log is still open and may hold its write handle, so the reader has to allow shared
        // writing.
        using var reader = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.EndsWith("Issue first\n", reader.ReadToEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void Later_runs_append()
    {
        using (var first = Open())
        {
            first.Log("run one");
        }

        using (var second = Open())
        {
            second.Log("run two");
        }

        Assert.Equal(2, File.ReadAllLines(LogPath).Length);
    }

    [Theory]
    [InlineData("Issue line one\nat Frame()", "Issue line one\\nat Frame()")]
    [InlineData("Issue a\r\nb\rc", "Issue a\\nb\\nc")]
    [InlineData("", "")]
    [InlineData("Settings file is damaged ('\0' is invalid)", "Settings file is damaged ('\\u0000' is invalid)")]
    [InlineData("red \u001b[31mtext\u007f\u0085", "red \\u001b[31mtext\\u007f\\u0085")]
    [InlineData("a\u2028b\tc", "a\\nb\tc")]
    public void A_message_stays_one_printable_line(string message, string expected)
    {
        using (var log = Open())
        {
            log.Log(message);
        }

        Assert.Equal([expected], Lines(_stderr.ToString()));
        Assert.Single(File.ReadAllLines(LogPath));
    }

    [Fact]
    public void Unwritable_log_file_is_reported_once_and_messages_still_reach_stderr()
    {
        // A folder at the log's own path makes opening the file for writing fail.
        Directory.CreateDirectory(LogPath);

        using var log = Open();
        log.Log("Issue one");
        log.Log("Issue two");

        Assert.False(log.IsWritingFile);
        var lines = Lines(_stderr.ToString());
        // One notice about the file comes first, then the two messages; the second message must
        // not bring the notice again.
        Assert.Equal(3, lines.Length);
        Assert.Contains("cannot be written", lines[0], StringComparison.Ordinal);
        Assert.Equal(["Issue one", "Issue two"], lines[1..]);
    }

    [Fact]
    public void Failing_stderr_does_not_reach_the_caller()
    {
        using var log = new PlatformLog(LogPath, new ThrowingWriter(), new FixedTimeProvider(Now));

        log.Log("Issue quiet");

        Assert.EndsWith("Issue quiet", File.ReadAllLines(LogPath).Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void Messages_from_many_threads_each_stay_whole()
    {
        const int Threads = 8;
        const int PerThread = 250;
        using (var log = new PlatformLog(LogPath, TextWriter.Null))
        {
            Parallel.For(0, Threads, t =>
            {
                for (var i = 0; i < PerThread; i++)
                {
                    log.Log($"thread {t} message {i} {new string('x', 64)}");
                }
            });
        }

        var lines = File.ReadAllLines(LogPath);
        // 8 threads of 250 messages give 2000 lines; a torn or merged line would break the count
        // or the pattern below.
        Assert.Equal(Threads * PerThread, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^\S+Z thread \d message \d+ x{64}$", l));
    }

    [Fact]
    public void Oversized_log_from_earlier_runs_is_set_aside_at_start()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        File.WriteAllBytes(LogPath, new byte[PlatformLog.RotateAtBytes + 1]);

        using (var log = Open())
        {
            log.Log("fresh");
        }

        Assert.Single(File.ReadAllLines(LogPath));
        // The old file keeps its full size under the .old name, while the new one holds just the
        // fresh line.
        Assert.Equal(PlatformLog.RotateAtBytes + 1, new FileInfo(LogPath + ".old").Length);
    }

    [Fact]
    public void Logging_after_dispose_is_harmless()
    {
        var log = Open();
        log.Dispose();

        // The file no longer takes messages, but stderr still does, and a second Dispose must not
        // throw.
        log.Log("late");
        log.Dispose();

        Assert.Equal(["late"], Lines(_stderr.ToString()));
    }

    /// <summary>
    /// Text ending in a newline splits into one empty piece too many, which [..^1] drops: two lines
    /// give three pieces. The text must therefore end in a newline, or its last line would be lost.
    /// </summary>
    private static string[] Lines(string text) => text.Split(Environment.NewLine)[..^1];

    private PlatformLog Open() => new(LogPath, _stderr, new FixedTimeProvider(Now));

    private sealed class ThrowingWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// TextWriter's string overloads end up in Write(char) unless overridden, so output fails
        /// by this route as well as through WriteLine.
        /// </summary>
        public override void Write(char value) => throw new IOException("stderr closed");

        public override void WriteLine(string? value) => throw new IOException("stderr closed");
    }
}
