/*
 * Turns a radius and a scale into a centred, unturned solver sphere, and calls Reshape on each
 * radius change.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantorix.Engine.Physics;

/// <summary>A sphere; under non-uniform scale its radius follows the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            // Kept as given, sign included; only CreateShape drops the sign.
            _radius = value;
            Reshape();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = Vector3.Zero;
        rotation = Quaternion.Identity;
        // Radius -0.5 with a largest scale of 3 passes 1.5 to Positive.
        return new SphereShape(Positive(MathF.Abs(_radius) * MaxComponent(scale), 1e-3f));
    }
}
