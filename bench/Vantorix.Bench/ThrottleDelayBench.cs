using System.Globalization;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Bench;

/// <summary>
/// The obvious way to ride the first levels, tried as a new player does it: hold the throttle and
/// nothing else, taken at any moment of the first second of control (0 to 0.95 s late in 0.05 s
/// steps). Prints how many of the 20 finish each level without a crash and at all, and which delays do.
/// Usage: throttle-delays [LEVELS, default 1-3] [FROM, default the moment control arrives]
/// </summary>
internal static class ThrottleDelayBench
{
    private const int Steps = 20;
    private const double Step = 0.05;

    public static int Run(string[] args)
    {
        IReadOnlyList<int> levels = args.Length > 1 && LevelList.Parse(args[1]) is { } given ? given : [1, 2, 3];
        // From the moment control arrives, or from a given moment (4.2, say: when the shipped rides take the throttle).
        double control = args.Length > 2 && double.TryParse(args[2], CultureInfo.InvariantCulture, out double from) ? from : ControlArrival.Of(levels[0]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"throttle held from control ({control:0.000} s in) + 0 to {(Steps - 1) * Step:0.00} s; a crash respawns with the throttle let go"));
        foreach (int level in levels)
        {
            var finished = new List<string>();
            for (int step = 0; step < Steps; step++)
            {
                double at = control + step * Step;
                LevelRunReport report = LevelRun.Execute(new LevelRunOptions
                {
                    Level = level,
                    Timeline = new InputTimeline([new TimelineEvent(at, TimelineAction.Press, HudControlNames.Throttle)]),
                });
                // A crash puts the bike back with the throttle still held, so a ride can finish after
                // one; a new player who fell in the water has not been taught, so that counts apart.
                finished.Add(report.Finished ? report.Crashes == 0 ? "F" : "f" : report.Crashes > 0 ? "x" : ".");
            }
            Console.WriteLine($"  level {level,3}: {finished.Count(f => f == "F"),2} of {Steps} finish without a crash, {finished.Count(f => f is "F" or "f"),2} at all   {string.Concat(finished)}   (F finished, f finished after a crash, x crashed, . stalled)");
        }
        return 0;
    }
}
