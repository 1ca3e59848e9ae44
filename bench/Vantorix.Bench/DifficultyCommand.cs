using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Automation;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Rules;

namespace Vantorix.Bench;

/// <summary>
/// `difficulty LEVELS [SEED] [COURSE-DIR]`: for each level, rides its shipped timeline, rides each
/// stretch of it with random inputs (see <see cref="RandomStretchRides"/>) and prints the
/// difficulty figure with the ride's length and the course's obstacles. Levels run in worker processes side by side
/// (JOBS, default 4), since a level run holds the game's class-wide state.
/// </summary>
internal static class DifficultyCommand
{
    private const double FirstControl = 4.2;

    public static int Run(string[] args)
    {
        if (args.Length < 2 || LevelList.Parse(args[1]) is not { } levels)
        {
            Console.WriteLine("usage: bench difficulty LEVELS [SEED] [COURSE-DIR]   (LEVELS like 21-30; JOBS=4 workers)");
            return 2;
        }
        int seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        string? courses = args.Length > 3 ? args[3] : null;
        int jobs = int.TryParse(Environment.GetEnvironmentVariable("JOBS"), CultureInfo.InvariantCulture, out int j) ? Math.Clamp(j, 1, 8) : 4;

        var figures = new DifficultyFigure?[levels.Count];
        // One level at a time to each worker: levels differ tenfold in cost, and chunks would leave
        // the workers of the short ones idle.
        Parallel.ForEach(Partitioner.Create(Enumerable.Range(0, levels.Count), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = jobs }, i => figures[i] = Worker(levels[i], seed, courses));
        Console.WriteLine(DifficultyFigure.Header);
        for (int i = 0; i < levels.Count; i++)
            Console.WriteLine(figures[i]?.Row() ?? $"{levels[i],5} | no shipped ride, or it does not finish");
        return figures.All(f => f is not null) ? 0 : 1;
    }

    /// <summary>`difficulty-level LEVEL SEED [COURSE-DIR]`: one level, one JSON line (what the workers run).</summary>
    public static int RunOne(string[] args)
    {
        int level = int.Parse(args[1], CultureInfo.InvariantCulture);
        int seed = int.Parse(args[2], CultureInfo.InvariantCulture);
        DifficultyFigure? figure = Measure(level, seed, args.Length > 3 ? args[3] : null);
        if (figure is null)
            return 1;
        Console.WriteLine(figure.ToJson());
        return 0;
    }

    private static DifficultyFigure? Worker(int level, int seed, string? courses)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[] { typeof(DifficultyCommand).Assembly.Location, "difficulty-level", level.ToString(CultureInfo.InvariantCulture),
                     seed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        if (courses is not null)
            start.ArgumentList.Add(courses);
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        string? line = output.Split('\n').LastOrDefault(l => l.StartsWith('{'));
        return line is null ? null : DifficultyFigure.FromJson(line);
    }

    public static DifficultyFigure? Measure(int level, int seed, string? courses)
    {
        InputTimeline? shipped = LevelTimelines.Load(level);
        if (shipped is null)
            return null;
        var library = new CourseLibrary(courses ?? CourseLibrary.DefaultDirectory);
        Course course = library.Load(library.CourseNumberFor(level), new MemoryLog());
        int checkpoints = course.Geometry.OfKind(CourseObjectKind.Checkpoint).Count();
        SearchRide reference = SearchRide.Whole(level, courses, shipped);
        if (!reference.Finished)
            return null;
        List<RideStretch> stretches = RideStretch.Of(reference, FirstControl);
        var random = new Random(seed * 7919 + level);
        int[] passes = stretches.Select(s => RandomStretchRides.Passes(level, courses, shipped.Events, s, random)).ToArray();
        return new DifficultyFigure(level, course.Name, LevelBlocks.TimeModeFor(level) == 1, reference.FinishedAt,
            course.Geometry.MaxX - course.Geometry.MinX, CourseStats.Obstacles(course.File), checkpoints, passes);
    }
}
