using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Vantorix.Engine.Physics.Internal;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerTable.IgnoreRaycast);

    public const int AllLayers = ~0;

    private DynamicTree.RayCastFilterPre? _rayPre;
    private DynamicTree.RayCastFilterPost? _rayPost;
    private int _rayMask;
    private bool _rayHitsTriggers;

    /// <summary>Whether ray casts report trigger colliders unless told otherwise; true at first.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray from origin along direction hits a collider within maxDistance.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>
    /// Casts a ray and reports the nearest collider it hits within maxDistance on the layers of the
    /// mask. Colliders that contain the origin are not hit, and mesh faces are hit only from the front.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length) || !(maxDistance > 0f) || !IsFinite(origin))
            return false;
        Vector3 unit = direction / length;
        _rayMask = layerMask;
        _rayHitsTriggers = triggers switch
        {
            QueryTriggers.Ignore => false,
            QueryTriggers.Collide => true,
            _ => QueriesHitTriggers,
        };
        _rayPre ??= RayPreFilter;
        _rayPost ??= static result => result.Lambda > 0f;

        bool found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin, unit, _rayPre, _rayPost, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
            : _world.DynamicTree.RayCast(origin, unit, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderShape shape)
            return false;
        hit = new RaycastHit
        {
            Point = origin + unit * lambda,
            Normal = normal,
            Distance = lambda,
            Collider = shape.Owner,
        };
        return true;
    }

    /// <summary>
    /// The pose at which to draw a transform this frame: objects of rigid bodies (and their children)
    /// are drawn between the last two physics steps, everything else where its transform is.
    /// </summary>
    public void GetDrawPose(Transform transform, out Vector3 position, out Quaternion rotation)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody>() is not { Body: not null } body)
                continue;
            body.GetInterpolatedPose(out Vector3 bodyPosition, out Quaternion bodyRotation);
            if (ReferenceEquals(t, transform))
            {
                position = bodyPosition;
                rotation = bodyRotation;
                return;
            }
            Quaternion inverse = Quaternion.Conjugate(t.Rotation);
            Vector3 relative = Vector3.Transform(transform.Position - t.Position, inverse);
            Quaternion relativeRotation = inverse * transform.Rotation;
            position = bodyPosition + Vector3.Transform(relative, bodyRotation);
            rotation = Quaternion.Normalize(bodyRotation * relativeRotation);
            return;
        }
        position = transform.Position;
        rotation = transform.Rotation;
    }

    /// <summary>The local-to-world matrix to draw a transform with this frame (see <see cref="GetDrawPose"/>).</summary>
    public Matrix4x4 GetDrawMatrix(Transform transform)
    {
        GetDrawPose(transform, out Vector3 position, out Quaternion rotation);
        // Drawing only, every mesh every frame: the fast product, whose last bit may vary by CPU, moves a pixel, never a ride.
#pragma warning disable RS0030
        return Matrix4x4.CreateScale(transform.LossyScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
#pragma warning restore RS0030
    }

    Matrix4x4 Rendering.IRenderPoseSource.WorldMatrix(Transform transform) => GetDrawMatrix(transform);

    private bool RayPreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape shape)
            return false;
        Collider collider = shape.Owner;
        return (_rayMask & (1 << collider.GameObject.Layer)) != 0 && (_rayHitsTriggers || !collider.IsTrigger);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
