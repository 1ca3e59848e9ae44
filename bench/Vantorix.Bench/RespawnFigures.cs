using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// How a respawn line holds up under a person's timing: passes of <see cref="HumanTiming.Rides"/> at
/// each spread of <see cref="HumanTiming.SpreadsMs"/>, and how many of its inputs are frame-perfect
/// (moved one frame alone, either way, the stretch fails).
/// </summary>
internal static class RespawnFigures
{
    /// <summary>Passes of the rides at one spread; a line with no inputs rides alike every time.</summary>
    public static int Passes(RespawnProbe probe, IReadOnlyList<TimelineEvent> line, double sigmaSeconds, Random random, int rides = HumanTiming.Rides, int? giveUpUnder = null)
    {
        if (line.Count == 0)
            return probe.Passes(line) ? rides : 0;
        int passes = 0;
        for (int ride = 0; ride < rides; ride++)
        {
            passes += probe.Passes(RespawnNoise.Apply(line, sigmaSeconds, random)) ? 1 : 0;
            // A trial that can no longer reach the mark is not worth its remaining rides.
            if (giveUpUnder is int mark && passes + (rides - ride - 1) < mark)
                return passes;
        }
        return passes;
    }

    /// <summary>The inputs that work on their own frame and on neither neighbour (the line itself must pass).</summary>
    public static int FramePerfect(RespawnProbe probe, IReadOnlyList<TimelineEvent> line, int stopAt = int.MaxValue)
    {
        int count = 0;
        for (int i = 0; i < line.Count && count < stopAt; i++)
        {
            if (!probe.Passes(RespawnNoise.MoveOne(line, probe.Stretch.RespawnAt, i, -1))
                && !probe.Passes(RespawnNoise.MoveOne(line, probe.Stretch.RespawnAt, i, 1)))
                count++;
        }
        return count;
    }

    /// <summary>Passes at σ 20, 40 and 80 ms.</summary>
    public static int[] AllSpreads(RespawnProbe probe, IReadOnlyList<TimelineEvent> line, Random random, int[]? known40 = null) =>
        HumanTiming.SpreadsMs.Select(ms => ms == 40 && known40 is not null ? known40[0] : Passes(probe, line, ms / 1000.0, random)).ToArray();
}
