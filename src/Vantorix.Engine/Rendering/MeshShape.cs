namespace Vantorix.Engine.Rendering;

/// <summary>The primitive shapes the window can draw.</summary>
public enum MeshShape
{
    /// <summary>A cube of side 1.</summary>
    Box,

    /// <summary>An upright cylinder of diameter 1 and height 1.</summary>
    Cylinder,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>An upright capsule of diameter 1 and height 2, caps included.</summary>
    Capsule,

    /// <summary>A flat square of side 1 in the X-Z plane, facing +Y.</summary>
    Plane,

    /// <summary>A ramp filling the lower-right half of a unit cube: it rises from −X to +X.</summary>
    Wedge,

    /// <summary>Several primitives placed together, each with its own material if it has one.</summary>
    Compound,

    /// <summary>Triangles given by the game (a course's riding surface, say), in the object's own units.</summary>
    Custom,
}
