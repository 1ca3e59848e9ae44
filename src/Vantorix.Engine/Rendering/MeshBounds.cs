using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantorix.Engine.Rendering;

/// <summary>A sphere around a mesh's vertices in its own space, worked out once per mesh.</summary>
public readonly record struct MeshBounds(Vector3 Center, float Radius)
{
    private static readonly ConditionalWeakTable<MeshData, StrongBox<MeshBounds>> Custom = new();
    private static readonly MeshBounds[] Primitives = new MeshBounds[Enum.GetValues<MeshShape>().Length];
    private static readonly bool[] PrimitiveKnown = new bool[Primitives.Length];

    /// <summary>The bounds of a primitive shape or of a custom mesh's vertices.</summary>
    public static MeshBounds Of(MeshShape shape, MeshData? custom)
    {
        if (custom is not null)
            return Custom.GetValue(custom, static data => new StrongBox<MeshBounds>(Around(data.Positions))).Value;
        int index = (int)shape;
        if (!PrimitiveKnown[index])
        {
            Primitives[index] = Around(PrimitiveGeometry.Build(shape).Positions);
            PrimitiveKnown[index] = true;
        }
        return Primitives[index];
    }

    /// <summary>The sphere centred on the box around the points; a point mesh has radius 0.</summary>
    public static MeshBounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return new MeshBounds(Vector3.Zero, 0f);
        Vector3 min = points[0];
        Vector3 max = points[0];
        foreach (Vector3 p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Vector3 center = (min + max) / 2f;
        float radius = 0f;
        foreach (Vector3 p in points)
            radius = MathF.Max(radius, Vector3.Distance(p, center));
        return new MeshBounds(center, radius);
    }

    /// <summary>How much a placement stretches lengths at most: the longest of its three axes.</summary>
    public static float LargestScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
