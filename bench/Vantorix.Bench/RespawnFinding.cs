using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>The line a respawn search settled on: its passes of 30 at σ 20/40/80 ms and its frame-perfect inputs; not passing when nothing got through.</summary>
internal sealed record RespawnFinding(List<TimelineEvent> Line, int[] Passes, int FramePerfect)
{
    public bool Passing { get; init; } = true;

    /// <summary>No frame-perfect input before more passes at σ 40 ms; then fewer inputs.</summary>
    public bool Better(RespawnFinding other) =>
        (FramePerfect == 0, Passes[1], -Line.Count).CompareTo((other.FramePerfect == 0, other.Passes[1], -other.Line.Count)) > 0;
}
