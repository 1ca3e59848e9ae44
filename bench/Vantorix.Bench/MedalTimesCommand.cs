using Vantorix.Game.Automation;
using Vantorix.Game.State;

namespace Vantorix.Bench;

/// <summary>
/// Rides every shipped timeline and writes how long each ride takes (controls shown to finish), the
/// table the medals come from. Usage: medal-times [FILE]   (default src/Vantorix.Game/Content/Timelines/ride-times.json)
/// </summary>
internal static class MedalTimesCommand
{
    public const string DefaultFile = "src/Vantorix.Game/Content/Timelines/" + ReferenceRideTimes.FileName;

    public static int Run(string[] args)
    {
        string file = args.Length > 1 ? args[1] : DefaultFile;
        ReferenceRideTimes table = ReferenceRide.MeasureShipped((level, seconds) =>
            Console.WriteLine(seconds is double s ? $"level {level}: {s:0.000} s" : $"level {level}: NOT finished, left out"));
        File.WriteAllText(file, table.ToJson() + "\n");
        Console.WriteLine($"{table.Seconds.Count} levels -> {file}");
        return 0;
    }
}
