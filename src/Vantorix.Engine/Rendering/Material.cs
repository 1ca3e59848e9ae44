using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, optionally a texture multiplied in, and whether it is see-through
/// (then the colour's alpha counts and it is drawn after the solid surfaces, far to near).
/// Textures are named patterns the window makes itself (see <see cref="Textures"/>).
/// </summary>
public class Material
{
    public Material()
    {
    }

    public Material(string name, Color color, bool transparent = false)
    {
        Name = name;
        Color = color;
        Transparent = transparent;
    }

    public string Name { get; set; } = "Default";

    public Color Color { get; set; } = Color.White;

    public string? Texture { get; set; }

    /// <summary>How many times the texture repeats across a unit of the surface.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public bool Transparent { get; set; }

    /// <summary>
    /// A see-through surface with nothing but the sky behind it (a sea reaching to the horizon): the
    /// window draws it solid, in the colour it shows over the sky, and paints no sky under it.
    /// </summary>
    public bool OverSkyOnly { get; set; }

    /// <summary>
    /// For a see-through box (a zone): when above zero, the window draws only a band this wide (in
    /// world units) around the edge of the face it turns to the camera, not the whole volume. A zone
    /// reads by its edges, and its inside can fill the screen, every pixel of it blended.
    /// </summary>
    public float EdgeBand { get; set; }

    /// <summary>Drawn at full colour without lighting (glowing signs, effects).</summary>
    public bool Unlit { get; set; }

    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => Name;
}
