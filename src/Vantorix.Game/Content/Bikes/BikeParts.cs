using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Content.Bikes;

/// <summary>Small helpers that make the physical parts of a bike template.</summary>
internal static class BikeParts
{
    /// <summary>Bodies of a bike stay in the X-Y plane and turn only about Z until the rider is thrown off.</summary>
    public const RigidbodyConstraints Plane =
        RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;

    /// <summary>A child of the bike's root at a pose relative to the root, on a layer.</summary>
    public static GameObject Part(GameRuntime runtime, Transform root, string name, Vector3 position, int layer, float turnDegrees = 0f)
    {
        GameObject part = runtime.CreateGameObject(name, root);
        part.Layer = layer;
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * MathF.PI / 180f);
        return part;
    }

    public static Rigidbody Body(GameObject part, float mass, RigidbodyConstraints constraints = RigidbodyConstraints.None)
    {
        Rigidbody body = part.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Constraints = constraints;
        return body;
    }

    /// <summary>A limb between two points of the root's space: a capsule whose caps reach both points.</summary>
    public static GameObject Limb(GameRuntime runtime, Transform root, string name, Vector3 from, Vector3 to, float radius, int layer)
    {
        Vector3 along = to - from;
        float turn = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI - 90f;
        GameObject limb = Part(runtime, root, name, (from + to) * 0.5f, layer, turn);
        CapsuleCollider capsule = limb.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = MathF.Max(along.Length(), 2.05f * radius);
        return limb;
    }

    /// <summary>A hinge about Z on the part, held to the other body at a point of the root's space.</summary>
    public static HingeJoint Hinge(GameObject part, Rigidbody connected, Transform root, Vector3 point, float min, float max)
    {
        HingeJoint hinge = part.AddComponent<HingeJoint>();
        hinge.ConnectedBody = connected;
        hinge.Anchor = LocalPoint(part, root, point);
        hinge.Axis = Vector3.UnitZ;
        hinge.UseLimits = max > min;
        hinge.MinAngle = min;
        hinge.MaxAngle = max;
        return hinge;
    }

    /// <summary>A point given in the root's space, in the part's local space (the root is unscaled and unturned while building).</summary>
    public static Vector3 LocalPoint(GameObject part, Transform root, Vector3 point)
    {
        Transform t = part.Transform;
        Vector3 offset = point - t.LocalPosition;
        return Vector3.Transform(offset, Quaternion.Conjugate(t.LocalRotation));
    }
}
