using System.Diagnostics;
using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// How much faster than real time the real level scene runs headless: level 10 ridden from its
/// shipped timeline, course, bike, rider, HUD, panels and all, at 60 frames per second.
/// </summary>
internal static class LevelBench
{
    private const int Level = 10;
    private const int Rounds = 3;

    public static int Run()
    {
        InputTimeline? timeline = LevelTimelines.Load(Level);
        if (timeline is null)
        {
            Console.WriteLine($"level: no shipped timeline for level {Level} ({LevelTimelines.PathFor(Level)})");
            return 1;
        }
        // The first ride warms the code up; the figures come from the rides after it.
        LevelRun.Execute(new LevelRunOptions { Level = Level, Timeline = timeline });
        double best = double.MaxValue, total = 0, simulated = 0;
        LevelRunReport? report = null;
        for (int i = 0; i < Rounds; i++)
        {
            long start = Stopwatch.GetTimestamp();
            report = LevelRun.Execute(new LevelRunOptions { Level = Level, Timeline = timeline });
            double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            best = Math.Min(best, wall);
            total += wall;
            simulated = report.SimulatedSeconds;
        }
        Console.WriteLine($"level: level {Level} ridden from its timeline, {(report!.Finished ? $"finished at {report.FinishTime:0.00} s" : "NOT finished")}, {simulated:0.0} s simulated per ride");
        Console.WriteLine($"  headless speed {simulated * Rounds / total:F0}x real time on average over {Rounds} rides, {simulated / best:F0}x at best (target 100x)");
        return 0;
    }
}
