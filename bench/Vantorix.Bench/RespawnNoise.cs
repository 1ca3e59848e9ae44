using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>A person riding a respawn line they know: each input a normal offset early or late, none before control comes back, each control's inputs in order.</summary>
internal static class RespawnNoise
{
    public static List<TimelineEvent> Apply(IReadOnlyList<TimelineEvent> line, double sigmaSeconds, Random random) =>
        TimingSpread.KeepOrder(line.Select(e => e with { Time = Math.Max(0, e.Time + sigmaSeconds * TimingSpread.Normal(random)) }).ToList());

    /// <summary>Input <paramref name="index"/> alone moved by whole frames (never before the respawn).</summary>
    public static List<TimelineEvent> MoveOne(IReadOnlyList<TimelineEvent> line, double respawnAt, int index, int frames)
    {
        double time = Math.Max(0, StretchProbe.TimeOf(StretchProbe.FrameOf(respawnAt + line[index].Time) + frames) - respawnAt);
        List<TimelineEvent> moved = [.. line];
        moved[index] = moved[index] with { Time = time };
        return TimingSpread.KeepOrder(moved);
    }
}
