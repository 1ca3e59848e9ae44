using System.Numerics;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// One box of a course's collision: its middle, full size and turn about z (degrees, positive
/// raises its +X end). Flat stretches are solid down to the block's bottom; slopes are slabs whose
/// top face is the riding surface, standing on a solid under their lower end.
/// </summary>
public readonly record struct CourseSolid(Vector3 Centre, Vector3 Size, float Degrees)
{
    /// <summary>Thickness of a slope's slab, measured square to its surface.</summary>
    public const float SlabThickness = 0.6f;

    /// <summary>The boxes of one block, left to right.</summary>
    public static IReadOnlyList<CourseSolid> Of(CourseBlock block, float depth)
    {
        var solids = new List<CourseSolid>();
        for (int i = 0; i + 1 < block.Top.Count; i++)
        {
            Vector2 a = block.Top[i], b = block.Top[i + 1];
            float run = b.X - a.X;
            if (run < 1e-5f)
                continue;
            float low = MathF.Min(a.Y, b.Y);
            if (low - block.BottomY > 1e-4f)
                solids.Add(new CourseSolid(new Vector3((a.X + b.X) / 2f, (low + block.BottomY) / 2f, 0f), new Vector3(run, low - block.BottomY, depth), 0f));
            if (MathF.Abs(b.Y - a.Y) < 1e-4f)
                continue;
            float angle = MathF.Atan2(b.Y - a.Y, run);
            var normal = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            Vector2 middle = (a + b) / 2f - normal * (SlabThickness / 2f);
            solids.Add(new CourseSolid(new Vector3(middle, 0f), new Vector3(Vector2.Distance(a, b), SlabThickness, depth), angle * 180f / MathF.PI));
        }
        return solids;
    }
}
