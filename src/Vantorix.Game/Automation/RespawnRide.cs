using Vantorix.Engine;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Automation;

/// <summary>
/// Rides a respawn line the way a player meets it: the level's shipped ride up to the moment it
/// reaches the line's checkpoint, every control let go and the back-to-checkpoint button pressed
/// there (the respawn a crash gives two seconds later: a fresh bike at rest on the checkpoint, the
/// course as the ride left it), then the line's inputs from that moment on.
/// </summary>
public static class RespawnRide
{
    /// <summary>A ride that has not reached its goal this long after the respawn has stalled.</summary>
    public const double DefaultLimit = 40.0;

    private static readonly double FrameSeconds = new LevelRunOptions().FrameSeconds;

    /// <summary>The whole level's timeline: the shipped inputs before the respawn, the let-go and the button at it, the line after it.</summary>
    public static List<TimelineEvent> Timeline(IReadOnlyList<TimelineEvent> shipped, double respawnAt, IReadOnlyList<TimelineEvent> line)
    {
        ArgumentNullException.ThrowIfNull(shipped);
        ArgumentNullException.ThrowIfNull(line);
        // Inputs due in the same frame as the button are let go with the rest, so they are left out.
        List<TimelineEvent> before = shipped.Where(e => e.Time < respawnAt - 1e-6).ToList();
        var held = new List<string>();
        foreach (TimelineEvent e in before)
        {
            if (e.Action == TimelineAction.Press && !held.Contains(e.Control))
                held.Add(e.Control);
            else if (e.Action == TimelineAction.Release)
                held.Remove(e.Control);
        }
        return
        [
            .. before,
            .. held.Select(c => new TimelineEvent(respawnAt, TimelineAction.Release, c)),
            new TimelineEvent(respawnAt, TimelineAction.Tap, HudControlNames.BackToCheckpoint),
            .. line.Select(e => e with { Time = respawnAt + e.Time }),
        ];
    }

    /// <summary>Rides the shipped line with <paramref name="line"/> after the respawn until it is through, crashes, or <paramref name="limit"/> seconds pass.</summary>
    public static RespawnOutcome Run(int level, IReadOnlyList<TimelineEvent> shipped, RespawnLine line, string? courses = null, double limit = DefaultLimit) =>
        Run(level, shipped, line.RespawnAt, line.Checkpoint, line.Goal, line.Events, courses, limit);

    public static RespawnOutcome Run(int level, IReadOnlyList<TimelineEvent> shipped, double respawnAt, int checkpoint, int? goal,
        IReadOnlyList<TimelineEvent> line, string? courses = null, double limit = DefaultLimit)
    {
        var target = new RespawnLine(checkpoint, respawnAt, goal, line);
        Transform[]? checkpoints = null;
        int passed = 0, passedAtRespawn = -1;
        GameObject? before = null;
        bool respawned = false, through = false, crashed = false, finished = false;
        double failedAt = respawnAt, furthest = double.MinValue;
        LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            CourseDirectory = courses,
            Timeline = new InputTimeline(Timeline(shipped, respawnAt, line)),
            Seconds = respawnAt + limit,
            SecondsAfterFinish = 0,
            StopWhen = (runtime, time) =>
            {
                checkpoints ??= runtime.FindGameObjectsWithTag("Checkpoint").Select(c => c.Transform).OrderBy(t => t.Position.X).ToArray();
                if (Checkpoint.lastPoint is { } last)
                    passed = Math.Max(passed, Array.IndexOf(checkpoints, last) + 1);
                finished |= BodyTrigger.LevelFinished;
                GameObject? bike = GUIController.instance?.Bike1;
                // The button is worked before the first frame that starts at or after the respawn's moment.
                if (time - FrameSeconds + 1e-9 < respawnAt)
                {
                    before = bike;
                    // The shipped ride itself went wrong before the checkpoint: there is no respawn to take.
                    return Motorcycle_Controller.crash || finished;
                }
                if (passedAtRespawn < 0)
                {
                    passedAtRespawn = passed;
                    respawned = bike is not null && bike && !ReferenceEquals(bike, before) && passed == checkpoint;
                    if (!respawned)
                        return true;
                }
                if (Motorcycle_Controller.instance?.body is { } body && body.Position.X > furthest + 0.5)
                {
                    furthest = body.Position.X;
                    failedAt = time;
                }
                if (Motorcycle_Controller.crash)
                {
                    crashed = true;
                    failedAt = time;
                    return true;
                }
                through = target.Reached(passed, finished);
                return through;
            },
        });
        return new RespawnOutcome(respawned, Math.Max(passedAtRespawn, passed), respawned && through, crashed, failedAt - respawnAt);
    }
}
