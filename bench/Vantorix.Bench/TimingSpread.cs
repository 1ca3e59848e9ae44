using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// A person riding a line they know: each press and release comes a little early or late, by a
/// normal offset of the given spread. Inputs before the stretch stay as the shipped ride had them.
/// </summary>
internal static class TimingSpread
{
    /// <summary>
    /// The shipped ride with every input inside the stretch moved by its own offset. Nothing moves to
    /// before the stretch's start, and a control's inputs keep their order (a hand cannot let go of a
    /// pedal before it pressed it), so an input pushed past the next one of its control meets it there.
    /// </summary>
    public static List<TimelineEvent> Apply(IReadOnlyList<TimelineEvent> shipped, RideStretch stretch, double sigmaSeconds, Random random)
    {
        var moved = shipped.Select(e => Moves(stretch, e.Time)
            ? e with { Time = Math.Max(stretch.From, e.Time + sigmaSeconds * Normal(random)) }
            : e).ToList();
        return KeepOrder(moved);
    }

    /// <summary>
    /// Whether an input at this moment belongs to the stretch: after its start and up to its end,
    /// and in the first stretch the inputs at the moment control arrives as well (a person does not
    /// take the throttle on the very frame the controls come up; an early press waits for them).
    /// </summary>
    public static bool Moves(RideStretch stretch, double time) =>
        (time > stretch.From && time <= stretch.Until) || (time == stretch.From && stretch.From == DifficultyCommand.FirstControl);

    /// <summary>Each control's inputs no earlier than the one before them in the list (the shipped order).</summary>
    public static List<TimelineEvent> KeepOrder(List<TimelineEvent> events)
    {
        var last = new Dictionary<string, double>(StringComparer.Ordinal);
        for (int i = 0; i < events.Count; i++)
        {
            if (last.TryGetValue(events[i].Control, out double before) && events[i].Time < before)
                events[i] = events[i] with { Time = before };
            last[events[i].Control] = events[i].Time;
        }
        return events;
    }

    /// <summary>A standard normal draw (Box-Muller).</summary>
    public static double Normal(Random random)
    {
        double u = 1.0 - random.NextDouble();
        return Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * random.NextDouble());
    }
}
