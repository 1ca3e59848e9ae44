using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>
/// Where a user-interface object sits inside its parent, in reference pixels with the origin at the
/// top left and y growing downward. The anchors are fractions of the parent's rectangle
/// ((0, 0) top left, (1, 1) bottom right); equal anchors pin a point, different anchors stretch.
/// The pivot is the point of this rectangle that <see cref="AnchoredPosition"/> places, and the one
/// it scales about. An object without a layout fills its parent.
/// </summary>
public sealed class RectLayout : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point (or from the pivot point of the anchor area).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchor area: the full size when both anchors are equal.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Pins the rectangle at one anchor point with a fixed size.</summary>
    public RectLayout Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches over the parent with margins (left, top, right, bottom) in reference pixels.</summary>
    public RectLayout Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>This rectangle inside a parent rectangle, both in the parent's coordinates.</summary>
    public UiRect Resolve(UiRect parent)
    {
        Vector2 anchorLow = parent.Min + AnchorMin * parent.Size;
        Vector2 anchorHigh = parent.Min + AnchorMax * parent.Size;
        Vector2 size = anchorHigh - anchorLow + SizeDelta;
        Vector2 pivotPoint = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        Vector2 min = pivotPoint - size * Pivot;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }
}
