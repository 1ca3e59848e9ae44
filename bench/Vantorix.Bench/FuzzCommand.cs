using System.Diagnostics;
using System.Globalization;
using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// Random riding at scale: COUNT random timelines over all 120 levels and the four bikes, ridden in
/// up to four worker processes (the game's state is class-wide, so one ride per process at a time),
/// with a report of rides, finishes, crashes, lock-ups, escaped exceptions, NaN or infinity and the
/// slowest ride. The timeline of every ride that went wrong is saved to the folder.
/// Usage: fuzz [COUNT] [SEED] [FOLDER]   (2,000 rides, seed 1, folder fuzz-failures; JOBS=4)
/// </summary>
internal static class FuzzCommand
{
    private const int MaxWorkers = 4;

    public static int Run(string[] args)
    {
        int count = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 2000;
        int seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        string folder = args.Length > 3 ? args[3] : "fuzz-failures";
        int workers = Math.Clamp(int.TryParse(Environment.GetEnvironmentVariable("JOBS"), out int jobs) ? jobs : MaxWorkers, 1, MaxWorkers);
        Directory.CreateDirectory(folder);

        long start = Stopwatch.GetTimestamp();
        var outcomes = new List<FuzzOutcome>();
        var gate = new Lock();
        Process[] processes = Enumerable.Range(0, workers).Select(w => StartWorker(seed, count, w, workers, folder)).ToArray();
        Task[] readers = processes.Select(p => Task.Run(() =>
        {
            while (p.StandardOutput.ReadLine() is { } line)
            {
                if (FuzzOutcome.Parse(line) is not { } outcome)
                    continue;
                lock (gate)
                {
                    outcomes.Add(outcome);
                    if (outcomes.Count % 100 == 0)
                        Console.Error.WriteLine($"fuzz: {outcomes.Count} of {count} rides");
                }
            }
            p.WaitForExit();
        })).ToArray();
        Task.WaitAll(readers);
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Print(outcomes, count, seed, workers, folder, wall);
        return outcomes.Count == count && outcomes.All(o => !o.Failed) ? 0 : 1;
    }

    /// <summary>A worker: rides number WORKER, WORKER + WORKERS, ... of the run and prints one line per ride.</summary>
    public static int RunWorker(string[] args)
    {
        int seed = int.Parse(args[1], CultureInfo.InvariantCulture);
        int count = int.Parse(args[2], CultureInfo.InvariantCulture);
        int worker = int.Parse(args[3], CultureInfo.InvariantCulture);
        int workers = int.Parse(args[4], CultureInfo.InvariantCulture);
        string folder = args[5];
        // What the rides log themselves is kept in their reports, not on this worker's output.
        Console.SetError(TextWriter.Null);
        for (int index = worker; index < count; index += workers)
        {
            int rideSeed = RandomRide.SeedOf(seed, index);
            (FuzzOutcome outcome, InputTimeline timeline) = FuzzRide.Run(rideSeed);
            if (outcome.Failed)
                File.WriteAllText(Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"seed-{rideSeed}-L{outcome.Level}-b{outcome.Bike}.json")), timeline.ToJson());
            Console.Out.WriteLine(outcome.ToJson());
            Console.Out.Flush();
        }
        return 0;
    }

    private static Process StartWorker(int seed, int count, int worker, int workers, string folder)
    {
        var info = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath!,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Under "dotnet Bench.dll" the process is dotnet and the first argument the assembly.
        string entry = Environment.GetCommandLineArgs()[0];
        if (entry.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(entry);
        foreach (string argument in new[] { "fuzz-worker", Invariant(seed), Invariant(count), Invariant(worker), Invariant(workers), folder })
            info.ArgumentList.Add(argument);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start a fuzz worker");
    }

    private static void Print(List<FuzzOutcome> outcomes, int count, int seed, int workers, string folder, double wall)
    {
        int failed = outcomes.Count(o => o.Failed);
        FuzzOutcome? slowest = outcomes.MaxBy(o => o.WallSeconds);
        double simulated = outcomes.Sum(o => o.Simulated);
        Console.WriteLine($"fuzz: {outcomes.Count} of {count} rides (seed {seed}, {workers} workers), levels {outcomes.Select(o => o.Level).Distinct().Count()} of 120, bikes {outcomes.Select(o => o.Bike).Distinct().Count()} of 4");
        Console.WriteLine($"  finishes {outcomes.Count(o => o.Finished)}, rides with a crash {outcomes.Count(o => o.Crashes > 0)} ({outcomes.Sum(o => o.Crashes)} crashes)");
        Console.WriteLine($"  lock-ups (recoveries from an invalid state) {outcomes.Sum(o => o.LockUps)} in {outcomes.Count(o => o.LockUps > 0)} rides");
        Console.WriteLine($"  exceptions {outcomes.Sum(o => o.Exceptions)} in {outcomes.Count(o => o.Exceptions > 0)} rides; NaN or infinity in {outcomes.Count(o => o.NonFinite > 0)} rides");
        if (slowest is not null)
            Console.WriteLine($"  slowest ride: seed {slowest.Seed} (level {slowest.Level}, bike {slowest.Bike}) {slowest.WallSeconds:0.00} s wall for {slowest.Simulated:0.0} s, {slowest.Simulated / slowest.WallSeconds:0}x");
        Console.WriteLine($"  {simulated:0} s simulated in {wall:0} s wall ({simulated / wall:0}x real time over {workers} workers)");
        Console.WriteLine(failed == 0 ? "  no failing rides" : $"  {failed} failing rides saved to {Path.GetFullPath(folder)}");
        foreach (FuzzOutcome outcome in outcomes.Where(o => o.Failed).Take(10))
            Console.WriteLine($"    seed {outcome.Seed} level {outcome.Level} bike {outcome.Bike}: {outcome.FirstProblem}");
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
