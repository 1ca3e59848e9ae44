using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// What a perspective camera can see, for skipping meshes that lie wholly outside it. Spheres are
/// tested against the near and far planes and the four sides; a sphere touching the view counts
/// as visible.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly Vector3 _top;
    private readonly Vector3 _bottom;
    private readonly Vector3 _left;
    private readonly Vector3 _right;
    private readonly float _near;
    private readonly float _far;

    /// <param name="eye">Where the camera is.</param>
    /// <param name="forward">Where it looks.</param>
    /// <param name="up">Its up direction (made square to <paramref name="forward"/> here).</param>
    /// <param name="fieldOfViewDegrees">Vertical field of view.</param>
    /// <param name="aspect">Width over height of the picture.</param>
    public ViewFrustum(Vector3 eye, Vector3 forward, Vector3 up, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        _eye = eye;
        _forward = Vector3.Normalize(forward);
        Vector3 side = Vector3.Normalize(Vector3.Cross(_forward, up));
        Vector3 square = Vector3.Cross(side, _forward);
        float tanV = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        float tanH = tanV * aspect;
        // Outward normals of the four sides: a point is outside a side when its distance along the normal is positive.
        _top = Vector3.Normalize(square - _forward * tanV);
        _bottom = Vector3.Normalize(-square - _forward * tanV);
        _right = Vector3.Normalize(side - _forward * tanH);
        _left = Vector3.Normalize(-side - _forward * tanH);
        _near = near;
        _far = far;
    }

    public bool Sees(Vector3 center, float radius)
    {
        Vector3 p = center - _eye;
        float depth = Vector3.Dot(p, _forward);
        return depth + radius >= _near
            && depth - radius <= _far
            && Vector3.Dot(p, _top) <= radius
            && Vector3.Dot(p, _bottom) <= radius
            && Vector3.Dot(p, _right) <= radius
            && Vector3.Dot(p, _left) <= radius;
    }

    /// <summary>Whether a mesh with these local bounds, placed by <paramref name="world"/>, may show.</summary>
    public bool Sees(in MeshBounds local, in Matrix4x4 world)
    {
        Vector3 center = Vector3.Transform(local.Center, world);
        return Sees(center, local.Radius * MeshBounds.LargestScale(world));
    }
}
