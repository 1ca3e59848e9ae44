namespace Vantorix.Game.Automation;

/// <summary>
/// Opens a kept ride to watch in a window of its own. The replay runs as a separate game on a save of
/// its own, so watching a ride can neither pay its prize again nor touch the player's progress.
/// </summary>
public interface IReplayLauncher
{
    /// <summary>Starts watching; false (after a log line) when it cannot be started.</summary>
    bool Watch(string replayFile);
}
