using System.Globalization;

namespace Vantorix.Game.Automation;

/// <summary>
/// A timeline ridden for its physics fingerprint frame by frame, and the text file that keeps it: one
/// hexadecimal hash per line, frame 1 first. A kept file holds the simulation to its exact path.
/// </summary>
public static class RideFrames
{
    /// <summary>The hash of every frame of the ride, from the level scene's first frame for <paramref name="seconds"/>.</summary>
    public static IReadOnlyList<ulong> Ride(InputTimeline timeline, double seconds)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        var fingerprint = new RideFingerprint(keepFrames: true);
        LevelRun.Execute(new LevelRunOptions
        {
            Level = timeline.Level ?? 1,
            Bike = timeline.Bike,
            Timeline = timeline,
            Seconds = seconds,
            AfterFrame = (runtime, _) => fingerprint.Observe(runtime),
        });
        return fingerprint.Frames;
    }

    public static string ToText(IEnumerable<ulong> frames) =>
        string.Concat(frames.Select(f => f.ToString("x16", CultureInfo.InvariantCulture) + "\n"));

    public static IReadOnlyList<ulong> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => ulong.Parse(line, NumberStyles.HexNumber, CultureInfo.InvariantCulture))
            .ToArray();
    }
}
