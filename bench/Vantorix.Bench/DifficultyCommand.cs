using System.Diagnostics;
using System.Globalization;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Automation;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Rules;

namespace Vantorix.Bench;

/// <summary>
/// `difficulty LEVELS [RIDES] [SEED] [COURSE-DIR]`: for each level, rides its shipped timeline and
/// RIDES perturbed copies of it (see <see cref="PerturbedRides"/>) and prints the difficulty figure
/// with the ride's length and the course's obstacles. Levels run in worker processes side by side
/// (JOBS, default 4), since a level run holds the game's class-wide state.
/// </summary>
internal static class DifficultyCommand
{
    private const int DefaultRides = 24;
    private const double FirstControl = 4.2;

    public static int Run(string[] args)
    {
        if (args.Length < 2 || LevelList.Parse(args[1]) is not { } levels)
        {
            Console.WriteLine("usage: bench difficulty LEVELS [RIDES] [SEED] [COURSE-DIR]   (LEVELS like 21-30; JOBS=4 workers)");
            return 2;
        }
        int rides = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : DefaultRides;
        int seed = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 1;
        string? courses = args.Length > 4 ? args[4] : null;
        int jobs = int.TryParse(Environment.GetEnvironmentVariable("JOBS"), CultureInfo.InvariantCulture, out int j) ? Math.Clamp(j, 1, 8) : 4;

        var figures = new DifficultyFigure?[levels.Count];
        Parallel.For(0, levels.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
            figures[i] = Worker(levels[i], rides, seed, courses));
        Console.WriteLine(DifficultyFigure.Header);
        for (int i = 0; i < levels.Count; i++)
            Console.WriteLine(figures[i]?.Row() ?? $"{levels[i],5} | no shipped ride, or the ride could not be measured");
        return figures.All(f => f is not null) ? 0 : 1;
    }

    /// <summary>`difficulty-level LEVEL RIDES SEED [COURSE-DIR]`: one level, one JSON line (what the workers run).</summary>
    public static int RunOne(string[] args)
    {
        int level = int.Parse(args[1], CultureInfo.InvariantCulture);
        int rides = int.Parse(args[2], CultureInfo.InvariantCulture);
        int seed = int.Parse(args[3], CultureInfo.InvariantCulture);
        DifficultyFigure? figure = Measure(level, rides, seed, args.Length > 4 ? args[4] : null);
        if (figure is null)
            return 1;
        Console.WriteLine(figure.ToJson());
        return 0;
    }

    private static DifficultyFigure? Worker(int level, int rides, int seed, string? courses)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[] { typeof(DifficultyCommand).Assembly.Location, "difficulty-level", level.ToString(CultureInfo.InvariantCulture),
                     rides.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        if (courses is not null)
            start.ArgumentList.Add(courses);
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        string? line = output.Split('\n').LastOrDefault(l => l.StartsWith('{'));
        return line is null ? null : DifficultyFigure.FromJson(line);
    }

    public static DifficultyFigure? Measure(int level, int rides, int seed, string? courses)
    {
        InputTimeline? shipped = LevelTimelines.Load(level);
        if (shipped is null)
            return null;
        var library = new CourseLibrary(courses ?? CourseLibrary.DefaultDirectory);
        Course course = library.Load(library.CourseNumberFor(level), new MemoryLog());
        int checkpoints = course.Geometry.OfKind(CourseObjectKind.Checkpoint).Count();
        LevelRunReport reference = LevelRun.Execute(new LevelRunOptions { Level = level, CourseDirectory = courses, Timeline = shipped });
        double until = reference.FinishTime ?? shipped.Duration;

        var started = new int[checkpoints];
        var passed = new int[checkpoints];
        int finished = 0;
        var random = new Random(seed * 7919 + level);
        for (int r = 0; r < rides; r++)
        {
            List<TimelineEvent> events = PerturbedRides.Perturb(shipped.Events, FirstControl, until, random);
            SearchRide ride = SearchRide.Run(level, courses, events, int.MaxValue, until + 15);
            finished += ride.Finished ? 1 : 0;
            int reached = Math.Clamp(ride.Reached, 0, checkpoints);
            for (int s = 0; s < reached; s++)
            {
                started[s]++;
                // A stretch is got through when the next checkpoint (or, for the last, the finish) is reached.
                passed[s] += s + 1 < reached || ride.Finished ? 1 : 0;
            }
        }
        return new DifficultyFigure(level, course.Name, LevelBlocks.TimeModeFor(level) == 1, reference.Finished, until,
            course.Geometry.MaxX - course.Geometry.MinX, CourseStats.Obstacles(course.File), checkpoints, rides, finished, started, passed);
    }
}
