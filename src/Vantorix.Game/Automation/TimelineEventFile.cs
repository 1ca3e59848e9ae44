using System.Text.Json.Serialization;

namespace Vantorix.Game.Automation;

/// <summary>One event line of a timeline file: a time and exactly one of press, release or tap.</summary>
public sealed record TimelineEventFile
{
    [JsonPropertyName("t")]
    public double? T { get; init; }

    [JsonPropertyName("press")]
    public string? Press { get; init; }

    [JsonPropertyName("release")]
    public string? Release { get; init; }

    [JsonPropertyName("tap")]
    public string? Tap { get; init; }
}
