/*
 * Turns a seed into a random ride, runs it headless and sums up the result as a FuzzOutcome.
 * Problems are gathered from four places: exceptions that end the ride, error lines in the memory
 * log, the physics recovery count, and checks for non-finite numbers after each frame and in the
 * final report. The timeline is returned with the outcome so that a caller can save a failing
 * ride.
 */
using System.Diagnostics;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Physics;
using Vantorix.Game.Automation;
using Vantorix.Game.Riding;

namespace Vantorix.Bench;

/// <summary>Rides one random timeline headless and says what went wrong, if anything.</summary>
internal static class FuzzRide
{
    public static (FuzzOutcome Outcome, InputTimeline Timeline) Run(int seed)
    {
        (int level, int bike, double seconds, InputTimeline timeline) = RandomRide.Make(seed);
        var log = new MemoryLog();
        // Filled by the ConfigureRuntime callback, so the recovery count can still be read when
        // Execute throws and returns no report.
        GameRuntime? runtime = null;
        int nonFinite = 0;
        string? problem = null;
        LevelRunReport? report = null;
        int thrown = 0;
        long start = Stopwatch.GetTimestamp();
        try
        {
            report = LevelRun.Execute(new LevelRunOptions
            {
                Level = level,
                Bike = bike,
                Timeline = timeline,
                Seconds = seconds,
                Log = log,
                ConfigureRuntime = r => runtime = r,
                AfterFrame = (_, t) =>
                {
                    if (BikeIsFinite())
                        return;
                    nonFinite++;
                    // Keeps the time of the first bad frame only, while the counter goes on for
                    // later ones.
                    problem ??= $"bike not finite at {t:0.00} s";
                },
            });
        }
        catch (Exception error)
        {
            thrown = 1;
            // A plain assignment, so an exception that ends the ride replaces any earlier note
            // about a bike that was not finite.
            problem = $"{error.GetType().Name}: {error.Message}";
        }
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        int lockUps = runtime?.Physics.RecoveryCount ?? 0;
        int logged = log.Lines.Count(IsEscapedError);
        // Skipped when the ride threw, as there is no report then. A null finish time is accepted,
        // since a ride need not finish.
        if (report is not null && !(double.IsFinite(report.SimulatedSeconds) && (report.FinishTime is null || double.IsFinite(report.FinishTime.Value))))
        {
            nonFinite++;
            problem ??= "report figure not finite";
        }
        // Log lines are consulted only when nothing was noted above, escaped errors first. A
        // "valid range" line merely supplies text and adds to no count.
        problem ??= log.Lines.FirstOrDefault(IsEscapedError) ?? log.Lines.FirstOrDefault(l => l.Contains("valid range", StringComparison.Ordinal));
        var outcome = new FuzzOutcome
        {
            Seed = seed,
            Level = level,
            Bike = bike,
            Simulated = report?.SimulatedSeconds ?? 0,
            WallSeconds = Math.Round(wall, 3),
            Finished = report?.Finished ?? false,
            Crashes = report?.Crashes ?? 0,
            LockUps = lockUps,
            Exceptions = logged + thrown,
            NonFinite = nonFinite,
            FirstProblem = lockUps + logged + thrown + nonFinite > 0 ? problem : null,
        };
        return (outcome, timeline);
    }

    /// <summary>The line the runtime writes for an error that escaped a component: "TypeException: message".</summary>
    private static bool IsEscapedError(string line)
    {
        int colon = line.IndexOf(": ", StringComparison.Ordinal);
        // "NullReferenceException: text" matches. "Ride failed: text" does not, because the part
        // before the colon has a space and does not end in Exception.
        return colon > 0 && line.AsSpan(0, colon).EndsWith("Exception", StringComparison.Ordinal) && !line.AsSpan(0, colon).Contains(' ');
    }

    private static bool BikeIsFinite()
    {
        // Frames without a live bike count as finite, so they are not reported as failures.
        if (Motorcycle_Controller.instance is not { } bike || !bike)
            return true;
        foreach (Rigidbody? body in new[] { bike.body, bike.frontWheel, bike.rearWheel })
        {
            if (body is null || !body)
                continue;
            Vector3 p = body.Position, v = body.Velocity;
            // One sum tests all six numbers, since a NaN or infinity in any of them carries
            // through, and opposite infinities add up to NaN.
            if (!float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z))
                return false;
        }
        return true;
    }
}
