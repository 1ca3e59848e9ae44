/*
 * Checks the mesh made for a block of track. Gaps must first divide the course into separate
 * blocks; then CourseMesh.Build turns an outline into triangles whose normals have to point away
 * from the solid. Inside works out what is solid from the outline alone, so the mesh is judged
 * against something other than its own data.
 */
using System.Numerics;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Tests.Content;

public sealed class CourseMeshTests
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
        // Ten units of ground starting 3 left of the origin end at 7; two steps of run 2 then
        // reach 11, and the gap of 4 puts the next block at 15.
        Assert.Equal([new(-3, 0), new(7, 0), new(7, 0.5f), new(9, 0.5f), new(9, 1), new(11, 1)], blocks[0].Top);
        Assert.Equal(15f, blocks[1].Left, 3);
        Assert.All(blocks, b => Assert.Equal(course.Geometry.BottomY, b.BottomY));
    }

    [Fact]
    public void Every_face_looks_outward_from_the_solid()
    {
        var block = new CourseBlock([new(0, 0), new(4, 0), new(4, 1), new(6, 1), new(9, 2), new(9, 1.5f), new(12, 1.5f)], -5f);
        (Vector3[] vertices, int[] indices) = CourseMesh.Build(block, 4f);

        int triangles = indices.Length / 3;
        // Six edges along the top and two further faces, at two triangles each: 2 · (6 + 2) = 16.
        Assert.Equal(2 * (block.Top.Count - 1 + 2), triangles);
        for (int t = 0; t < triangles; t++)
        {
            Vector3 n = CourseMesh.FaceNormal(vertices, indices, t);
            Vector3 c = (vertices[indices[3 * t]] + vertices[indices[3 * t + 1]] + vertices[indices[3 * t + 2]]) / 3f;
            Assert.Equal(0f, n.Z, 4);
            // Just outside the face there is no solid, just inside there is.
            Assert.False(Inside(block, c + n * 0.01f), $"triangle {t} at {c} faces {n}");
            Assert.True(Inside(block, c - n * 0.01f), $"triangle {t} at {c} faces {n}");
        }
    }

    private static bool Inside(CourseBlock block, Vector3 p)
    {
        if (p.X <= block.Left || p.X >= block.Right || p.Y <= block.BottomY)
            return false;
        for (int i = 0; i + 1 < block.Top.Count; i++)
        {
            Vector2 a = block.Top[i], b = block.Top[i + 1];
            // Vertical edges have no width and would divide by zero; the stretches on either side
            // already describe them.
            if (b.X - a.X > 1e-5f && p.X > a.X && p.X < b.X)
                return p.Y < a.Y + (b.Y - a.Y) * (p.X - a.X) / (b.X - a.X);
        }
        return false;
    }
}
