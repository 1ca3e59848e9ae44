using System.Numerics;

namespace Vantorix.Game.Content.Courses;

/// <summary>One straight stretch of riding surface, left to right, in world units (x along the track, y up).</summary>
public sealed record SurfaceSegment(Vector2 From, Vector2 To, PieceKind Kind, int ItemIndex)
{
    public float Length => Vector2.Distance(From, To);

    public float SlopeDegrees => MathF.Atan2(To.Y - From.Y, To.X - From.X) * 180f / MathF.PI;

    public bool IsFlat => MathF.Abs(To.Y - From.Y) < 1e-4f;

    public bool Covers(float x) => x >= From.X - 1e-4f && x <= To.X + 1e-4f;

    public float HeightAt(float x)
    {
        float span = To.X - From.X;
        if (span <= 1e-6f)
            return MathF.Max(From.Y, To.Y);
        float t = Math.Clamp((x - From.X) / span, 0f, 1f);
        return From.Y + (To.Y - From.Y) * t;
    }

    public SurfaceSegment Shifted(Vector2 by) => this with { From = From + by, To = To + by };
}
