namespace Vantorix.Bench;

/// <summary>
/// One checkpoint's stretch as a respawned player rides it: the moment the shipped ride reaches the
/// checkpoint (where the respawn is taken), the checkpoints passed there, the goal (null: the finish)
/// and the longest a ride from the respawn may take.
/// </summary>
internal sealed record RespawnStretch(double RespawnAt, int Checkpoint, int? Goal, double Limit)
{
    /// <summary>
    /// The stretches of a shipped ride: from control (the start) and from each checkpoint it reaches.
    /// A bike at rest is slower than the shipped ride in full flow: it gets three times the shipped
    /// ride's time for the stretch and eight seconds more.
    /// </summary>
    public static List<RespawnStretch> Of(SearchRide shipped) =>
        RideStretch.Of(shipped, DifficultyCommand.FirstControl).Select(s => new RespawnStretch(
            s.From,
            shipped.ReachTimes.Count(t => t <= s.From),
            s.Goal == int.MaxValue ? null : s.Goal,
            3 * (s.Until - s.From) + 8)).ToList();

    /// <summary>Passes of 30 at σ 40 ms a stretch must reach: the easy tier's first twenty levels, the rest of it, the difficult tier.</summary>
    public static int Target(int level) => level <= 20 ? 27 : level <= 60 ? 24 : 18;
}
