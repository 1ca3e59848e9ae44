using System.Text.Json.Serialization;

namespace Vantorix.Game.Automation;

/// <summary>A preference key a run wrote and the value it holds afterwards: a number or a string.</summary>
public sealed record LevelRunPreference(
    [property: JsonPropertyName("key")] string Key,
    [property: JsonPropertyName("value")] object Value);
