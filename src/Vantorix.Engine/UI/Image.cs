namespace Vantorix.Engine.UI;

/// <summary>
/// A filled rectangle, optionally with rounded corners, or a sprite drawn over it. Sprites are named
/// shapes the window draws itself (see <see cref="Sprites"/>); an unknown name draws the plain rectangle.
/// </summary>
public sealed class Image : Graphic
{
    public string? Sprite { get; set; }

    /// <summary>Corner radius in reference pixels; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Share of the width drawn from the left, between 0 and 1 (progress bars).</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Width of an outline drawn inside the edge in reference pixels; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;
}
