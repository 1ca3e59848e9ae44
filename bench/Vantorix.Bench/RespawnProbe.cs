using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// Rides trial lines from one checkpoint's respawn (see <see cref="RespawnRide"/>) and remembers each
/// frame pattern's outcome: the game reads inputs a frame at a time, so two trials whose inputs fall
/// on the same frames ride alike and are ridden once.
/// </summary>
internal sealed class RespawnProbe(int level, string? courses, IReadOnlyList<TimelineEvent> shipped, RespawnStretch stretch)
{
    private readonly Dictionary<string, RespawnOutcome> _seen = new(StringComparer.Ordinal);

    public RespawnStretch Stretch => stretch;

    /// <summary>How many rides were actually ridden.</summary>
    public int Ridden { get; private set; }

    public bool Passes(IReadOnlyList<TimelineEvent> line) => Ride(line).Passed;

    public RespawnOutcome Ride(IReadOnlyList<TimelineEvent> line)
    {
        string key = string.Join(';', line.Select(e => $"{StretchProbe.FrameOf(stretch.RespawnAt + e.Time)} {(int)e.Action} {e.Control}"));
        if (_seen.TryGetValue(key, out RespawnOutcome? known))
            return known;
        Ridden++;
        RespawnOutcome outcome = RespawnRide.Run(level, shipped, stretch.RespawnAt, stretch.Checkpoint, stretch.Goal, line, courses, stretch.Limit);
        _seen[key] = outcome;
        return outcome;
    }
}
