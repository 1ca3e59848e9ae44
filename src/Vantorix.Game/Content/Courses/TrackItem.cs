using System.Text.Json.Serialization;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// One line of a course's track: either a piece (<see cref="Piece"/> set) or an object
/// (<see cref="Object"/> set). Only the fields the kind uses are read; the validator names any that
/// are missing or out of range.
/// </summary>
public sealed record TrackItem
{
    /// <summary>"ground", "ramp", "gap", "tableTop" or "steps".</summary>
    [JsonPropertyName("piece")]
    public string? Piece { get; init; }

    /// <summary>"Checkpoint", "Finish", a zone or obstacle tag ("Boost", "Gravity", ...), "Prop" or "Decoration".</summary>
    [JsonPropertyName("object")]
    public string? Object { get; init; }

    /// <summary>ground: length; ramp: length along the slope; gap: horizontal span; tableTop: length of the flat top.</summary>
    [JsonPropertyName("length")]
    public float? Length { get; init; }

    /// <summary>ramp: slope in degrees, positive climbs; tableTop: slope of both its ramps.</summary>
    [JsonPropertyName("angle")]
    public float? Angle { get; init; }

    /// <summary>gap: height of the far side above the near side (negative = lower); steps: height of each step; Lift: how far up it goes; Mover: how far up its path ends.</summary>
    [JsonPropertyName("rise")]
    public float? Rise { get; init; }

    /// <summary>tableTop: height of the top; objects: height of the volume or prop.</summary>
    [JsonPropertyName("height")]
    public float? Height { get; init; }

    /// <summary>steps: number of steps; Coin: number of coins in the row.</summary>
    [JsonPropertyName("count")]
    public int? Count { get; init; }

    /// <summary>steps: flat length of each step; Coin: spacing of the coins in a row.</summary>
    [JsonPropertyName("run")]
    public float? Run { get; init; }

    /// <summary>objects: width along the track.</summary>
    [JsonPropertyName("width")]
    public float? Width { get; init; }

    /// <summary>objects: distance along the track from where the track has reached (negative = back).</summary>
    [JsonPropertyName("offset")]
    public float? Offset { get; init; }

    /// <summary>objects: height of the object's bottom above the track surface.</summary>
    [JsonPropertyName("lift")]
    public float? Lift { get; init; }

    /// <summary>Decoration and props: depth position (world z); negative is nearer the camera.</summary>
    [JsonPropertyName("z")]
    public float? Z { get; init; }

    /// <summary>Decoration and props: size across the screen (world z).</summary>
    [JsonPropertyName("depth")]
    public float? Depth { get; init; }

    /// <summary>Decoration and props: "box", "barrel", "sphere", "post" or "wedge".</summary>
    [JsonPropertyName("shape")]
    public string? Shape { get; init; }

    /// <summary>Colour as "#RRGGBB".</summary>
    [JsonPropertyName("color")]
    public string? Color { get; init; }

    /// <summary>Props: mass of the loose body.</summary>
    [JsonPropertyName("mass")]
    public float? Mass { get; init; }

    /// <summary>Optional object name, for the editor and the logs.</summary>
    [JsonPropertyName("name")]
    public string? Name { get; init; }

    /// <summary>Helicopter: "flight" (ridden into mid-level and flown across) or "launch" (the bike starts inside).</summary>
    [JsonPropertyName("form")]
    public string? Form { get; init; }

    /// <summary>FloatingBarrel: how far it floats along the track; Helicopter (flight): how far it flies to its landing site; Mover: how far along its path ends.</summary>
    [JsonPropertyName("travel")]
    public float? Travel { get; init; }

    /// <summary>FloatingBarrel, Mover: units per second; SpinningProp: degrees per second (positive turns anticlockwise on screen).</summary>
    [JsonPropertyName("speed")]
    public float? Speed { get; init; }

    /// <summary>Lift: how long the ride up takes; Mover (tween): seconds for one way; Blinker: seconds between two flips.</summary>
    [JsonPropertyName("seconds")]
    public float? Seconds { get; init; }

    /// <summary>Helicopter: how far past the foot of its open ramp the zone that hands the camera (flight) or the controls (launch) back stands.</summary>
    [JsonPropertyName("returnAfter")]
    public float? ReturnAfter { get; init; }

    /// <summary>Decoration, SpinningProp: stand on the floor under the course (the sand or the water) instead of the track.</summary>
    [JsonPropertyName("floor")]
    public bool? Floor { get; init; }

    /// <summary>curve: slope in degrees where the curve starts (it bends to <see cref="Angle"/>); 0 by default.</summary>
    [JsonPropertyName("from")]
    public float? From { get; init; }

    /// <summary>Mover: "path" (once along its path), "force" (along its path, taking on the turn at its end) or "tween" (back and forth for ever).</summary>
    [JsonPropertyName("motion")]
    public string? Motion { get; init; }

    /// <summary>Mover: seconds between the bike reaching the zone and the move starting.</summary>
    [JsonPropertyName("wait")]
    public float? Wait { get; init; }

    /// <summary>Mover, Toggle, Door: where the zone that sets it off stands, along the track from the object's left edge (negative = before it).</summary>
    [JsonPropertyName("trigger")]
    public float? Trigger { get; init; }

    /// <summary>Mover (force motion): degrees the block is turned to when it reaches its end (positive turns anticlockwise on screen).</summary>
    [JsonPropertyName("turn")]
    public float? Turn { get; init; }

    /// <summary>Toggle: "appear", "vanish" or "seeThrough".</summary>
    [JsonPropertyName("effect")]
    public string? Effect { get; init; }

    [JsonIgnore]
    public bool IsPiece => Piece is not null;

    public override string ToString() => Piece is not null ? $"piece '{Piece}'" : $"object '{Object}'";
}
