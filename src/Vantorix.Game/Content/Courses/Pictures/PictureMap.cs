using System.Numerics;

namespace Vantorix.Game.Content.Courses.Pictures;

/// <summary>World units (x along the track, y up) to picture pixels (y down), at one scale.</summary>
public readonly record struct PictureMap(float MinX, float TopY, float Scale, float Margin, float TitleHeight)
{
    public float X(float x) => Margin + (x - MinX) * Scale;

    public float Y(float y) => TitleHeight + (TopY - y) * Scale;

    public Vector2 Point(Vector2 world) => new(X(world.X), Y(world.Y));
}
