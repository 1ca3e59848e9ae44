using System.Text.Json.Serialization;

namespace Vantorix.Engine.Analytics;

/// <summary>The shape of one line of the analytics file.</summary>
internal sealed record AnalyticsLine(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("time")] DateTimeOffset Time);
