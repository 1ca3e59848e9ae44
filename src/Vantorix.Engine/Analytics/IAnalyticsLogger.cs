namespace Vantorix.Engine.Analytics;

/// <summary>Logs analytics events by name. Never blocks the frame and never throws: failures are the logger's own.</summary>
public interface IAnalyticsLogger
{
    void LogEvent(string name);
}
