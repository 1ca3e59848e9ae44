using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

/// <summary>
/// Puts its object under physics: the world moves it and writes its pose to the transform after each
/// step. Colliders on this object and on its children (down to the next rigid body) make up its shape.
/// The body's centre of mass is its transform's origin. Moving the transform from code teleports the
/// body; a kinematic body follows its transform and pushes dynamic bodies out of its way.
/// </summary>
public sealed partial class Rigidbody : Component
{
    /// <summary>Spin cap given to new bodies, in radians per second.</summary>
    public const float DefaultMaxAngularVelocity = 7f;

    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _maxAngularVelocity = DefaultMaxAngularVelocity;
    private float _friction = 0.6f;
    private float _bounciness;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _freezeRotation;
    private bool _continuousDetection;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) ? Math.Clamp(value, 1e-6f, 1e9f) : _mass;
            ApplyMass();
        }
    }

    /// <summary>Linear drag per second: the speed falls by about this fraction each second.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = float.IsFinite(value) ? MathF.Max(0f, value) : _drag;
            ApplyDamping();
        }
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = float.IsFinite(value) ? MathF.Max(0f, value) : _angularDrag;
            ApplyDamping();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set => _useGravity = value;
    }

    /// <summary>A kinematic body ignores forces and gravity; it stays where its transform puts it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            ApplyMotionType();
        }
    }

    /// <summary>Stops all turning, on top of whatever <see cref="Constraints"/> say; clearing it leaves them as they are.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            if (_freezeRotation == value)
                return;
            _freezeRotation = value;
            ApplyAllowedMotion();
        }
    }

    /// <summary>World axes along which the body may not move or about which it may not turn.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            value &= RigidbodyConstraints.FreezeAll;
            if (_constraints == value)
                return;
            _constraints = value;
            ApplyAllowedMotion();
        }
    }

    /// <summary>The spin is capped at this many radians per second after every solver substep.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = float.IsNaN(value) ? _maxAngularVelocity : MathF.Max(0f, value);
    }

    /// <summary>Sweeps the body's motion against other shapes so that it cannot pass through thin ones at speed.</summary>
    public bool ContinuousCollisionDetection
    {
        get => _continuousDetection;
        set
        {
            _continuousDetection = value;
        }
    }

    /// <summary>Friction coefficient of the body's surfaces (the larger of two touching bodies' values applies).</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = SurfaceValues.Friction(value, _friction);
            if (Body is not null)
                Body.Friction = _friction;
        }
    }

    /// <summary>Bounciness of the body's surfaces, 0 (none) to 1.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = SurfaceValues.Bounciness(value, _bounciness);
            if (Body is not null)
                Body.Restitution = _bounciness;
        }
    }

    /// <summary>World velocity in units per second. Ignored while kinematic; frozen axes stay at 0.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : (Vector3)Body.Data.Velocity;
        set
        {
            if (!IsFinite(value))
                return;
            value *= LinearMask;
            _velocity = value;
            if (Body is null || _isKinematic)
                return;
            WakeIfMoving(value);
            Body.Data.Velocity = value;
        }
    }

    /// <summary>World angular velocity in radians per second. Ignored while kinematic; frozen axes stay at 0.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : (Vector3)Body.Data.AngularVelocity;
        set
        {
            if (!IsFinite(value))
                return;
            value *= AngularMask;
            _angularVelocity = value;
            if (Body is null || _isKinematic)
                return;
            WakeIfMoving(value);
            Body.Data.AngularVelocity = value;
        }
    }

    /// <summary>The body's world position as the physics sees it; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Body is null ? Transform.Position : (Vector3)Body.Position;
        set
        {
            if (IsFinite(value))
                Teleport(value, Rotation);
        }
    }

    /// <summary>The body's world rotation as the physics sees it; setting it teleports the body.</summary>
    public Quaternion Rotation
    {
        get => Body is null ? Transform.Rotation : (Quaternion)Body.Orientation;
        set
        {
            if (IsFinite(value))
                Teleport(Position, Quaternion.Normalize(value));
        }
    }

    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>
    /// Stops the body and puts it (and whatever it is joined to or resting on) to sleep until something
    /// wakes it. A pose just written to the transform is taken over first, so a prop put back and sent to
    /// sleep in the same frame sleeps where it was put.
    /// </summary>
    public void Sleep()
    {
        if (Body is null || _isKinematic)
            return;
        if (Transform.PhysicsPoseDirty)
            Teleport(Transform.Position, Transform.Rotation);
        Transform.PhysicsPoseDirty = false;
        ClearPending();
        Body.Data.Velocity = JVector.Zero;
        Body.Data.AngularVelocity = JVector.Zero;
        Body.SetActivationState(false);
        if (Body.World.Islands.Contains(Body.Island))
            Body.World.ForceSleepIsland(Body.Island);
    }

    public void WakeUp() => Body?.SetActivationState(true);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f;

    private void WakeIfMoving(Vector3 value)
    {
        if (Body is not null && !Body.IsActive && value != Vector3.Zero)
            Body.SetActivationState(true);
    }
}
