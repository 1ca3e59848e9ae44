/*
 * Supplies the box that the inherited BuildShapes places relative to the body; setting the size
 * rebuilds it through Reshape, but only while the collider is in the world.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantorix.Engine.Physics;

/// <summary>A box of the given size in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Reshape();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = Vector3.Zero;
        rotation = Quaternion.Identity;
        // Signs are dropped, so -2 at scale 3 gives 6; a zero or non-finite side becomes 0.001
        // below.
        Vector3 size = Vector3.Abs(_size) * scale;
        return new BoxShape(Positive(size.X, 1e-3f), Positive(size.Y, 1e-3f), Positive(size.Z, 1e-3f));
    }
}
