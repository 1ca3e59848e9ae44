namespace Vantorix.Engine.Diagnostics;

/// <summary>Sends each message to several logs, for example the platform log and a memory log for a run report.</summary>
public sealed class CompositeLog : ILog
{
    private readonly ILog[] _logs;

    public CompositeLog(params ILog[] logs)
    {
        ArgumentNullException.ThrowIfNull(logs);
        _logs = logs.ToArray();
    }

    public void Log(string message)
    {
        foreach (var log in _logs)
        {
            try
            {
                log.Log(message);
            }
            catch (Exception)
            {
                // One broken sink must not keep the message from the others, nor reach the game.
            }
        }
    }
}
