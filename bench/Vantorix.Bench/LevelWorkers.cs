using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Vantorix.Bench;

/// <summary>
/// Per-level measures that ride a level many times run each level in a worker process of its own,
/// since a level run holds the game's class-wide state: JOBS of them side by side.
/// </summary>
internal static class LevelWorkers
{
    /// <summary>The JOBS environment variable, between 1 and 8, or the fallback.</summary>
    public static int Jobs(int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable("JOBS"), CultureInfo.InvariantCulture, out int j) ? Math.Clamp(j, 1, 8) : fallback;

    /// <summary>
    /// Works every level with <paramref name="work"/>, <paramref name="jobs"/> at a time in the given
    /// order, and calls <paramref name="done"/> (one call at a time) as each one ends.
    /// </summary>
    public static T?[] ForEach<T>(IReadOnlyList<int> levels, int jobs, Func<int, T?> work, Action<int, T?>? done = null)
        where T : class
    {
        var results = new T?[levels.Count];
        var gate = new Lock();
        // One level at a time to each worker: levels differ tenfold in cost, and chunks would leave
        // the workers of the short ones idle.
        Parallel.ForEach(Partitioner.Create(Enumerable.Range(0, levels.Count), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
            {
                results[i] = work(levels[i]);
                lock (gate)
                    done?.Invoke(levels[i], results[i]);
            });
        return results;
    }

    /// <summary>Runs this bench as `COMMAND ARGS...` in a process of its own and returns the last JSON line it printed.</summary>
    public static string? RunJsonLine(string command, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(LevelWorkers).Assembly.Location);
        start.ArgumentList.Add(command);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Split('\n').LastOrDefault(l => l.StartsWith('{'));
    }
}
