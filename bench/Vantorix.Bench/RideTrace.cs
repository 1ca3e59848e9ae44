/*
 * Replays one timeline through LevelRun.Execute and watches it from the AfterFrame callback, which
 * reads the bike, crash flag and last checkpoint from the game's static state. Three captured
 * locals carry what was last seen from frame to frame, so events print once and positions at
 * intervals. A summary from the report follows, and the exit code is 0 even when the ride does not
 * finish; 2 means bad arguments.
 */
using System.Globalization;
using Vantorix.Engine.Mathematics;
using Vantorix.Game.Automation;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;

namespace Vantorix.Bench;

/// <summary>
/// `bench trace LEVEL TIMELINE.json [COURSE-DIR]`: rides a timeline and prints the chassis' place and
/// speed every quarter second, and the moment of every crash and checkpoint: where a course or a
/// ride goes wrong, without a window.
/// </summary>
internal static class RideTrace
{
    public static int Run(string[] args)
    {
        if (args.Length < 3 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int level))
        {
            Console.WriteLine("usage: bench trace LEVEL TIMELINE.json [COURSE-DIR]");
            return 2;
        }
        InputTimeline timeline = InputTimeline.Load(args[2]);
        double next = 0;
        bool wasCrashed = false;
        object? lastCheckpoint = null;
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Timeline = timeline,
            CourseDirectory = args.Length > 3 ? args[3] : null,
            AfterFrame = (_, time) =>
            {
                var body = Motorcycle_Controller.instance?.body;
                // Without a bike there is nothing to print, and returning here leaves the
                // remembered state untouched, so a change is still noticed on the first frame that
                // has one.
                if (body is null)
                    return;
                bool crashNow = Motorcycle_Controller.crash;
                // Prints only when the flag goes from clear to set; a bike that stays crashed
                // gives one line, and a later crash gives another once the flag has cleared.
                if (crashNow && !wasCrashed)
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{time,7:0.00} CRASH at x {body.Position.X:0.0} y {body.Position.Y:0.0}"));
                wasCrashed = crashNow;
                if (!ReferenceEquals(Checkpoint.lastPoint, lastCheckpoint))
                {
                    lastCheckpoint = Checkpoint.lastPoint;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{time,7:0.00} checkpoint at x {Checkpoint.lastPoint?.Position.X:0.0}"));
                }
                if (time < next)
                    return;
                // Counted from the frame just printed, not from a fixed grid: a line at 0.26 s
                // puts the next at 0.51 s or later. Crash and checkpoint lines above are not held
                // back by this.
                next = time + 0.25;
                var v = body.Velocity;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{time,7:0.00} x {body.Position.X,7:0.0} y {body.Position.Y,6:0.0} vx {v.X,5:0.0} vy {v.Y,5:0.0} pitch {Rotations.PitchDegrees(body.Rotation),4:0}"));
            },
        });
        Console.WriteLine($"finished {report.Finished} at {report.FinishTime} s, crashes {report.Crashes}, checkpoints {report.CheckpointsReached}");
        return 0;
    }
}
