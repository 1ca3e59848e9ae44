using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// Rides one stretch of a level with a trial timeline and says whether it got through: the next
/// checkpoint (or the finish) reached without a crash. The game reads a timeline a frame at a time,
/// so two trials whose inputs fall on the same frames ride alike; the probe remembers each frame
/// pattern's outcome instead of riding it again, which saves most of the rides of a small timing spread.
/// </summary>
internal sealed class StretchProbe(int level, string? courses, RideStretch stretch)
{
    /// <summary>The headless runs' frame time, as their clock adds it up.</summary>
    public static readonly double FrameSeconds = 1f / 60f;

    private readonly Dictionary<string, bool> _seen = new(StringComparer.Ordinal);

    public RideStretch Stretch => stretch;

    /// <summary>How many distinct frame patterns were actually ridden.</summary>
    public int Ridden { get; private set; }

    public bool Passes(IReadOnlyList<TimelineEvent> trial) => Passes(trial, stretch.Limit);

    /// <param name="crashesFrom">Crashes before this moment are planned (see <see cref="SearchRide.Run"/>).</param>
    public bool Passes(IReadOnlyList<TimelineEvent> trial, double limit, double crashesFrom = 0)
    {
        var timeline = new InputTimeline(trial);
        string key = Key(timeline.Events);
        if (_seen.TryGetValue(key, out bool known))
            return known;
        Ridden++;
        SearchRide ride = SearchRide.Run(level, courses, timeline.Events, stretch.Goal, limit, crashesFrom);
        bool passed = stretch.PassedBy(ride);
        _seen[key] = passed;
        return passed;
    }

    /// <summary>The frame before which the level run works an input given for this moment.</summary>
    public static long FrameOf(double time)
    {
        // The run works an event before the first frame whose clock, frames × frame time, is within
        // a nanosecond of it; the estimate is nudged until it meets that same test.
        long frame = Math.Max(0, (long)Math.Ceiling((time - 1e-9) / FrameSeconds));
        while (frame > 0 && (frame - 1) * FrameSeconds + 1e-9 >= time)
            frame--;
        while (frame * FrameSeconds + 1e-9 < time)
            frame++;
        return frame;
    }

    /// <summary>A moment the run works before frame <paramref name="frame"/> and not earlier.</summary>
    public static double TimeOf(long frame) => frame * FrameSeconds;

    private static string Key(IReadOnlyList<TimelineEvent> events) =>
        string.Join(';', events.Select(e => $"{FrameOf(e.Time)} {(int)e.Action} {e.Control}"));
}
