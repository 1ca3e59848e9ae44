using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Vantorix.Engine.Mathematics;
using EngineHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Vantorix.Engine.Physics;

/// <summary>Lets the two bodies turn about one axis through the anchor, optionally within angle limits.</summary>
public sealed class HingeJoint : Joint
{
    private Vector3 _axis = Vector3.UnitZ;
    private bool _useLimits;
    private float _minAngle;
    private float _maxAngle;
    private EngineHinge? _hinge;
    private World? _world;

    /// <summary>The turning axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            Rebuild();
        }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            Rebuild();
        }
    }

    /// <summary>Lower limit in degrees, relative to the pose in which the joint took hold.</summary>
    public float MinAngle
    {
        get => _minAngle;
        set
        {
            _minAngle = value;
            Rebuild();
        }
    }

    /// <summary>Upper limit in degrees, relative to the pose in which the joint took hold.</summary>
    public float MaxAngle
    {
        get => _maxAngle;
        set
        {
            _maxAngle = value;
            Rebuild();
        }
    }

    /// <summary>Current angle in degrees from the pose in which the joint took hold.</summary>
    public float Angle => _hinge is null ? 0f : (float)_hinge.HingeAngle.Angle * Mathf.Rad2Deg;

    private protected override void CreateConstraints(World world, RigidBody connected, RigidBody own, Vector3 anchorWorld)
    {
        Vector3 axisWorld = Vector3.Transform(_axis.LengthSquared() > 1e-12f ? Vector3.Normalize(_axis) : Vector3.UnitZ, (Quaternion)own.Orientation);
        AngularLimit limit = _useLimits
            ? AngularLimit.FromDegree(MathF.Min(_minAngle, _maxAngle), MathF.Max(_minAngle, _maxAngle))
            : AngularLimit.Full;
        _world = world;
        _hinge = new EngineHinge(world, connected, own, anchorWorld, axisWorld, limit, JointDrive.None);
    }

    internal override void ResetSolverHistory()
    {
        if (_hinge is null)
            return;
        foreach (Constraint constraint in _hinge.Constraints)
        {
            if (constraint.IsValid)
                constraint.ResetWarmStart();
        }
    }

    private protected override void RemoveConstraints()
    {
        if (_hinge is not null && _world is not null)
        {
            foreach (Constraint constraint in _hinge.Constraints)
                RemoveIfValid(_world, constraint);
        }
        _hinge = null;
        _world = null;
    }
}
