using System.Numerics;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// A stretch of track with no gap in it: the solid under the riding surface from one gap (or the
/// course's end) to the next. <see cref="Top"/> runs left to right; equal x in two neighbouring
/// points is a step (a vertical face).
/// </summary>
public sealed record CourseBlock(IReadOnlyList<Vector2> Top, float BottomY)
{
    public float Left => Top[0].X;

    public float Right => Top[^1].X;

    /// <summary>Splits the surfaces into gap-free blocks; steps stay inside their block.</summary>
    public static IReadOnlyList<CourseBlock> From(CourseGeometry geometry)
    {
        var blocks = new List<CourseBlock>();
        List<Vector2>? top = null;
        foreach (SurfaceSegment segment in geometry.Surfaces)
        {
            if (segment.To.X - segment.From.X < 1e-5f)
                continue;
            if (top is not null && MathF.Abs(segment.From.X - top[^1].X) < 1e-4f)
            {
                if (Vector2.Distance(segment.From, top[^1]) > 1e-4f)
                    top.Add(segment.From);
                top.Add(segment.To);
                continue;
            }
            if (top is not null)
                blocks.Add(new CourseBlock(top, geometry.BottomY));
            top = [segment.From, segment.To];
        }
        if (top is not null)
            blocks.Add(new CourseBlock(top, geometry.BottomY));
        return blocks;
    }
}
