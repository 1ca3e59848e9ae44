namespace Vantorix.Bench;

/// <summary>
/// One stretch of a shipped ride: the time it starts (control arriving, or the checkpoint before
/// it), the time the ride reaches its goal, and the goal itself as the search counts it (the number
/// of checkpoints reached, or <see cref="int.MaxValue"/> for the finish).
/// </summary>
internal sealed record RideStretch(double From, double Until, int Goal);
