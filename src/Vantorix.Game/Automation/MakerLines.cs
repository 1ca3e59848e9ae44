using System.Globalization;
using System.Text.Json;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Automation;

/// <summary>
/// The maker's line of each level: the bike's poses along the level's shipped ride, shipped as
/// Content/MakerLines/levelNN.json in the ghost file format, so a player can watch a line that works
/// ridden beside them. Remade with the bench command maker-lines whenever the shipped rides are.
/// </summary>
public static class MakerLines
{
    /// <summary>A pose every this many frames: enough for the ghost to follow jumps and flips, small enough to ship for 120 levels.</summary>
    public const int FramesPerPose = 5;

    public static string Directory => Path.Combine(AppContext.BaseDirectory, "Content", "MakerLines");

    public static string PathFor(int level, string? directory = null) =>
        Path.Combine(directory ?? Directory, string.Create(CultureInfo.InvariantCulture, $"level{level:00}.json"));

    /// <summary>The level's maker's line, or null (with one log line when its file is there but cannot be read).</summary>
    public static GhostTrack? Load(int level, ILog log, string? directory = null)
    {
        string path = PathFor(level, directory);
        if (!File.Exists(path))
            return null;
        try
        {
            GhostTrack track = GhostTrack.Parse(File.ReadAllText(path));
            return track.Count > 0 ? track : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Log($"The maker's line of level {level} could not be read from '{path}', so it is not shown: {error.Message}");
            return null;
        }
    }

    /// <summary>Rides the level's shipped timeline headless and keeps the bike's poses until a second after the finish.</summary>
    public static GhostTrack? Record(int level)
    {
        InputTimeline? shipped = LevelTimelines.Load(level);
        if (shipped is null)
            return null;
        var track = new GhostTrack();
        int frames = 0;
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Timeline = shipped,
            SecondsAfterFinish = 1.0,
            AfterFrame = (_, time) =>
            {
                if (frames++ % FramesPerPose != 0 || GUIController.instance?.Bike1 is not { } bike || !bike)
                    return;
                Engine.Transform chassis = GhostRider.Chassis(bike);
                track.Add(time, chassis.Position, chassis.Rotation);
            },
        });
        return report.Finished ? track : null;
    }
}
