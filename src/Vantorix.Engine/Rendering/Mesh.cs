namespace Vantorix.Engine.Rendering;

/// <summary>
/// A shape to draw: one unit-sized primitive, scaled by its object's transform, or a compound model
/// made of primitives. Meshes hold no per-object state, so one instance serves every object.
/// </summary>
public sealed class Mesh
{
    private Mesh(MeshShape shape, string name, IReadOnlyList<MeshPart> parts, MeshData? data = null)
    {
        Shape = shape;
        Name = name;
        Parts = parts;
        Data = data;
    }

    public static Mesh Box { get; } = new(MeshShape.Box, "Box", []);

    public static Mesh Cylinder { get; } = new(MeshShape.Cylinder, "Cylinder", []);

    public static Mesh Sphere { get; } = new(MeshShape.Sphere, "Sphere", []);

    public static Mesh Capsule { get; } = new(MeshShape.Capsule, "Capsule", []);

    public static Mesh Plane { get; } = new(MeshShape.Plane, "Plane", []);

    public static Mesh Wedge { get; } = new(MeshShape.Wedge, "Wedge", []);

    public MeshShape Shape { get; }

    public string Name { get; }

    /// <summary>The primitives of a compound mesh; empty for a primitive.</summary>
    public IReadOnlyList<MeshPart> Parts { get; }

    /// <summary>The triangles of a custom mesh; null for the others.</summary>
    public MeshData? Data { get; }

    /// <summary>A mesh of the game's own triangles (counter-clockwise seen from outside, right-handed).</summary>
    public static Mesh Custom(string name, MeshData data)
    {
        if (data.Indices.Length % 3 != 0 || data.Indices.Any(i => i >= data.VertexCount))
            throw new ArgumentException($"Mesh '{name}' has indices that do not make whole triangles of its vertices.", nameof(data));
        if (data.Normals.Length != data.VertexCount || data.TexCoords.Length != data.VertexCount)
            throw new ArgumentException($"Mesh '{name}' needs one normal and one texture coordinate per vertex.", nameof(data));
        return new Mesh(MeshShape.Custom, name, [], data);
    }

    /// <summary>A model made of primitives (compound parts may themselves be compound).</summary>
    public static Mesh Compound(string name, params MeshPart[] parts) => new(MeshShape.Compound, name, parts.ToArray());

    public static Mesh Of(MeshShape shape) => shape switch
    {
        MeshShape.Box => Box,
        MeshShape.Cylinder => Cylinder,
        MeshShape.Sphere => Sphere,
        MeshShape.Capsule => Capsule,
        MeshShape.Plane => Plane,
        MeshShape.Wedge => Wedge,
        _ => throw new ArgumentException("Compound and custom meshes are made with Mesh.Compound and Mesh.Custom.", nameof(shape)),
    };

    public override string ToString() => Name;
}
