/*
 * Turns radius, height and axis into a capsule shape that the inherited BuildShapes places
 * relative to the body, adding the centre there. Each setter calls Reshape, which rebuilds the
 * shape only while the collider is in the world.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantorix.Engine.Physics;

/// <summary>A capsule whose total length, caps included, is <see cref="Height"/>, along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.YAxis;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Reshape();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Reshape();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            Reshape();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = Vector3.Zero;
        (float along, float across) = _direction switch
        {
            CapsuleDirection.XAxis => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.ZAxis => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        // The cross-section stays round, so the larger cross scale wins: along Y at scale (1, 1,
        // 3), radius 0.5 becomes 1.5.
        float radius = Positive(MathF.Abs(_radius) * across, 1e-3f);
        // The shape takes the length between the caps, so two radii come off: height 2 with radius
        // 0.5 leaves 1, and with radius 1.5 it stops at 0.
        float length = MathF.Max(0f, MathF.Abs(_height) * along - 2f * radius);
        // The engine's capsule runs along Y; turn it onto the chosen axis.
        rotation = _direction switch
        {
            CapsuleDirection.XAxis => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            CapsuleDirection.ZAxis => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        return new CapsuleShape(radius, MathF.Max(length, 1e-4f));
    }
}
