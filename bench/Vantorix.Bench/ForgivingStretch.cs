using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// Whether a stretch the timeline search has just found can be ridden by a person: the same rides
/// `bench human` makes of it at σ 40 ms (every input of the stretch moved by its own normal offset),
/// of which at least the asked number must get through. The search asks it of the first stretch
/// when told to (FORGIVING_FIRST=27), since a line that a late or early hand loses there turns a
/// player away before anything else in the level.
/// </summary>
internal static class ForgivingStretch
{
    private const double Sigma = 0.040;

    public static bool Holds(int level, string? courses, IReadOnlyList<TimelineEvent> trial, RideStretch stretch, int atLeast, int seed)
    {
        var probe = new StretchProbe(level, courses, stretch);
        var random = new Random(seed * 7919 + level);
        int failures = 0;
        for (int ride = 0; ride < HumanTiming.Rides; ride++)
        {
            if (!probe.Passes(TimingSpread.Apply(trial, stretch, Sigma, random)) && ++failures > HumanTiming.Rides - atLeast)
                return false;
        }
        return true;
    }

    /// <summary>The pass count asked of the first stretch, or null when the search asks nothing more than its own nudges.</summary>
    public static int? FirstAsked() =>
        int.TryParse(Environment.GetEnvironmentVariable("FORGIVING_FIRST"), System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : null;
}
