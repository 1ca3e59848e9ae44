namespace Vantorix.Game.Automation;

/// <summary>
/// A line a player can ride from a checkpoint after a crash: the fresh bike at rest there, every
/// control let go, to the next checkpoint (or the finish). <see cref="Events"/> are timed from the
/// moment control comes back, the frame the fresh bike appears.
/// </summary>
/// <param name="Checkpoint">The checkpoints passed when the bike comes back there; 0 is the start.</param>
/// <param name="RespawnAt">When the level's shipped ride reaches that checkpoint, seconds since the level opened: where the check takes the respawn.</param>
/// <param name="Goal">The checkpoints passed once the line is through; null when it rides to the finish.</param>
public sealed record RespawnLine(int Checkpoint, double RespawnAt, int? Goal, IReadOnlyList<TimelineEvent> Events)
{
    /// <summary>Whether the ride reached the line's goal: its checkpoint, or the finish.</summary>
    public bool Reached(int checkpointsPassed, bool finished) => finished || (Goal is int goal && checkpointsPassed >= goal);
}
