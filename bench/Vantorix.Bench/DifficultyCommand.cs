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
    /// <summary>When the shipped rides first take the throttle: control arrives with the end of the intro.</summary>
    internal const double FirstControl = 4.2;

    public static int Run(string[] args)
    {
        if (args.Length < 2 || LevelList.Parse(args[1]) is not { } levels)
        {
            Console.WriteLine("usage: bench difficulty LEVELS [SEED] [COURSE-DIR]   (LEVELS like 21-30; JOBS=4 workers)");
            return 2;
        }
        int seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        string? courses = args.Length > 3 ? args[3] : null;
        int jobs = LevelWorkers.Jobs(4);

        DifficultyFigure?[] figures = LevelWorkers.ForEach(levels, jobs, level => Worker(level, seed, courses));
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
        string[] args = [level.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture), .. courses is null ? [] : new[] { courses }];
        return LevelWorkers.RunJsonLine("difficulty-level", args) is { } line ? DifficultyFigure.FromJson(line) : null;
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
