using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Triangles of a primitive: positions, outward normals, texture coordinates and indices. Each
/// triangle winds counter-clockwise seen from outside in a right-handed frame.
/// </summary>
public sealed record MeshData(Vector3[] Positions, Vector3[] Normals, Vector2[] TexCoords, ushort[] Indices)
{
    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Flat-shaded triangles: each gets its own three corners and its face normal.</summary>
    public static MeshData FromTriangles(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        int count = indices.Count - indices.Count % 3;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        var order = new ushort[count];
        for (int i = 0; i < count; i += 3)
        {
            Vector3 a = vertices[indices[i]], b = vertices[indices[i + 1]], c = vertices[indices[i + 2]];
            Vector3 cross = Vector3.Cross(b - a, c - a);
            Vector3 normal = cross.LengthSquared() > 1e-12f ? Vector3.Normalize(cross) : Vector3.UnitY;
            positions[i] = a;
            positions[i + 1] = b;
            positions[i + 2] = c;
            for (int k = 0; k < 3; k++)
            {
                normals[i + k] = normal;
                uvs[i + k] = new Vector2(positions[i + k].X, positions[i + k].Y);
                order[i + k] = (ushort)(i + k);
            }
        }
        if (count > ushort.MaxValue)
            throw new ArgumentException("A mesh holds at most 65535 corners; split it into several objects.", nameof(indices));
        return new MeshData(positions, normals, uvs, order);
    }
}
