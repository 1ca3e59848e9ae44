/*
 * Carries its mesh collider along with each triangle, so filters and ray casts that meet one
 * triangle can reach the owner.
 */
using Jitter2.Collision.Shapes;

namespace Vantorix.Engine.Physics.Internal;

/// <summary>One triangle of a static mesh collider.</summary>
internal sealed class ColliderTriangleShape : TriangleShape, IColliderShape
{
    public ColliderTriangleShape(Collider owner, TriangleMesh mesh, int index)
        : base(mesh, index)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
