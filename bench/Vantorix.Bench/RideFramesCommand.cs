using System.Globalization;
using Vantorix.Game.Automation;

namespace Vantorix.Bench;

/// <summary>
/// Rides a timeline and writes its physics hash frame by frame, the file the chaotic-ride test holds
/// the simulation to. Usage: ride-frames TIMELINE.json OUT.txt [SECONDS]   (default 20 s)
/// </summary>
internal static class RideFramesCommand
{
    public const string FixtureTimeline = "tests/Vantorix.Game.Tests/Determinism/Fixtures/chaotic-ride.json";
    public const string FixtureFrames = "tests/Vantorix.Game.Tests/Determinism/Fixtures/chaotic-ride.frames.txt";

    public static int Run(string[] args)
    {
        string timelineFile = args.Length > 1 ? args[1] : FixtureTimeline;
        string output = args.Length > 2 ? args[2] : FixtureFrames;
        double seconds = args.Length > 3 ? double.Parse(args[3], CultureInfo.InvariantCulture) : 20.0;
        IReadOnlyList<ulong> frames = RideFrames.Ride(InputTimeline.Load(timelineFile), seconds);
        File.WriteAllText(output, RideFrames.ToText(frames));
        Console.WriteLine($"{frames.Count} frames of {timelineFile} -> {output}");
        return 0;
    }
}
