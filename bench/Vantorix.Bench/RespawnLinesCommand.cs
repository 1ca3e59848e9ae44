using System.Globalization;

namespace Vantorix.Bench;

/// <summary>
/// `respawn-lines LEVELS [SEED] [FOLDER] [COURSE-DIR]`: searches each level's respawn lines (see
/// <see cref="RespawnLevelSearch"/>) in worker processes (JOBS, default 4) and writes them to FOLDER
/// (the shipped ones by default); prints each level's lines as measured, a summary by group of levels
/// and the stretches that miss their target. With RESPAWN_FIGURES=DIR each level's figure is kept
/// there as it is found, and a level whose figure is already there is not searched again, so a run
/// that is stopped is taken up where it stood.
/// </summary>
internal static class RespawnLinesCommand
{
    public const string DefaultFolder = "src/Vantorix.Game/Content/RespawnLines";

    public static int Run(string[] args)
    {
        if (args.Length < 2 || LevelList.Parse(args[1]) is not { } levels)
        {
            Console.WriteLine("usage: bench respawn-lines LEVELS [SEED] [FOLDER] [COURSE-DIR]   (LEVELS like 1-20 or 5,7; JOBS=4 workers; RESPAWN_FIGURES=DIR keeps each level's figure)");
            return 2;
        }
        string seed = args.Length > 2 ? args[2] : "1";
        string folder = Path.GetFullPath(args.Length > 3 ? args[3] : DefaultFolder);
        string? courses = args.Length > 4 ? Path.GetFullPath(args[4]) : null;
        string? kept = Environment.GetEnvironmentVariable("RESPAWN_FIGURES");
        if (kept is not null)
            Directory.CreateDirectory(kept);
        RespawnLevelFigure?[] figures = LevelWorkers.ForEach(levels, LevelWorkers.Jobs(4), level => Figure(level, seed, folder, courses, kept),
            (level, figure) => Console.Error.WriteLine(figure?.Row() ?? $"level {level}: no shipped ride, or it does not finish"));
        List<RespawnLevelFigure> found = figures.OfType<RespawnLevelFigure>().OrderBy(f => f.Level).ToList();
        Console.WriteLine(RespawnLevelFigure.Header);
        foreach (RespawnLevelFigure figure in found)
            Console.WriteLine(figure.Row());
        Console.WriteLine();
        Console.WriteLine(RespawnSummary.Header);
        foreach (string row in RespawnSummary.Rows(found))
            Console.WriteLine(row);
        Console.WriteLine();
        foreach (string miss in RespawnSummary.Misses(found))
            Console.WriteLine(miss);
        return figures.All(f => f is not null) ? 0 : 1;
    }

    private static RespawnLevelFigure? Figure(int level, string seed, string folder, string? courses, string? kept)
    {
        string? file = kept is null ? null : Path.Combine(kept, string.Create(CultureInfo.InvariantCulture, $"level{level:000}-seed{seed}.json"));
        if (file is not null && File.Exists(file) && RespawnLevelFigure.FromJson(File.ReadAllText(file)) is { } known)
            return known;
        string[] workerArgs = [level.ToString(CultureInfo.InvariantCulture), seed, folder, .. courses is null ? [] : new[] { courses }];
        RespawnLevelFigure? figure = LevelWorkers.RunJsonLine("respawn-lines-level", workerArgs) is { } line ? RespawnLevelFigure.FromJson(line) : null;
        if (figure is not null && file is not null)
            File.WriteAllText(file, figure.ToJson());
        return figure;
    }

    /// <summary>`respawn-lines-level LEVEL SEED FOLDER [COURSE-DIR]`: one level, one JSON line (what the workers run).</summary>
    public static int RunOne(string[] args)
    {
        int level = int.Parse(args[1], CultureInfo.InvariantCulture);
        int seed = int.Parse(args[2], CultureInfo.InvariantCulture);
        RespawnLevelFigure? figure = RespawnLevelSearch.Run(level, seed, args[3], args.Length > 4 ? args[4] : null, Console.Error);
        if (figure is null)
            return 1;
        Console.WriteLine(figure.ToJson());
        return 0;
    }
}
