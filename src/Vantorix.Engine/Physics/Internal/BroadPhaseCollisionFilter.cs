using Jitter2.Collision;

namespace Vantorix.Engine.Physics.Internal;

/// <summary>
/// Keeps apart the collider pairs the game asked to ignore: pairs ignored one by one, and pairs whose
/// layers are ignored in the layer matrix. Bodies joined by a joint never collide with each other. Also used for trigger pairs, which the layer matrix governs too.
/// </summary>
internal sealed class BroadPhaseCollisionFilter : IBroadPhaseFilter
{
    private readonly LayerCollisionMatrix _layers;
    private readonly HashSet<long> _ignoredPairs;
    private readonly Dictionary<long, int> _jointedBodies;

    public BroadPhaseCollisionFilter(LayerCollisionMatrix layers, HashSet<long> ignoredPairs, Dictionary<long, int> jointedBodies)
    {
        _layers = layers;
        _ignoredPairs = ignoredPairs;
        _jointedBodies = jointedBodies;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
            return true;
        return Allows(a.Owner, b.Owner);
    }

    public bool Allows(Collider a, Collider b)
    {
        if (_layers.IsIgnored(a.GameObject.Layer, b.GameObject.Layer))
            return false;
        // Bodies held together by a joint do not collide with each other.
        if (_jointedBodies.Count > 0 && a.OwnerBody is { } bodyA && b.OwnerBody is { } bodyB
            && _jointedBodies.ContainsKey(CollisionPair.MakeKey(bodyA.PhysicsId, bodyB.PhysicsId)))
            return false;
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(CollisionPair.MakeKey(a.PhysicsId, b.PhysicsId));
    }
}
