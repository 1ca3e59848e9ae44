namespace Vantorix.Engine.UI;

/// <summary>Something visible on a canvas: a coloured image or a text.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether this graphic receives touches; when false they pass through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;
}
