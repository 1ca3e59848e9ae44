using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// How hard one stretch of a course is, as the share of random rides through it that get to its end:
/// each ride follows the shipped ride to the stretch's start, then rides it with a fresh handful of
/// the ride search's own random inputs (coasts, brakes, leans, jumps on a held throttle). The share
/// belongs to the stretch rather than to the one line the shipped ride found through it, and it is
/// as low where only a narrow line gets through as where the bike needs just the right lean to land.
/// </summary>
internal static class RandomStretchRides
{
    public const int Rides = 24;

    /// <summary>How many of <see cref="Rides"/> random rides from the stretch's start reach its goal without a crash.</summary>
    public static int Passes(int level, string? courses, IReadOnlyList<TimelineEvent> shipped, RideStretch stretch, Random random)
    {
        List<TimelineEvent> kept = shipped.Where(e => e.Time <= stretch.From).ToList();
        int passes = 0;
        for (int ride = 0; ride < Rides; ride++)
        {
            List<TimelineEvent> trial = [.. kept, .. TimelineSearch.Mutate(random, stretch.From, kept, null)];
            passes += stretch.PassedBy(SearchRide.Run(level, courses, trial, stretch.Goal, stretch.Limit)) ? 1 : 0;
        }
        return passes;
    }

    /// <summary>The stretch's difficulty in bits: how many halvings of the chance a random ride gets through.</summary>
    public static double Bits(int passes) => Math.Log2((Rides + 1.0) / (passes + 0.5));
}
