namespace Vantorix.Bench;

/// <summary>
/// One stretch of a shipped ride: the time it starts (control arriving, or the checkpoint before
/// it), the time the ride reaches its goal, and the goal itself as the search counts it (the number
/// of checkpoints reached, or <see cref="int.MaxValue"/> for the finish).
/// </summary>
internal sealed record RideStretch(double From, double Until, int Goal)
{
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
