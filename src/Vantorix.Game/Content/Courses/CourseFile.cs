using System.Text.Json.Serialization;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// One course as a level designer writes it: a side profile laid out left to right from a list of
/// track items. Pieces (ground, ramps, gaps, table-tops, steps) advance the track; objects
/// (checkpoints, zones, props, decoration) are placed where the track has reached.
/// </summary>
public sealed record CourseFile
{
    /// <summary>Shown in logs and in the course object's name.</summary>
    [JsonPropertyName("name")]
    public string? Name { get; init; }

    /// <summary>The course's idea in one line: its signature obstacle or rhythm (shown on its picture).</summary>
    [JsonPropertyName("idea")]
    public string? Idea { get; init; }

    /// <summary>The level this course was designed for (1 to 10 in the water set).</summary>
    [JsonPropertyName("level")]
    public int Level { get; init; }

    /// <summary>"water", "desert" or "impossible": the look the course was made for.</summary>
    [JsonPropertyName("environment")]
    public string? Environment { get; init; }

    // Defaulted values have setters, not init: the build-time JSON reader would reset a missing
    // init-only value to zero instead of keeping its default.

    /// <summary>How far into the track, in units, the bike starts; the course is shifted so this spot is at world x = 0.</summary>
    [JsonPropertyName("start")]
    public float Start { get; set; } = 6f;

    /// <summary>Width of the track across the screen (world z), in units.</summary>
    [JsonPropertyName("depth")]
    public float Depth { get; set; } = 5f;

    /// <summary>Height of the crash water below the course; defaults to 6 units below the lowest surface.</summary>
    [JsonPropertyName("waterLevel")]
    public float? WaterLevel { get; init; }

    /// <summary>A course of the player's own: ridden against the level clock. Shipped courses leave it out (the level number decides).</summary>
    [JsonPropertyName("timed")]
    public bool? Timed { get; init; }

    /// <summary>A course of the player's own: ridden with the riding assist. Shipped courses leave it out (the tier decides).</summary>
    [JsonPropertyName("assist")]
    public bool? Assist { get; init; }

    /// <summary>The track, left to right.</summary>
    [JsonPropertyName("track")]
    public IReadOnlyList<TrackItem>? Track { get; init; }
}
