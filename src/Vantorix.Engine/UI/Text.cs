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

    /// <summary>
    /// Width in reference pixels of a ring of <see cref="OutlineColor"/> drawn round the letters, so they
    /// read on anything behind them (the bright sky as well as the dark sea); 0 for none. It takes the
    /// place of the shadow.
    /// </summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;
}
