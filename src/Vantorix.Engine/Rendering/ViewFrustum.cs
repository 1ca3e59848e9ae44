using System.Numerics;

// Culling decides what is drawn, never what is simulated, so it may use the fast matrix maths
// whose last bit varies by CPU.
#pragma warning disable RS0030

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
    private readonly Vector3 _side;
    private readonly Vector3 _square;
    private readonly float _tanV;
    private readonly float _tanH;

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
        _side = side;
        _square = square;
        _tanV = tanV;
        _tanH = tanH;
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

    /// <summary>
    /// Whether a flat, solid square (the unit plane mesh placed by <paramref name="plane"/>) hides
    /// everything on screen below the height <paramref name="row"/>, from -1 (the bottom edge) to
    /// 1 (the top): true when the view's rays through both bottom corners and both ends of that row
    /// all meet the square in front of the camera. The square being flat and the screen strip a
    /// four-sided shape, meeting it at the corners means meeting it all the way across. Only what
    /// lies nearer than <paramref name="depth"/> (along the view) counts as in front.
    /// </summary>
    public bool HidesBelow(in Matrix4x4 plane, float row, float depth)
    {
        if (!Matrix4x4.Invert(plane, out Matrix4x4 toLocal))
            return false;
        Vector3 center = plane.Translation;
        Vector3 normal = Vector3.TransformNormal(Vector3.UnitY, plane);
        // The square shows its face only to a camera on its upper side.
        if (Vector3.Dot(_eye - center, normal) <= 0f)
            return false;
        return Meets(center, normal, toLocal, -1f, row, depth) && Meets(center, normal, toLocal, 1f, row, depth)
            && Meets(center, normal, toLocal, -1f, -1f, depth) && Meets(center, normal, toLocal, 1f, -1f, depth);
    }

    private bool Meets(Vector3 center, Vector3 normal, in Matrix4x4 toLocal, float x, float y, float depth)
    {
        Vector3 ray = _forward + _side * (x * _tanH) + _square * (y * _tanV);
        float facing = Vector3.Dot(ray, normal);
        if (MathF.Abs(facing) < 1e-6f)
            return false;
        float along = Vector3.Dot(center - _eye, normal) / facing;
        // The ray goes one unit deep per unit along it.
        if (along < _near || along > MathF.Min(_far, depth))
            return false;
        Vector3 local = Vector3.Transform(_eye + ray * along, toLocal);
        return MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Z) <= 0.5f;
    }

    /// <summary>Whether a mesh with these local bounds, placed by <paramref name="world"/>, may show.</summary>
    public bool Sees(in MeshBounds local, in Matrix4x4 world)
    {
        Vector3 center = Vector3.Transform(local.Center, world);
        return Sees(center, local.Radius * MeshBounds.LargestScale(world));
    }
}
