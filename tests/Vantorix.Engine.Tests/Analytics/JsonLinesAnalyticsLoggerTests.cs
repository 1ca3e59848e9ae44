/*
 * Checks JsonLinesAnalyticsLogger against real files in a temporary directory that is unique to
 * the test instance and removed by Dispose. Logged events are written apart from the caller, so
 * tests wait for WaitUntilIdle or dispose the logger before they look at the result. A fixed clock
 * makes the recorded time exact, and a MemoryLog captures what is reported when writing fails.
 */
using System.Text.Json;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Tests.Analytics;

public sealed class JsonLinesAnalyticsLoggerTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "vantorix-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_directory))
            Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void Events_AreAppendedAsJsonLines_WithNameAndTime()
    {
        // The state subdirectory does not exist yet, so the logger has to create it.
        string path = Path.Combine(_directory, "state", JsonLinesAnalyticsLogger.FileName);
        var clock = new FixedTime(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));
        using (var logger = new JsonLinesAnalyticsLogger(path, new MemoryLog(), clock))
        {
            logger.LogEvent("LevelStart7");
            logger.LogEvent("LevelComplete7");
            Assert.True(logger.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        }
        // A second logger on the same path must append rather than overwrite. There is no wait
        // here, so the third line also depends on Dispose writing out what is pending.
        using (var again = new JsonLinesAnalyticsLogger(path, new MemoryLog(), clock))
            again.LogEvent("LevelFail8");

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        var names = lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToArray();
        Assert.Equal(new[] { "LevelStart7", "LevelComplete7", "LevelFail8" }, names);
        DateTimeOffset time = JsonDocument.Parse(lines[0]).RootElement.GetProperty("time").GetDateTimeOffset();
        Assert.Equal(clock.GetUtcNow(), time);
    }

    [Fact]
    public void AFailedWrite_NeverReachesTheCaller_AndIsLoggedOnce()
    {
        Directory.CreateDirectory(_directory);
        string path = Path.Combine(_directory, "taken");
        Directory.CreateDirectory(path); // a directory where the file should be: every write fails
        var log = new MemoryLog();
        using var logger = new JsonLinesAnalyticsLogger(path, log);

        // Waiting after each event makes three separate failed writes instead of one batch. All
        // three are counted in FailedEvents, yet only one log line appears, which keeps a lasting
        // fault from flooding the log.
        for (int i = 0; i < 3; i++)
        {
            logger.LogEvent("LevelStart" + i);
            Assert.True(logger.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        }

        Assert.Equal(3, logger.FailedEvents);
        Assert.Single(log.Lines, l => l.StartsWith("Analytics events could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void EventsAfterDispose_AreIgnored()
    {
        string path = Path.Combine(_directory, JsonLinesAnalyticsLogger.FileName);
        var logger = new JsonLinesAnalyticsLogger(path);
        logger.Dispose();

        // Neither throws nor writes. Nothing was logged before the dispose either, so the file
        // must not exist at all.
        logger.LogEvent("LevelStart1");

        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Returns the same instant on each call, so the time read back from the file can be compared
    /// for equality.
    /// </summary>
    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
