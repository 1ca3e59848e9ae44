using Vantorix.Game.Automation;

namespace Vantorix.Game.Editor;

/// <summary>How a test ride of the course went: its inputs, whether it finished and in what time, and which edit of the course it rode.</summary>
public sealed record TestRideResult(InputTimeline Ride, bool Finished, double? Seconds, int Revision)
{
    /// <summary>The bike's poses through the ride, for its ghost when it becomes the course's best.</summary>
    public string? GhostJson { get; init; }
}
