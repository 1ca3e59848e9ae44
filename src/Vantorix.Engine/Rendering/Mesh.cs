namespace Vantorix.Engine.Rendering;

/// <summary>
/// A shape to draw: one unit-sized primitive, scaled by its object's transform, or a compound model
/// made of primitives. Meshes hold no per-object state, so one instance serves every object.
/// </summary>
public sealed class Mesh
{
    private Mesh(MeshShape shape, string name, IReadOnlyList<MeshPart> parts)
    {
        Shape = shape;
        Name = name;
        Parts = parts;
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
        _ => throw new ArgumentException("A compound mesh is made with Mesh.Compound.", nameof(shape)),
    };

    public override string ToString() => Name;
}
