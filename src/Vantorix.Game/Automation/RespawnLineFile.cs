using System.Text.Json.Serialization;

namespace Vantorix.Game.Automation;

/// <summary>One checkpoint's line as written in a respawn-line file.</summary>
public sealed record RespawnLineFile
{
    [JsonPropertyName("checkpoint")]
    public int? Checkpoint { get; init; }

    [JsonPropertyName("respawnAt")]
    public double? RespawnAt { get; init; }

    [JsonPropertyName("goal")]
    public int? Goal { get; init; }

    /// <summary>How the line rode when it was found (passes of 30 at σ 20/40/80 ms); informative.</summary>
    [JsonPropertyName("note")]
    public string? Note { get; init; }

    [JsonPropertyName("events")]
    public IReadOnlyList<TimelineEventFile>? Events { get; init; }
}
