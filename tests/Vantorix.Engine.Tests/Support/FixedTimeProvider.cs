namespace Vantorix.Engine.Tests.Support;

/// <summary>A clock that always says the same instant, so file names with time stamps are predictable.</summary>
public sealed class FixedTimeProvider(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
