/*
 * Turns a MeshShape into a fresh MeshData, centred on the origin. Build picks a method per shape,
 * and that method feeds vertices and index triples to its own Builder, whose Finish copies them
 * into arrays. Flat faces go through Quad and Triangle with corners of their own, while the sphere
 * and capsule share Rounded, which stacks rings of vertices and joins neighbouring rings. Corners
 * must be given counter-clockwise seen from outside, since nothing here checks the winding against
 * the normal.
 */
using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Builds the unit primitives as low-polygon triangle lists: drawing cost follows the vertex count,
/// so round shapes use few segments and flat shading hides none of it.
/// </summary>
public static class PrimitiveGeometry
{
    public const int RoundSegments = 12;
    /// <summary>
    /// Bands from pole to pole. Sphere halves this as an integer for each cap, so keep it even.
    /// </summary>
    public const int SphereRings = 6;

    /// <summary>
    /// Compound, Custom and undefined values throw, as they have no fixed geometry. Each call
    /// builds anew; MeshBounds.Of keeps the bounds per shape to avoid repeating that.
    /// </summary>
    public static MeshData Build(MeshShape shape) => shape switch
    {
        MeshShape.Box => Box(),
        MeshShape.Plane => Plane(),
        MeshShape.Sphere => Sphere(),
        MeshShape.Cylinder => Cylinder(),
        MeshShape.Capsule => Capsule(),
        MeshShape.Wedge => Wedge(),
        _ => throw new ArgumentException("A compound mesh is drawn part by part.", nameof(shape)),
    };

