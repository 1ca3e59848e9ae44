namespace Vantorix.Engine.Diagnostics;

/// <summary>Keeps every line in memory; tests read them back.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
                return _lines.ToArray();
        }
    }

    public void Log(string message)
    {
        lock (_gate)
            _lines.Add(message);
    }

    public void Clear()
    {
        lock (_gate)
            _lines.Clear();
    }
}
