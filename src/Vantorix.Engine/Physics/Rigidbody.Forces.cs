using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

public sealed partial class Rigidbody
{
    // What game code asked for since the last step, applied in full during the next one.
    private Vector3 _pendingForce;
    private Vector3 _pendingAcceleration;
    private Vector3 _pendingImpulse;
    private Vector3 _pendingVelocityChange;
    private Vector3 _pendingTorque;
    private Vector3 _pendingAngularAcceleration;
    private Vector3 _pendingAngularImpulse;
    private Vector3 _pendingAngularVelocityChange;
    private Vector3 _stepDeltaAngularVelocity;

    /// <summary>Adds a world-space force. Forces and accelerations act over the next physics step; impulses and velocity changes at its start.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CanTakeForces(force))
            return;
        switch (mode)
        {
            case ForceMode.Force: _pendingForce += force; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: _pendingImpulse += force; break;
            case ForceMode.VelocityChange: _pendingVelocityChange += force; break;
        }
    }

    /// <summary>Adds a force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Adds a world-space torque, in the same modes as <see cref="AddForce"/>.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!CanTakeForces(torque))
            return;
        switch (mode)
        {
            case ForceMode.Force: _pendingTorque += torque; break;
            case ForceMode.Acceleration: _pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: _pendingAngularImpulse += torque; break;
            case ForceMode.VelocityChange: _pendingAngularVelocityChange += torque; break;
        }
    }

    /// <summary>Adds a torque given in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Adds a world-space force at a world point: the force, plus the torque it has about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!CanTakeForces(force) || !IsFinite(position))
            return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    /// <summary>
    /// Called at the start of each step: turns gravity and the pending forces into the per-substep
    /// velocity change the solver integrates, so that a force acts in the step it was given for.
    /// </summary>
    internal void ApplyPendingForces(in TimeStep step, Vector3 gravity)
    {
        ref RigidBodyData data = ref Body!.Data;
        Vector3 inverseMass = data.InverseMassVector;
        Vector3 linear = _pendingForce * inverseMass * LinearMask + (_pendingAcceleration + (_useGravity ? gravity : Vector3.Zero)) * LinearMask;
        data.DeltaVelocity = linear * step.SubstepDt;

        JSymmetricMatrix inverseInertia = data.InverseInertiaWorld;
        Vector3 angular = JVector.Transform(_pendingTorque, inverseInertia) + (Vector3)(_pendingAngularAcceleration * AngularMask);
        _stepDeltaAngularVelocity = angular * step.SubstepDt;
        data.DeltaAngularVelocity = _stepDeltaAngularVelocity;

        if (_pendingImpulse != Vector3.Zero || _pendingVelocityChange != Vector3.Zero)
            data.Velocity += (JVector)((_pendingImpulse * inverseMass + _pendingVelocityChange) * LinearMask);
        if (_pendingAngularImpulse != Vector3.Zero || _pendingAngularVelocityChange != Vector3.Zero)
            data.AngularVelocity += JVector.Transform(_pendingAngularImpulse, inverseInertia) + (JVector)(_pendingAngularVelocityChange * AngularMask);
        ClearPending();
    }

    /// <summary>
    /// Before each substep: trims this substep's spin-up so that torques never push the spin past the
    /// cap while the solver moves the body (the cap is enforced again after the substep).
    /// </summary>
    internal void LimitSpinUp()
    {
        if (Body is null || !float.IsFinite(_maxAngularVelocity) || _stepDeltaAngularVelocity == Vector3.Zero)
            return;
        ref RigidBodyData data = ref Body.Data;
        Vector3 spin = data.AngularVelocity;
        Vector3 predicted = spin + _stepDeltaAngularVelocity;
        float lengthSquared = predicted.LengthSquared();
        float max = _maxAngularVelocity;
        data.DeltaAngularVelocity = lengthSquared > max * max
            ? predicted * (max / MathF.Sqrt(lengthSquared)) - spin
            : _stepDeltaAngularVelocity;
    }

    private bool CanTakeForces(Vector3 value)
    {
        if (Body is null || _isKinematic || !IsFinite(value))
            return false;
        WakeIfMoving(value);
        return true;
    }

    private void ClearPending()
    {
        _pendingForce = _pendingAcceleration = _pendingImpulse = _pendingVelocityChange = Vector3.Zero;
        _pendingTorque = _pendingAngularAcceleration = _pendingAngularImpulse = _pendingAngularVelocityChange = Vector3.Zero;
    }
}
