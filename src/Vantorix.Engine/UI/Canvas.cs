using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>
/// The root of a user interface. Its children are laid out in reference pixels (1280x720 by default)
/// and the whole canvas is scaled to the window: the scale blends the width and height ratios, so a
/// wider window gains room at the sides instead of stretching the controls.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 follows the width ratio, 1 the height ratio, 0.5 a geometric blend of both.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases with a higher order are drawn later, on top, and receive touches first.</summary>
    public int SortOrder { get; set; }

    internal long Sequence { get; private set; }

    /// <summary>Pixels per reference pixel in a window of the given size.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screenSize.X <= 0f || screenSize.Y <= 0f)
            return 1f;
        float widthLog = MathF.Log2(screenSize.X / ReferenceResolution.X);
        float heightLog = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, widthLog + (heightLog - widthLog) * match);
    }

    protected internal override void OnEngineEnable() => Sequence = Runtime.Ui.AddCanvas(this);

    protected internal override void OnEngineDisable() => Runtime.Ui.RemoveCanvas(this);
}
