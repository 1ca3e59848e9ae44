using System.Globalization;
using Vantorix.Game.Automation;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Bench;

/// <summary>
/// Rides the shipped timelines and writes each one's poses as the level's maker's line, the ghost a
/// player can switch on. Usage: maker-lines [LEVELS] [FOLDER]   (default all 120 into src/Vantorix.Game/Content/MakerLines)
/// </summary>
internal static class MakerLinesCommand
{
    public const string DefaultFolder = "src/Vantorix.Game/Content/MakerLines";

    public static int Run(string[] args)
    {
        IReadOnlyList<int>? levels = args.Length > 1 ? LevelList.Parse(args[1]) : LevelList.Parse("1-120");
        if (levels is null)
        {
            Console.WriteLine("usage: bench maker-lines [LEVELS] [FOLDER]");
            return 2;
        }
        string folder = args.Length > 2 ? args[2] : DefaultFolder;
        Directory.CreateDirectory(folder);
        int missing = 0;
        foreach (int level in levels)
        {
            GhostTrack? line = MakerLines.Record(level);
            if (line is null)
            {
                Console.WriteLine($"level {level}: no shipped ride, or it does not finish; left as it was");
                missing++;
                continue;
            }
            File.WriteAllText(MakerLines.PathFor(level, folder), line.ToJson());
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level}: {line.Count} poses to {line.Duration:0.0} s"));
        }
        return missing == 0 ? 0 : 1;
    }
}
