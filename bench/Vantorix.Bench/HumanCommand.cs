using System.Globalization;

namespace Vantorix.Bench;

/// <summary>
/// `human LEVELS [SEED] [COURSE-DIR]`: the human-timing figure of each level (see
/// <see cref="HumanTiming"/>), levels in worker processes (JOBS, default 4), in the order given.
/// With HUMAN_FIGURES=DIR each level's figure is kept there as it is measured, and a level whose
/// figure is already there is not measured again, so a long run can be stopped and taken up later.
/// </summary>
internal static class HumanCommand
{
    public static int Run(string[] args)
    {
        if (args.Length < 2 || LevelList.Parse(args[1]) is not { } levels)
        {
            Console.WriteLine("usage: bench human LEVELS [SEED] [COURSE-DIR]   (LEVELS like 1-20 or 61,75; JOBS=4 workers; HUMAN_FIGURES=DIR keeps each level's figure)");
            return 2;
        }
        int seed = args.Length > 2 && int.TryParse(args[2], CultureInfo.InvariantCulture, out int s) ? s : 1;
        string? courses = args.Length > 3 ? args[3] : null;
        string? kept = Environment.GetEnvironmentVariable("HUMAN_FIGURES");
        if (kept is not null)
            Directory.CreateDirectory(kept);

        HumanFigure?[] figures = LevelWorkers.ForEach(levels, LevelWorkers.Jobs(4), level => Figure(level, seed, courses, kept),
            (level, figure) => Console.Error.WriteLine(figure?.Row() ?? $"level {level}: no shipped ride, or it does not finish"));
        Console.WriteLine(HumanFigure.Header);
        foreach (HumanFigure figure in figures.OfType<HumanFigure>().OrderBy(f => f.Level))
            Console.WriteLine(figure.Row());
        Console.WriteLine();
        Console.WriteLine(HumanSummary.Header);
        foreach (string row in HumanSummary.Rows(figures.OfType<HumanFigure>().ToList()))
            Console.WriteLine(row);
        Console.WriteLine();
        Console.WriteLine("From the respawn, riding the levels' respawn lines:");
        Console.WriteLine(RespawnSummary.Header);
        foreach (string row in RespawnSummary.Rows(figures.OfType<HumanFigure>().Select(f => f.WithLines()).Where(f => f.Stretches.Count > 0).ToList()))
            Console.WriteLine(row);
        for (int i = 0; i < levels.Count; i++)
        {
            if (figures[i] is null)
                Console.WriteLine($"level {levels[i]}: no shipped ride, or it does not finish");
        }
        return figures.All(f => f is not null) ? 0 : 1;
    }

    /// <summary>`human-level LEVEL SEED [COURSE-DIR]`: one level, one JSON line (what the workers run).</summary>
    public static int RunOne(string[] args)
    {
        int level = int.Parse(args[1], CultureInfo.InvariantCulture);
        int seed = int.Parse(args[2], CultureInfo.InvariantCulture);
        HumanFigure? figure = HumanTiming.Measure(level, seed, args.Length > 3 ? args[3] : null, Console.Error);
        if (figure is null)
            return 1;
        Console.WriteLine(figure.ToJson());
        return 0;
    }

    private static HumanFigure? Figure(int level, int seed, string? courses, string? kept)
    {
        string? file = kept is null ? null : Path.Combine(kept, string.Create(CultureInfo.InvariantCulture, $"level{level:000}-seed{seed}.json"));
        if (file is not null && File.Exists(file) && HumanFigure.FromJson(File.ReadAllText(file)) is { } known)
            return known;
        string[] args = [level.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture), .. courses is null ? [] : new[] { courses }];
        HumanFigure? figure = LevelWorkers.RunJsonLine("human-level", args) is { } line ? HumanFigure.FromJson(line) : null;
        if (figure is not null && file is not null)
            File.WriteAllText(file, figure.ToJson());
        return figure;
    }
}