    /// <summary>
    /// Each face has its own four vertices, 24 in all, because a corner shared by three faces could
    /// hold just one normal.
    /// </summary>
    private static MeshData Box()
    {
        var b = new Builder();
        const float h = 0.5f;
        b.Quad(new(-h, -h, h), new(h, -h, h), new(h, h, h), new(-h, h, h), Vector3.UnitZ);
        b.Quad(new(h, -h, -h), new(-h, -h, -h), new(-h, h, -h), new(h, h, -h), -Vector3.UnitZ);
        b.Quad(new(h, -h, h), new(h, -h, -h), new(h, h, -h), new(h, h, h), Vector3.UnitX);
        b.Quad(new(-h, -h, -h), new(-h, -h, h), new(-h, h, h), new(-h, h, -h), -Vector3.UnitX);
        b.Quad(new(-h, h, h), new(h, h, h), new(h, h, -h), new(-h, h, -h), Vector3.UnitY);
        b.Quad(new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), new(-h, -h, h), -Vector3.UnitY);
        return b.Finish();
    }

    /// <summary>
    /// One-sided. The half side of 0.5 must match the limit ViewFrustum.HidesBelow uses when it
    /// tests hits in the plane's local space.
    /// </summary>
    private static MeshData Plane()
    {
        var b = new Builder();
        const float h = 0.5f;
        b.Quad(new(-h, 0f, h), new(h, 0f, h), new(h, 0f, -h), new(-h, 0f, -h), Vector3.UnitY);
        return b.Finish();
    }

    /// <summary>
    /// No face is needed at -X, where the slope meets the bottom in an edge.
    /// </summary>
    private static MeshData Wedge()
    {
        var b = new Builder();
        const float h = 0.5f;
        b.Quad(new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), new(-h, -h, h), -Vector3.UnitY);
        b.Quad(new(h, -h, h), new(h, -h, -h), new(h, h, -h), new(h, h, h), Vector3.UnitX);
        // Square to the slope's direction (1, 1, 0); normalised it is about (-0.707, 0.707, 0).
        Vector3 slope = Vector3.Normalize(new Vector3(-1f, 1f, 0f));
        b.Quad(new(-h, -h, h), new(h, h, h), new(h, h, -h), new(-h, -h, -h), slope);
        b.Triangle(new(-h, -h, h), new(h, -h, h), new(h, h, h), Vector3.UnitZ);
        b.Triangle(new(h, -h, -h), new(-h, -h, -h), new(h, h, -h), -Vector3.UnitZ);
        return b.Finish();
    }

    private static MeshData Sphere() => Rounded(radius: 0.5f, halfBody: 0f, ringsPerCap: SphereRings / 2, body: false);

    private static MeshData Capsule() => Rounded(radius: 0.5f, halfBody: 0.5f, ringsPerCap: 3, body: true);

    // A sphere, or a capsule when the two half-spheres are pulled apart by a straight body.
    private static MeshData Rounded(float radius, float halfBody, int ringsPerCap, bool body)
    {
        var b = new Builder();
        var rows = new List<(float Y, float Radius, float NormalY, float NormalRadius)>();
        // Upper cap from pole to equator: with 3 rings the angles are 90, 60, 30 and 0 degrees, so
        // a sphere's rows lie at heights 0.5, 0.433, 0.25 and 0.
        for (int i = 0; i <= ringsPerCap; i++)
        {
            float a = MathF.PI / 2f * (1f - i / (float)ringsPerCap);
            rows.Add((halfBody + radius * MathF.Sin(a), radius * MathF.Cos(a), MathF.Sin(a), MathF.Cos(a)));
        }
        // A second equator row; the strip between the two is the capsule's straight wall. A sphere
        // skips it, as both rows would coincide.
        if (body)
            rows.Add((-halfBody, radius, 0f, 1f));
        // Starts at 1 because the equator row is already there. A sphere ends up with 7 rows, a
        // capsule with 8.
        for (int i = 1; i <= ringsPerCap; i++)
        {
            float a = MathF.PI / 2f * (i / (float)ringsPerCap);
            rows.Add((-halfBody - radius * MathF.Sin(a), radius * MathF.Cos(a), -MathF.Sin(a), MathF.Cos(a)));
        }
        int segments = RoundSegments;
        int start = b.Count;
        for (int r = 0; r < rows.Count; r++)
        {
            // The last column repeats the first position with texture coordinate 1, so the texture
            // does not run backwards across the seam. Each row therefore has 13 vertices for 12
            // segments.
            for (int s = 0; s <= segments; s++)
            {
                float angle = MathF.PI * 2f * s / segments;
                // The minus sign makes the angle run counter-clockwise seen from above, from +X
                // towards -Z; the index order below depends on it.
                var around = new Vector2(MathF.Cos(angle), -MathF.Sin(angle));
                var position = new Vector3(around.X * rows[r].Radius, rows[r].Y, around.Y * rows[r].Radius);
                var normal = Vector3.Normalize(new Vector3(around.X * rows[r].NormalRadius, rows[r].NormalY, around.Y * rows[r].NormalRadius));
                b.Vertex(position, normal, new Vector2(s / (float)segments, r / (float)(rows.Count - 1)));
            }
        }
        for (int r = 0; r < rows.Count - 1; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // Here a is a vertex in row r and c the one directly beneath it in the next row.
                int a = start + r * (segments + 1) + s;
                int c = a + segments + 1;
                // At a pole the whole row falls on one point, so one triangle of each cell would
                // have no area and is left out. The threshold is needed because the cosine of a
                // rounded right angle is not exactly 0.
                if (rows[r].Radius > 1e-5f)
                    b.Indices(a, c, a + 1);
                if (rows[r + 1].Radius > 1e-5f)
                    b.Indices(a + 1, c, c + 1);
            }
        }
        return b.Finish();
    }

    private static MeshData Cylinder()
    {
        var b = new Builder();
        const float r = 0.5f;
        const float h = 0.5f;
        int segments = RoundSegments;
        int side = b.Count;
        // Vertices go in as top and bottom pairs, so segment s starts at side + 2s and its
        // right-hand pair follows at +2 and +3.
        for (int s = 0; s <= segments; s++)
        {
            float angle = MathF.PI * 2f * s / segments;
            var n = new Vector3(MathF.Cos(angle), 0f, -MathF.Sin(angle));
            b.Vertex(new Vector3(n.X * r, h, n.Z * r), n, new Vector2(s / (float)segments, 0f));
            b.Vertex(new Vector3(n.X * r, -h, n.Z * r), n, new Vector2(s / (float)segments, 1f));
        }
        for (int s = 0; s < segments; s++)
        {
            int top = side + s * 2;
            b.Indices(top, top + 1, top + 2);
            b.Indices(top + 2, top + 1, top + 3);
        }
        // The caps get rim vertices of their own, since their normals point up or down while the
        // wall's point outward.
        foreach (float y in new[] { h, -h })
        {
            var normal = new Vector3(0f, MathF.Sign(y), 0f);
            int center = b.Count;
            b.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= segments; s++)
            {
                float angle = MathF.PI * 2f * s / segments;
                b.Vertex(new Vector3(MathF.Cos(angle) * r, y, -MathF.Sin(angle) * r), normal, new Vector2(0.5f + MathF.Cos(angle) / 2f, 0.5f + MathF.Sin(angle) / 2f));
            }
            for (int s = 0; s < segments; s++)
            {
                // The rim runs counter-clockwise from above but clockwise from below, so the lower
                // fan swaps its last two corners to face down.
                if (y > 0f)
                    b.Indices(center, center + 1 + s, center + 2 + s);
                else
                    b.Indices(center, center + 2 + s, center + 1 + s);
            }
        }
        return b.Finish();
    }

    /// <summary>
    /// Collects one mesh. The position, normal and texture lists stay the same length because
    /// Vertex adds to all three, and an index refers to the same slot in each.
    /// </summary>
    private sealed class Builder
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<ushort> _indices = new();

        public int Count => _positions.Count;

        public void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
        }

        /// <summary>
        /// Indices count from the start of the whole mesh, not of the current face. They are
        /// narrowed to 16 bits, which fits these shapes: the largest, the capsule, has 104
        /// vertices.
        /// </summary>
        public void Indices(int a, int b, int c)
        {
            _indices.Add((ushort)a);
            _indices.Add((ushort)b);
            _indices.Add((ushort)c);
        }

        /// <summary>Four corners counter-clockwise seen from the side the normal points to.</summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
        {
            // Read before adding, when Count is still the index the first new corner will get.
            int start = Count;
            Vertex(a, normal, new Vector2(0f, 1f));
            Vertex(b, normal, new Vector2(1f, 1f));
            Vertex(c, normal, new Vector2(1f, 0f));
            Vertex(d, normal, new Vector2(0f, 0f));
            // Both triangles share the diagonal from a to c, which keeps the winding of the four
            // corners.
            Indices(start, start + 1, start + 2);
            Indices(start, start + 2, start + 3);
        }

        /// <summary>
        /// Takes its corners in the same counter-clockwise order as Quad and stores the normal as
        /// given.
        /// </summary>
        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
        {
            int start = Count;
            Vertex(a, normal, new Vector2(0f, 1f));
            Vertex(b, normal, new Vector2(1f, 1f));
            Vertex(c, normal, new Vector2(1f, 0f));
            Indices(start, start + 1, start + 2);
        }

        public MeshData Finish() => new(_positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());
    }
}
