namespace Vantorix.Engine.Diagnostics;

/// <summary>Keeps every message, verbatim and in order. Used by tests and by the headless run report.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = [];
    private readonly Lock _gate = new();

    /// <summary>A snapshot of the messages logged so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    public void Log(string message)
    {
        lock (_gate)
        {
            _lines.Add(message ?? string.Empty);
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _lines.Clear();
        }
    }
}
