using Vantorix.Engine;

namespace Vantorix.Game.Automation;

/// <summary>Opens a kept ride in the game's own window, in the replay viewer (<see cref="ReplayViewing"/>).</summary>
public sealed class InPlaceReplayLauncher : IReplayLauncher
{
    private readonly GameRuntime _runtime;

    /// <summary>A kept ride of the longest level is some tens of kilobytes; anything past this is not one.</summary>
    public const long MaxReplayBytes = 4 * 1024 * 1024;

    public InPlaceReplayLauncher(GameRuntime runtime) => _runtime = runtime;

    public bool Watch(string replayFile)
    {
        InputTimeline ride;
        try
        {
            // A device or a pipe in the ride's place reports no length, and reading one may never end.
            long length = new FileInfo(replayFile).Length;
            if (length is 0 or > MaxReplayBytes)
                throw new IOException($"it is not a kept ride ({length} bytes)");
            ride = InputTimeline.Load(replayFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            _runtime.Log.Log($"The replay '{replayFile}' could not be opened: {error.Message}");
            return false;
        }
        if (ride.Level is not (>= 1 and <= State.LevelLayout.LevelCount) || ride.Bike is < 0 or > 3)
        {
            _runtime.Log.Log($"The replay '{replayFile}' names no level from 1 to {State.LevelLayout.LevelCount} or no known bike; nothing to watch.");
            return false;
        }
        ReplayViewing.Begin(_runtime, ride, GhostLength(replayFile));
        return true;
    }

    /// <summary>How long the kept ride lasted, from the poses kept beside it (levelNN.ghost.json); 0 when they cannot be read.</summary>
    private static double GhostLength(string replayFile)
    {
        string ghost = Path.ChangeExtension(replayFile, ".ghost.json");
        try
        {
            FileInfo info = new(ghost);
            if (!info.Exists || info.Length is 0 or > MaxReplayBytes * 4)
                return 0;
            return LevelPlay.GhostTrack.Parse(File.ReadAllText(ghost)).Duration;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or FormatException)
        {
            return 0;
        }
    }
}
