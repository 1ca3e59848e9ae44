/*
 * Compares simulated ride time with wall time for levels that have a shipped timeline. Run rides
 * each level several times in this process, prints its speed and remembers the longest ride. That
 * ride is then repeated as separate runs of the built game by TimeProcess, if GameExecutable finds
 * the build. The first part measures the simulation alone, the second adds process start-up.
 */
using System.Diagnostics;
using System.Globalization;
using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// How much faster than real time the real level scene runs headless: each level's shipped ride
/// (course, bike, rider, HUD, panels and all, at 60 frames per second) in this process, then the
/// longest of them as a whole process of the game, start-up included.
/// Usage: level [LEVELS]   (1-20 when none given)
/// </summary>
internal static class LevelBench
{
    private const int Rounds = 2;
    private const int ProcessRounds = 3;

    public static int Run(string[] args)
    {
        IReadOnlyList<int>? levels = args.Length > 1 ? LevelList.Parse(args[1]) : Enumerable.Range(1, 20).ToArray();
        if (levels is null)
        {
            Console.WriteLine("usage: bench level [LEVELS]   e.g. 1-20 or 5,10");
            return 2;
        }
        // Levels without a shipped timeline drop out here, which is why the timelines can be used
        // as non-null below.
        var rides = levels.Select(l => (Level: l, Timeline: LevelTimelines.Load(l))).Where(r => r.Timeline is not null).ToList();
        if (rides.Count == 0)
        {
            Console.WriteLine($"level: no shipped rides for levels {args.ElementAtOrDefault(1) ?? "1-20"}");
            return 1;
        }
        // A first ride warms the code up; the figures come from the rides after it.
        LevelRun.Execute(new LevelRunOptions { Level = rides[0].Level, Timeline = rides[0].Timeline! });

        Console.WriteLine($"level: shipped rides in this process, {Rounds} rides each, 60 frames/s");
        // Two averages are kept because they weigh levels differently. For rides of 60 s taking 1
        // s and 3 s, the speeds are 60x and 20x, so their mean is 40x, while 120 s over 4 s gives
        // 30x for all rides together.
        double totalSimulated = 0, totalWall = 0, sumOfSpeeds = 0;
        (int Level, double Simulated) longest = (0, 0);
        foreach ((int level, InputTimeline? timeline) in rides)
        {
            double wall = 0, simulated = 0;
            LevelRunReport? report = null;
            for (int i = 0; i < Rounds; i++)
            {
                long start = Stopwatch.GetTimestamp();
                report = LevelRun.Execute(new LevelRunOptions { Level = level, Timeline = timeline! });
                wall += Stopwatch.GetElapsedTime(start).TotalSeconds;
                simulated += report.SimulatedSeconds;
            }
            double speed = simulated / wall;
            sumOfSpeeds += speed;
            totalSimulated += simulated;
            totalWall += wall;
            // Compares one ride's length, not the sum over the rounds. On a tie the earlier level
            // stays.
            if (report!.SimulatedSeconds > longest.Simulated)
                longest = (level, report.SimulatedSeconds);
            Console.WriteLine($"  level {level,3}: {(report.Finished ? $"finished at {report.FinishTime,6:0.00} s" : "NOT finished      ")}, {report.SimulatedSeconds,5:0.0} s simulated, {speed,4:F0}x real time");
        }
        Console.WriteLine($"  average over {rides.Count} levels {sumOfSpeeds / rides.Count:F0}x real time (all rides together {totalSimulated / totalWall:F0}x)");

        // A missing game build only skips the second part, and the command still returns 0.
        if (GameExecutable() is not { } game)
        {
            Console.WriteLine("  whole process: the game executable is not built next to the bench");
            return 0;
        }
        var walls = new List<double>();
        for (int i = 0; i < ProcessRounds; i++)
            walls.Add(TimeProcess(game, longest.Level));
        // Sorted ascending, so index 0 is the best run and index 1 of the three is the median.
        walls.Sort();
        Console.WriteLine($"  whole process, the longest ride (level {longest.Level}, {longest.Simulated:0.0} s simulated), start-up included: "
            + $"median {walls[walls.Count / 2]:0.00} s wall, {longest.Simulated / walls[walls.Count / 2]:F0}x real time (best {longest.Simulated / walls[0]:F0}x) over {ProcessRounds} runs");
        return 0;
    }

    private static double TimeProcess(string game, int level)
    {
        // Each run gets a data folder with a new name, so no run starts from what an earlier one
        // saved.
        string data = Path.Combine(Path.GetTempPath(), "vantorix-bench-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string argument in new[] { game, "--headless", "--level", level.ToString(CultureInfo.InvariantCulture), "--inputs", LevelTimelines.PathFor(level), "--data-dir", data })
            info.ArgumentList.Add(argument);
        // Started before the process is, so the runtime's start-up is part of the figure. The
        // clock is read again before the folder is deleted, which keeps the clean-up out.
        long start = Stopwatch.GetTimestamp();
        using Process process = Process.Start(info)!;
        // The output is drained before waiting for the exit. A child that fills the redirected
        // pipe would otherwise block, and both processes would wait for each other.
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        try
        {
            // A folder the game never created also ends in the catch below, because
            // DirectoryNotFoundException is an IOException.
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // A left-over temporary folder is harmless.
        }
        return wall;
    }

    /// <summary>The game's Release build, found from the repository root above the bench.</summary>
    private static string? GameExecutable()
    {
        // Climbs from the bench's own folder to the first parent holding the solution file, so it
        // works from any build output inside the repository. The search ends there, with null if
        // the game's dll is absent, and also gives null when no parent has the solution.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vantorix.slnx")))
            {
                string path = Path.Combine(dir.FullName, "src", "Vantorix", "bin", "Release", "net10.0", "vantorix.dll");
                return File.Exists(path) ? path : null;
            }
        }
        return null;
    }
}
