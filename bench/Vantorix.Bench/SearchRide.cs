using Vantorix.Engine;
using Vantorix.Game.Automation;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;

namespace Vantorix.Bench;

/// <summary>
/// One trial ride of a timeline search: how far it got along the checkpoints before it crashed or
/// stalled, and when it went wrong (the crash, or the last moment the bike still made headway).
/// <see cref="ReachTimes"/> holds when each checkpoint, in course order, was first counted reached.
/// </summary>
internal sealed record SearchRide(int Reached, double ReachedAt, bool Crashed, bool Finished, double FinishedAt, double FailedAt, IReadOnlyList<double> ReachTimes)
{
    /// <summary>Rides a whole timeline to the finish, however long after its last input the finish comes (a ride may hold the throttle to it).</summary>
    public static SearchRide Whole(int level, string? courses, InputTimeline timeline) =>
        Run(level, courses, timeline.Events, int.MaxValue, Math.Max(timeline.Duration + 15, LevelRun.MinimumDefaultSeconds));

    /// <summary>
    /// Rides until the goal checkpoint (or the finish) is reached, the bike crashes, or the time limit.
    /// A crash before <paramref name="crashesFrom"/> is part of the plan (a respawn asked for) and rides on.
    /// </summary>
    public static SearchRide Run(int level, string? courses, IReadOnlyList<TimelineEvent> events, int goal, double limit, double crashesFrom = 0)
    {
        Transform[]? checkpoints = null;
        int reached = 0;
        double reachedAt = 0;
        bool crashed = false, finished = false;
        double finishedAt = 0, failedAt = 0;
        float furthest = float.MinValue;
        var reachTimes = new List<double>();
        LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            CourseDirectory = courses,
            Timeline = new InputTimeline(events),
            Seconds = limit,
            SecondsAfterFinish = 0,
            StopWhen = (runtime, time) =>
            {
                checkpoints ??= runtime.FindGameObjectsWithTag("Checkpoint").Select(c => c.Transform).OrderBy(t => t.Position.X).ToArray();
                if (time < 0.1)
                    return false;
                Transform? last = Checkpoint.lastPoint;
                int index = last is null ? -1 : Array.IndexOf(checkpoints, last);
                if (index + 1 > reached)
                {
                    while (reachTimes.Count < index + 1)
                        reachTimes.Add(time);
                    reached = index + 1;
                    reachedAt = time;
                }
                if (Motorcycle_Controller.instance?.body is { } body && body.Position.X > furthest + 0.5f)
                {
                    furthest = body.Position.X;
                    failedAt = time;
                }
                if (BodyTrigger.finish && !finished)
                {
                    finished = true;
                    finishedAt = time;
                }
                if (Motorcycle_Controller.crash && time >= crashesFrom)
                {
                    crashed = true;
                    failedAt = time;
                    return true;
                }
                return finished || (goal <= checkpoints.Length && reached >= goal);
            },
        });
        return new SearchRide(reached, reachedAt, crashed, finished, finishedAt, failedAt, reachTimes);
    }
}
