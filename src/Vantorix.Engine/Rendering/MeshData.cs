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
}
