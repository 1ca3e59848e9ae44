using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// Small random changes to a ride, the kind a player's hands make: every input a little early or
/// late, and one stray lean somewhere along the way.
/// </summary>
internal static class PerturbedRides
{
    public const double Jitter = 0.15;
    public const double StrayLean = 0.25;

    public static List<TimelineEvent> Perturb(IReadOnlyList<TimelineEvent> events, double from, double until, Random random)
    {
        // Inputs before control arrives do nothing; the rest move, but never before it.
        var moved = events.Select(e => e.Time < from ? e : e with { Time = Math.Max(from, e.Time + (random.NextDouble() * 2 - 1) * Jitter) }).ToList();
        double at = from + random.NextDouble() * Math.Max(0.1, until - from);
        string lean = random.Next(2) == 0 ? HudControlNames.LeanBack : HudControlNames.LeanForward;
        moved.Add(new TimelineEvent(at, TimelineAction.Press, lean));
        moved.Add(new TimelineEvent(at + StrayLean, TimelineAction.Release, lean));
        return moved;
    }
}
