using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics.Internal;

/// <summary>A convex shape placed in its body's frame, carrying its collider.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
