/*
 * Carries a rectangle's position and size, and derives its edges, centre and hit test from them.
 */
using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>An axis-aligned rectangle with a top-left origin and y growing downward.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// The right and bottom edges lie outside, so a point on the border between two adjoining
    /// rectangles belongs to one only, and an empty rectangle contains nothing.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
