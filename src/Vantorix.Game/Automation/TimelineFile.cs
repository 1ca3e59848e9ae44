using System.Text.Json.Serialization;

namespace Vantorix.Game.Automation;

/// <summary>An input timeline as written on disk.</summary>
public sealed record TimelineFile
{
    /// <summary>The level the timeline was made for; informative.</summary>
    [JsonPropertyName("level")]
    public int? Level { get; init; }

    /// <summary>The bike it was recorded with; informative.</summary>
    [JsonPropertyName("bike")]
    public int? Bike { get; init; }

    [JsonPropertyName("note")]
    public string? Note { get; init; }

    [JsonPropertyName("events")]
    public IReadOnlyList<TimelineEventFile>? Events { get; init; }
}
