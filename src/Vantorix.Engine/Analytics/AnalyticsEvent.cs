namespace Vantorix.Engine.Analytics;

/// <summary>One logged event: its name and when the game logged it.</summary>
public sealed record AnalyticsEvent(string Name, DateTimeOffset Time);
