namespace Vantorix.Engine.UI;

/// <summary>A line (or lines, split at '\n') of text inside its rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    /// <summary>Height of the letters in reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>A soft dark shadow under the letters, for text over the 3D scene.</summary>
    public bool Shadow { get; set; }
}
