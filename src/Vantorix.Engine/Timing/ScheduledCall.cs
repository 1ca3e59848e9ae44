namespace Vantorix.Engine.Timing;

/// <summary>One pending delayed call: a named method of a component, or an action of the runtime's own.</summary>
internal sealed class ScheduledCall
{
    public required Component? Owner { get; init; }

    public required string? MethodName { get; init; }

    public required Action? Action { get; init; }

    public double DueTime { get; set; }

    public float RepeatSeconds { get; init; }

    public bool Cancelled { get; set; }
}
