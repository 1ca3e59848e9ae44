/*
 * Keeps bodies, colliders and joints registered with the solver world, and decides which solver
 * body carries a collider's shapes. That is the nearest rigidbody at or above the collider, or
 * else a static solver body made for the collider alone. A change of owner or shape goes through
 * DetachCollider and then AttachCollider, so the shape owner map, the owner's collider list and
 * its mass follow. Joints wait in a pending list until Step calls CreatePendingJoints, after
 * transforms are synced and before the solver runs.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Does nothing for a body that already has a solver body. The id is given once and kept, so a
    /// body removed and added again keeps its number.
    /// </summary>
    internal void AddBody(Rigidbody body)
    {
        if (body.Body is not null)
            return;
        if (body.PhysicsId == 0)
            body.PhysicsId = _nextBodyId++;
        body.CreateBody(_world);
        int index = _bodies.Count;
        // Keeps the list sorted by depth, so that poses are written to parents before children.
        // Adding depth 1 to depths 0, 1, 2 steps back past the 2 only and inserts at index 2,
        // behind its equal.
        while (index > 0 && _bodies[index - 1].Depth > body.Depth)
            index--;
        _bodies.Insert(index, body);

        // Colliders already in the world under this body (static until now) become part of it.
        foreach (Collider collider in body.GameObject.GetComponentsInChildren<Collider>())
        {
            // Colliders under a deeper rigidbody keep that one; those held by a body further up
            // move to this one.
            if (collider.InWorld && !collider.StaticOnly && ReferenceEquals(NearestRigidbody(collider), body) && !ReferenceEquals(collider.OwnerBody, body))
            {
                DetachCollider(collider);
                AttachCollider(collider);
            }
        }
    }

    /// <summary>
    /// The order matters: joints are released and colliders detached while the solver body still
    /// exists, and colliders are attached again only once it is gone, so that they cannot land on
    /// it.
    /// </summary>
    internal void RemoveBody(Rigidbody body)
    {
        if (body.Body is null)
            return;
        foreach (Joint joint in _joints.ToArray())
        {
            if (joint.Involves(body))
            {
                ForgetJointedPair(joint);
                joint.Release();
                _joints.Remove(joint);
                // A joint that is still active goes back in the queue and is tried again at each
                // step until it can be created.
                if (joint.IsActiveAndEnabled)
                    _pendingJoints.Add(joint);
            }
        }
        // Copied because DetachCollider takes entries out of body.Colliders, and the list is
        // needed again below.
        Collider[] colliders = body.Colliders.ToArray();
        foreach (Collider collider in colliders)
            DetachCollider(collider);
        body.DestroyBody();
        _bodies.Remove(body);
        // Colliders that stay enabled fall back to the next body up, or become static.
        foreach (Collider collider in colliders)
        {
            if (collider.IsActiveAndEnabled)
                AttachCollider(collider);
        }
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.InWorld)
            return;
        AttachCollider(collider);
    }

    internal void RemoveCollider(Collider collider) => DetachCollider(collider);

    /// <summary>A destroyed collider takes its ignored pairs with it.</summary>
    internal void ForgetCollider(Collider collider)
    {
        DetachCollider(collider);
        // A pair key holds one collider id in its upper 32 bits and one in its lower 32, so both
        // halves are compared. Id 0 means the collider was never attached.
        if (_ignoredPairs.Count > 0 && collider.PhysicsId != 0)
            _ignoredPairs.RemoveWhere(key => (int)(key >> 32) == collider.PhysicsId || (int)key == collider.PhysicsId);
    }

    internal void OnColliderChanged(Collider collider, bool reshape)
    {
        if (!collider.InWorld)
            return;
        if (reshape)
        {
            DetachCollider(collider);
            AttachCollider(collider);
        }
        else
        {
            RemoveContacts(static (owner, c) => ReferenceEquals(owner, c), collider);
            collider.OwnerBody?.ApplyMass();
        }
    }

    internal void AddJoint(Joint joint)
    {
        if (!joint.IsCreated && !_pendingJoints.Contains(joint))
            _pendingJoints.Add(joint);
    }

    internal void RemoveJoint(Joint joint)
    {
        // Only created joints were counted; a pending one must not lower the count another joint
        // holds on the same pair.
        if (joint.IsCreated)
            ForgetJointedPair(joint);
        joint.Release();
        _pendingJoints.Remove(joint);
        _joints.Remove(joint);
    }

    private void CreatePendingJoints()
    {
        if (_pendingJoints.Count == 0)
            return;
        for (int i = 0; i < _pendingJoints.Count; i++)
        {
            Joint joint = _pendingJoints[i];
            if (joint.IsDestroyed || !joint.IsActiveAndEnabled)
            {
                // The next entry slides into the freed index, so i steps back to visit it: after
                // removing index 0, i goes to -1 and the loop returns it to 0.
                _pendingJoints.RemoveAt(i--);
                continue;
            }
            if (joint.TryCreate(_world))
            {
                _joints.Add(joint);
                RememberJointedPair(joint);
                _pendingJoints.RemoveAt(i--);
            }
        }
    }

    /// <summary>
    /// Counts joints per body pair, in the dictionary the broad-phase filter was given. With two
    /// joints on a pair the count is 2; removing one leaves 1, and the key goes only with the last.
    /// A joint lacking either body is not counted.
    /// </summary>
    private void RememberJointedPair(Joint joint)
    {
        if (joint.ConnectedBody is not { } connected || joint.OwnBody is not { } own)
            return;
        long key = Internal.CollisionPair.MakeKey(own.PhysicsId, connected.PhysicsId);
        _jointedBodies[key] = _jointedBodies.GetValueOrDefault(key) + 1;
        // A contact may list the two bodies in either order, so both are tested.
        RemoveContactsWhere((a, b) => (ReferenceEquals(a.OwnerBody, own) && ReferenceEquals(b.OwnerBody, connected))
            || (ReferenceEquals(a.OwnerBody, connected) && ReferenceEquals(b.OwnerBody, own)));
    }

    private void ForgetJointedPair(Joint joint)
    {
        if (joint.ConnectedBody is not { } connected || joint.OwnBody is not { } own)
            return;
        long key = Internal.CollisionPair.MakeKey(own.PhysicsId, connected.PhysicsId);
        int count = _jointedBodies.GetValueOrDefault(key) - 1;
        if (count > 0)
            _jointedBodies[key] = count;
        else
            _jointedBodies.Remove(key);
    }

    private static Rigidbody? NearestRigidbody(Collider collider)
    {
        for (Transform? t = collider.Transform; t is not null; t = t.Parent)
        {
            Rigidbody? found = t.GameObject.GetComponent<Rigidbody>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Expects a detached collider, as it does not check InWorld itself.
    /// </summary>
    private void AttachCollider(Collider collider)
    {
        if (collider.PhysicsId == 0)
            collider.PhysicsId = _nextColliderId++;
        Rigidbody? owner = collider.StaticOnly ? null : NearestRigidbody(collider);
        RigidBody target;
        // A nearest rigidbody without a solver body counts as no owner: the collider stays static
        // until AddBody claims it.
        if (owner?.Body is { } body)
        {
            target = body;
            collider.OwnerBody = owner;
        }
        else
        {
            target = _world.CreateRigidBody();
            target.Tag = collider;
            target.Position = collider.Transform.Position;
            target.Orientation = collider.Transform.Rotation;
            target.MotionType = MotionType.Static;
            target.Friction = collider.Friction;
            target.Restitution = collider.Bounciness;
            collider.StaticBody = target;
            collider.OwnerBody = null;
            _staticColliders.Add(collider);
        }

        collider.Shapes.Clear();
        try
        {
            collider.BuildShapes(target.Position, (Quaternion)target.Orientation, collider.Shapes);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Runtime.Log.Log($"Physics: collider of {collider.GameObject.Name} has no usable shape ({error.Message}).");
            // Drops shapes built before the failure. The collider still counts as in the world,
            // with none, so a later reshape tries again.
            collider.Shapes.Clear();
        }
        foreach (RigidBodyShape shape in collider.Shapes)
        {
            // Mass is left alone per shape and worked out once by ApplyMass below.
            target.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _shapeOwners[shape.ShapeId] = collider;
            // Ray casts made before the next step must already find the new shape where it is.
            shape.UpdateWorldBoundingBox();
            _world.DynamicTree.Update(shape);
        }
        if (collider.OwnerBody is { } attached)
        {
            attached.Colliders.Add(collider);
            attached.ApplyMass();
        }
        collider.InWorld = true;
    }

    private void DetachCollider(Collider collider)
    {
        if (!collider.InWorld)
            return;
        collider.InWorld = false;
        _collisions.Forget(collider);
        _triggers.Forget(collider);
        // Must run before Shapes is cleared, which holds the only ids to look up here.
        foreach (RigidBodyShape shape in collider.Shapes)
            _shapeOwners.Remove(shape.ShapeId);

        if (collider.StaticBody is { } staticBody)
        {
            if (staticBody.IsValid)
                _world.Remove(staticBody);
            collider.StaticBody = null;
            _staticColliders.Remove(collider);
        }
        else if (collider.OwnerBody is { Body: { } body } owner)
        {
            // The body may carry other colliders too, so just these shapes are taken off it.
            foreach (RigidBodyShape shape in collider.Shapes)
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            owner.Colliders.Remove(collider);
            owner.ApplyMass();
            // Wakes the body, since a sleeping one would not react to having lost a shape.
            body.SetActivationState(true);
        }
        collider.OwnerBody = null;
        collider.Shapes.Clear();
    }
}
