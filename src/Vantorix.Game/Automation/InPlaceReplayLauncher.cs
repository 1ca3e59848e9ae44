using Vantorix.Engine;

namespace Vantorix.Game.Automation;

/// <summary>Opens a kept ride in the game's own window, in the replay viewer (<see cref="ReplayViewing"/>).</summary>
public sealed class InPlaceReplayLauncher : IReplayLauncher
{
    private readonly GameRuntime _runtime;

    public InPlaceReplayLauncher(GameRuntime runtime) => _runtime = runtime;

    public bool Watch(string replayFile)
    {
        InputTimeline ride;
        try
        {
            // Only a plain file of a bounded size: a pipe or a device in the ride's place could be read for ever.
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
        if (!File.Exists(ghost))
            return 0;
        try
        {
            return LevelPlay.GhostTrack.Parse(Engine.Storage.BoundedFile.ReadAllText(ghost, LevelPlay.GhostTrack.MaxFileBytes, "a ghost file")).Duration;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or FormatException)
        {
            return 0;
        }
    }
}
