using Vantorix.Engine.Analytics;

namespace Vantorix.Game.Automation;

/// <summary>The analytics logger of a headless run: notes each event's name for the report and passes it on.</summary>
internal sealed class LevelRunAnalytics : IAnalyticsLogger
{
    private readonly List<string> _names = [];
    private readonly IAnalyticsLogger? _next;

    public LevelRunAnalytics(IAnalyticsLogger? next) => _next = next;

    public IReadOnlyList<string> Names => _names;

    public void LogEvent(string name)
    {
        _names.Add(name);
        _next?.LogEvent(name);
    }
}
