using System.Globalization;
using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// Writes the report of every shipped ride of levels 1 to 60 (and any later level that has one), one file per level, as the tests keep
/// them: work that must not change how the game rides is checked against these.
/// Usage: ride-reports [FOLDER]   (default tests/Vantorix.Game.Tests/Content/ShippedRides)
/// </summary>
internal static class RideReports
{
    public const string DefaultFolder = "tests/Vantorix.Game.Tests/Content/ShippedRides";

    public static int Run(string[] args)
    {
        string folder = args.Length > 1 ? args[1] : DefaultFolder;
        Directory.CreateDirectory(folder);
        for (int level = 1; level <= 120; level++)
        {
            InputTimeline? timeline = LevelTimelines.Load(level);
            if (timeline is null)
            {
                if (level <= 60)
                    Console.WriteLine($"level {level}: no shipped ride");
                continue;
            }
            LevelRunReport report = LevelRun.Execute(new LevelRunOptions { Level = level, Timeline = timeline });
            string file = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"level{level:00}.report.json"));
            File.WriteAllText(file, report.ToJson() + "\n");
            Console.WriteLine($"level {level}: {(report.Finished ? $"finished at {report.FinishTime:0.000} s" : "NOT finished")} -> {file}");
        }
        return 0;
    }
}
