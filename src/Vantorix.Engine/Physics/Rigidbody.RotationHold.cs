using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

public sealed partial class Rigidbody
{
    // Far above any torque the game applies, yet finite so the solver's clamp stays a number.
    private const float RotationHoldTorque = 1e7f;

    private readonly AngularMotor?[] _rotationHolds = new AngularMotor?[3];

    /// <summary>
    /// Freezing the rotation of a dynamic body is done by motors that hold its spin at zero about each
    /// world axis it may still turn about, not by taking its inertia away. A body with no rotational
    /// freedom left at all gives the contact and joint solver rows without any mass behind them; a
    /// braked wheel held that way on the ground sent the whole bike to NaN after a few seconds.
    /// </summary>
    private void CommitRotationHold(bool hold)
    {
        if (Body is null)
            return;
        Vector3 free = RotationFreeAxes();
        for (int axis = 0; axis < 3; axis++)
        {
            bool wanted = hold && !_isKinematic && free[axis] != 0f;
            AngularMotor? motor = _rotationHolds[axis];
            if (wanted && (motor is null || !motor.IsValid))
            {
                motor = Body.World.CreateConstraint<AngularMotor>(Body.World.NullBody, Body);
                motor.Initialize(AxisOf(axis));
                motor.TargetVelocity = 0f;
                motor.MaximumTorque = RotationHoldTorque;
                _rotationHolds[axis] = motor;
            }
            else if (!wanted && motor is not null)
            {
                if (motor.IsValid)
                    Body.World.Remove(motor);
                _rotationHolds[axis] = null;
            }
        }
    }

    /// <summary>After each substep: what the hold motors left of the spin (they share the solver's few iterations with the contacts) is taken away.</summary>
    internal void StopHeldRotation()
    {
        if (_freezeRotation && Body is not null)
            Body.Data.AngularVelocity = JVector.Zero;
    }

    internal void ResetRotationHolds()
    {
        foreach (AngularMotor? motor in _rotationHolds)
        {
            if (motor is { IsValid: true })
                motor.ResetWarmStart();
        }
    }

    private void ReleaseRotationHolds()
    {
        for (int axis = 0; axis < 3; axis++)
        {
            if (_rotationHolds[axis] is { IsValid: true } motor && Body is not null)
                Body.World.Remove(motor);
            _rotationHolds[axis] = null;
        }
    }

    /// <summary>The world axes about which <see cref="Constraints"/> alone still let the body turn (1 = free).</summary>
    private Vector3 RotationFreeAxes() => new(
        (_constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
        (_constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
        (_constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);

    private static JVector AxisOf(int axis) => axis switch { 0 => JVector.UnitX, 1 => JVector.UnitY, _ => JVector.UnitZ };
}
