using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

/// <summary>
/// Holds this body's anchor at <see cref="TargetPosition"/> from the connected body's anchor with a
/// spring (stiffness <see cref="PositionSpring"/>, damping <see cref="PositionDamper"/>, at most
/// <see cref="MaximumForce"/>), and locks or frees the turn between the bodies. The target can be
/// changed every frame without disturbing the joint. When the joint takes hold it is at rest: the
/// connected anchor is placed so that the current target is met.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private Vector3 _targetPosition;
    private float _spring = 2000f;
    private float _damper = 40f;
    private float _maximumForce = float.PositiveInfinity;
    private JointMotion _angularMotion = JointMotion.Locked;
    private LinearServo? _servo;
    private FixedAngle? _angle;
    private World? _world;

    /// <summary>Offset of this body's anchor from the connected body's anchor, in the connected body's local axes.</summary>
    public Vector3 TargetPosition
    {
        get => _targetPosition;
        set
        {
            _targetPosition = value;
            // Written straight into the solver data: no wake-up and no loss of the joint's history.
            if (_servo is not null && _servo.IsValid)
                _servo.Data.TargetPosition = value;
        }
    }

    /// <summary>Stiffness of the position spring in newtons per unit of distance.</summary>
    public float PositionSpring
    {
        get => _spring;
        set
        {
            _spring = float.IsFinite(value) ? MathF.Max(0f, value) : _spring;
            ApplyDrive();
        }
    }

    /// <summary>Damping of the position spring in newton-seconds per unit.</summary>
    public float PositionDamper
    {
        get => _damper;
        set
        {
            _damper = float.IsFinite(value) ? MathF.Max(0f, value) : _damper;
            ApplyDrive();
        }
    }

    /// <summary>Largest force the spring may apply; infinity for no limit.</summary>
    public float MaximumForce
    {
        get => _maximumForce;
        set
        {
            _maximumForce = float.IsNaN(value) ? _maximumForce : MathF.Max(0f, value);
            ApplyDrive();
        }
    }

    public JointMotion AngularMotion
    {
        get => _angularMotion;
        set
        {
            _angularMotion = value;
            Rebuild();
        }
    }

    private protected override void CreateConstraints(World world, RigidBody connected, RigidBody own, Vector3 anchorWorld)
    {
        _world = world;
        Vector3 connectedAnchor = anchorWorld - Vector3.Transform(_targetPosition, (Quaternion)connected.Orientation);
        _servo = world.CreateConstraint<LinearServo>(connected, own);
        _servo.Initialize(connectedAnchor, anchorWorld);
        _servo.TargetPosition = _targetPosition;
        ApplyDrive();
        if (_angularMotion == JointMotion.Locked)
        {
            _angle = world.CreateConstraint<FixedAngle>(connected, own);
            _angle.Initialize();
        }
    }

    internal override void ResetSolverHistory()
    {
        if (_servo is { IsValid: true })
            _servo.ResetWarmStart();
        if (_angle is { IsValid: true })
            _angle.ResetWarmStart();
    }

    private protected override void RemoveConstraints()
    {
        if (_world is not null)
        {
            RemoveIfValid(_world, _servo);
            RemoveIfValid(_world, _angle);
        }
        _servo = null;
        _angle = null;
        _world = null;
    }

    private void ApplyDrive()
    {
        if (_servo is null || !_servo.IsValid)
            return;
        // The solver's spring form: stiffness k = bias / (step · softness), damping c = 1 / softness.
        float damper = MathF.Max(_damper, 1e-3f);
        float step = Time.FixedDeltaTime;
        _servo.Softness = 1f / damper;
        _servo.Bias = _spring * step / damper;
        _servo.MaximumForce = _maximumForce;
    }
}
