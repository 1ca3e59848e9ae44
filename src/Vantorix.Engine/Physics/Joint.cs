using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Vantorix.Engine.Physics;

/// <summary>
/// Ties this object's rigid body to <see cref="ConnectedBody"/> (or to the world when none is set).
/// The joint takes hold at the next physics step, at the bodies' poses of that moment; destroying or
/// disabling the component releases the bodies.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;

    /// <summary>The other body; null joins this body to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>The joint's point in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Rebuild();
        }
    }

    /// <summary>True while the joint holds the bodies.</summary>
    public bool IsHolding => IsCreated;

    internal bool IsCreated { get; private set; }

    internal Rigidbody? OwnBody { get; private set; }

    protected internal override void OnEngineEnable() => Physics.AddJoint(this);

    protected internal override void OnEngineDisable() => Physics.RemoveJoint(this);

    /// <summary>Tries to build the constraints; false while a body is not in the world yet.</summary>
    internal bool TryCreate(World world)
    {
        Rigidbody? own = GetComponent<Rigidbody>();
        if (own?.Body is null)
            return false;
        RigidBody connected;
        if (_connectedBody is null)
            connected = world.NullBody;
        else if (_connectedBody.IsDestroyed || _connectedBody.Body is null)
            return false;
        else
            connected = _connectedBody.Body;
        if (ReferenceEquals(connected, own.Body))
            return false;
        OwnBody = own;
        Vector3 anchorWorld = own.Body.Position + Vector3.Transform(_anchor, (Quaternion)own.Body.Orientation);
        CreateConstraints(world, connected, own.Body, anchorWorld);
        IsCreated = true;
        return true;
    }

    /// <summary>Whether the joint ties the given body (as its own or its connected body).</summary>
    internal bool Involves(Rigidbody body) => ReferenceEquals(OwnBody, body) || ReferenceEquals(_connectedBody, body);

    internal void Release()
    {
        if (!IsCreated)
            return;
        IsCreated = false;
        OwnBody = null;
        RemoveConstraints();
    }

    /// <summary>Builds the engine constraints. Body 1 is the connected body (or the world), body 2 this object's body.</summary>
    private protected abstract void CreateConstraints(World world, RigidBody connected, RigidBody own, Vector3 anchorWorld);

    private protected abstract void RemoveConstraints();

    /// <summary>Drops the impulses the solver carries over from step to step (after a blow-up they are not numbers).</summary>
    internal abstract void ResetSolverHistory();

    private protected static void RemoveIfValid(World world, Jitter2.Dynamics.Constraints.Constraint? constraint)
    {
        if (constraint is not null && constraint.IsValid)
            world.Remove(constraint);
    }

    /// <summary>Drops and re-makes the constraints after a setting that shapes them changed.</summary>
    protected void Rebuild()
    {
        if (!IsCreated)
            return;
        Release();
        Physics.AddJoint(this);
    }
}
