/*
 * Checks that a log made of several others passes a message on to the rest even when one in the
 * middle throws, and that the exception does not reach the caller.
 */
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Tests.Diagnostics;

public sealed class CompositeLogTests
{
    [Fact]
    public void Every_log_gets_the_message_even_when_one_throws()
    {
        var before = new MemoryLog();
        var after = new MemoryLog();
        var log = new CompositeLog(before, new ThrowingLog(), after);

        log.Log("Issue tee");

        Assert.Equal(["Issue tee"], before.Lines);
        Assert.Equal(["Issue tee"], after.Lines);
    }

    private sealed class ThrowingLog : ILog
    {
        public void Log(string message) => throw new InvalidOperationException("broken sink");
    }
}
