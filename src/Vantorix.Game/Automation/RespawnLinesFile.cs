using System.Text.Json.Serialization;

namespace Vantorix.Game.Automation;

/// <summary>A level's respawn-line file: one line per checkpoint, the start first.</summary>
public sealed record RespawnLinesFile
{
    [JsonPropertyName("level")]
    public int? Level { get; init; }

    [JsonPropertyName("lines")]
    public IReadOnlyList<RespawnLineFile>? Lines { get; init; }
}
