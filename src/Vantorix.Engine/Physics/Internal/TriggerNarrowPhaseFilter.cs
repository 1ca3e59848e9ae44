using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics.Internal;

/// <summary>
/// Turns overlaps that involve a trigger collider into trigger records instead of solid contacts;
/// solid pairs go on to the engine's usual triangle-edge smoothing.
/// </summary>
internal sealed class TriggerNarrowPhaseFilter : INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter _edges = new();
    private readonly PairTracker _triggers;

    public TriggerNarrowPhaseFilter(PairTracker triggers) => _triggers = triggers;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is IColliderShape a && shapeB is IColliderShape b && (a.Owner.IsTrigger || b.Owner.IsTrigger))
        {
            _triggers.Touch(a.Owner, b.Owner, awake: true);
            return false;
        }
        return _edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}
