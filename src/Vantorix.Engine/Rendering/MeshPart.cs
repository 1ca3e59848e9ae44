using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>One primitive of a compound mesh, placed in the mesh's own space.</summary>
public sealed record MeshPart(Mesh Mesh, Vector3 Offset, Quaternion Rotation, Vector3 Scale, Material? Material = null)
{
    public MeshPart(Mesh mesh, Vector3 offset, Vector3 scale, Material? material = null)
        : this(mesh, offset, Quaternion.Identity, scale, material)
    {
    }

    // Drawing only: the fast product, whose last bit may vary by CPU, moves a pixel, never a ride.
#pragma warning disable RS0030
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Offset);
#pragma warning restore RS0030
}
