namespace Vantorix.Game.Automation;

/// <summary>
/// Opens a kept ride to watch. Watching a ride can neither pay its prize again nor touch the player's
/// progress: it plays on a scratch copy of the save (<see cref="ReplayViewing"/>).
/// </summary>
public interface IReplayLauncher
{
    /// <summary>Starts watching; false (after a log line) when it cannot be started.</summary>
    bool Watch(string replayFile);
}
