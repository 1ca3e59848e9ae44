namespace Vantorix.Bench;

/// <summary>
/// One stretch of a shipped ride: the time it starts (control arriving, or the checkpoint before
/// it), the time the ride reaches its goal, and the goal itself as the search counts it (the number
/// of checkpoints reached, or <see cref="int.MaxValue"/> for the finish).
/// </summary>
internal sealed record RideStretch(double From, double Until, int Goal)
{
    /// <summary>Twice the shipped ride's time for the stretch and a few seconds more: a ride slower than that has stalled, and would lose a timed level anyway.</summary>
    public double Limit => Until + (Until - From) + 5;

    /// <summary>Whether a ride got through the stretch: its goal checkpoint, or the finish, reached (a crash ends a ride where it happens).</summary>
    public bool PassedBy(SearchRide ride) => ride.Finished || (Goal != int.MaxValue && ride.Reached >= Goal);

    /// <summary>
    /// A whole ride cut at each checkpoint it reached: from control to the first, checkpoint to
    /// checkpoint, and the last to the finish (or to the end of the ride when it did not finish).
    /// </summary>
    public static List<RideStretch> Of(SearchRide whole, double control)
    {
        var stretches = new List<RideStretch>();
        double from = control;
        for (int i = 0; i < whole.ReachTimes.Count; i++)
        {
            // A checkpoint reached before control arrives (one under the start) is no stretch of its own.
            if (whole.ReachTimes[i] > from)
                stretches.Add(new RideStretch(from, whole.ReachTimes[i], i + 1));
            from = Math.Max(from, whole.ReachTimes[i]);
        }
        stretches.Add(new RideStretch(from, whole.Finished ? whole.FinishedAt : from, int.MaxValue));
        return stretches;
    }
}
