/*
 * Checks the two steps that turn a course's track into solid boxes. CourseBlock.From cuts the
 * laid-out geometry into one block for each unbroken stretch, and CourseSolid.Of fills a block
 * with boxes, tilting one for a slope. The second test starts from a hand-made outline, so it does
 * not depend on the loader.
 */
using System.Numerics;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Tests.Content;

public sealed class CourseBlockTests
{
    [Fact]
    public void Gaps_split_the_track_into_blocks_and_steps_stay_inside_one()
    {
        var log = new MemoryLog();
        Course course = CourseLoader.Parse("""
            { "level": 1, "start": 3, "track": [
              { "object": "Checkpoint", "offset": 2 },
              { "piece": "ground", "length": 10 },
              { "object": "Checkpoint", "offset": 0 }, { "object": "Checkpoint", "offset": 2.5 },
              { "piece": "steps", "count": 2, "rise": 0.5, "run": 2 },
              { "piece": "gap", "length": 4 },
              { "piece": "ground", "length": 10 },
              { "object": "Finish", "offset": -5 } ] }
            """, "t.json", 1, log);
        Assert.Empty(log.Lines);

        IReadOnlyList<CourseBlock> blocks = CourseBlock.From(course.Geometry);

        Assert.Equal(2, blocks.Count);
        // The ground runs from -3 to 7 because the start, 3 along it, is the origin. Each step
        // adds a vertical pair of points: up 0.5 at x = 7, then up 0.5 at x = 9.
        Assert.Equal([new(-3, 0), new(7, 0), new(7, 0.5f), new(9, 0.5f), new(9, 1), new(11, 1)], blocks[0].Top);
        Assert.Equal(15f, blocks[1].Left, 3);
        Assert.All(blocks, b => Assert.Equal(course.Geometry.BottomY, b.BottomY));
    }

    [Fact]
    public void Every_box_lies_under_the_riding_surface_with_its_top_on_it()
    {
        var block = new CourseBlock([new(0, 0), new(4, 0), new(4, 1), new(6, 1), new(9, 2), new(9, 1.5f), new(12, 1.5f)], -5f);
        IReadOnlyList<CourseSolid> solids = CourseSolid.Of(block, 4f);

        // Flat stretches: one solid each; the slope: a solid up to its low end and a slab on it.
        Assert.Equal(5, solids.Count);
        int onSurface = 0;
        foreach (CourseSolid solid in solids)
        {
            // Row vectors apply the left matrix first, so the box is tilted about its own centre
            // and then moved into place.
            Matrix4x4 pose = Matrix4x4.CreateRotationZ(solid.Degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(solid.Centre);
            Vector3 topMiddle = Vector3.Transform(new Vector3(0f, solid.Size.Y / 2f, 0f), pose);
            float surface = SurfaceAt(block, topMiddle.X);
            Assert.True(topMiddle.Y <= surface + 1e-3f, $"a box pokes out of the surface at x = {topMiddle.X}");
            onSurface += MathF.Abs(topMiddle.Y - surface) < 1e-3f ? 1 : 0;
            Assert.Equal(4f, solid.Size.Z);
        }
        // Three flats and the slab touch the surface. The fifth box fills under the slope to its
        // low end: at x = 7.5 its top is 1 while the surface is 1.5.
        Assert.Equal(4, onSurface);
        CourseSolid slab = Assert.Single(solids, s => s.Degrees != 0f);
        Assert.Equal(MathF.Atan2(1f, 3f) * 180f / MathF.PI, slab.Degrees, 3);
        Assert.Equal(MathF.Sqrt(10f), slab.Size.X, 3);
    }

    private static float SurfaceAt(CourseBlock block, float x)
    {
        for (int i = 0; i + 1 < block.Top.Count; i++)
        {
            Vector2 a = block.Top[i], b = block.Top[i + 1];
            if (b.X - a.X > 1e-5f && x >= a.X - 1e-4f && x <= b.X + 1e-4f)
                return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        // Comparisons with NaN are false, so a box whose middle lies outside the outline fails the
        // caller's assertion.
        return float.NaN;
    }
}
