using System.Numerics;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// The collision surface of one block as triangles: the riding surface, the vertical faces of its
/// steps and its two ends, spread across the track's depth. Every face looks outward (its corners
/// run anticlockwise seen from outside), so wheels and ray probes meet it from the front.
/// </summary>
public static class CourseMesh
{
    public static (Vector3[] Vertices, int[] Indices) Build(CourseBlock block, float depth)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        float near = -depth / 2f, far = depth / 2f;
        IReadOnlyList<Vector2> top = block.Top;

        // The left end, facing the way the bike comes from.
        Quad(vertices, indices, new Vector2(top[0].X, block.BottomY), top[0], near, far);
        // The riding surface and the steps: a rising step faces back along the track, a falling one forward.
        for (int i = 0; i + 1 < top.Count; i++)
            Quad(vertices, indices, top[i], top[i + 1], near, far);
        // The right end, facing forward.
        Quad(vertices, indices, top[^1], new Vector2(top[^1].X, block.BottomY), near, far);
        return (vertices.ToArray(), indices.ToArray());
    }

    /// <summary>
    /// A quad from the profile edge a→b swept from z = near to z = far. Walking the profile with the
    /// solid below and to the right, the outside is on the left of a→b: that is the face's front.
    /// </summary>
    private static void Quad(List<Vector3> vertices, List<int> indices, Vector2 a, Vector2 b, float near, float far)
    {
        int first = vertices.Count;
        vertices.Add(new Vector3(a, near));
        vertices.Add(new Vector3(b, near));
        vertices.Add(new Vector3(b, far));
        vertices.Add(new Vector3(a, far));
        // Corners anticlockwise seen from the outside.
        indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
    }

    /// <summary>The outward normal of triangle t (right-handed: (b − a) × (c − a)).</summary>
    public static Vector3 FaceNormal(Vector3[] vertices, int[] indices, int triangle)
    {
        Vector3 a = vertices[indices[triangle * 3]], b = vertices[indices[triangle * 3 + 1]], c = vertices[indices[triangle * 3 + 2]];
        return Vector3.Normalize(Vector3.Cross(b - a, c - a));
    }
}
