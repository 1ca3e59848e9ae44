/*
 * Appends each logged name, stamped with the clock's UTC time, to a list that Events exposes as a
 * live view and Names reads lazily, so both reflect later logging.
 */
namespace Vantorix.Engine.Analytics;

/// <summary>Keeps the events in memory; tests read them back.</summary>
public sealed class MemoryAnalyticsLogger : IAnalyticsLogger
{
    private readonly List<AnalyticsEvent> _events = new();
    private readonly TimeProvider _time;

    public MemoryAnalyticsLogger(TimeProvider? time = null) => _time = time ?? TimeProvider.System;

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public IEnumerable<string> Names => _events.Select(e => e.Name);

    public void LogEvent(string name) => _events.Add(new AnalyticsEvent(name, _time.GetUtcNow()));

    public void Clear() => _events.Clear();
}
