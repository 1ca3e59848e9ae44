using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vantorix.Engine.Mathematics;

namespace Vantorix.Engine.Physics;

public sealed partial class Rigidbody
{
    // Teleports longer than this (or turns larger than about 30°) are not smoothed by drawing.
    private const float SnapDistance = 1f;
    private const float SnapRotationDot = 0.966f;

    private Vector3 _previousPosition;
    private Quaternion _previousRotation = Quaternion.Identity;
    private Vector3 _currentPosition;
    private Quaternion _currentRotation = Quaternion.Identity;

    private bool _motionChanged;

    internal RigidBody? Body { get; private set; }

    /// <summary>Creation-order number within the world.</summary>
    internal int PhysicsId { get; set; }

    internal List<Collider> Colliders { get; } = new();

    /// <summary>Depth of the object in its hierarchy when the body was made; poses are written parents first.</summary>
    internal int Depth { get; private set; }

    internal Vector3 LinearMask { get; private set; } = Vector3.One;

    internal Vector3 AngularMask { get; private set; } = Vector3.One;

    internal bool IsDynamic => Body is not null && !_isKinematic;

    /// <summary>
    /// The pose to draw this frame: between the last two physics steps, by the clock's interpolation
    /// fraction, so motion looks smooth whatever the frame rate. Children of the body are drawn
    /// relative to this pose (see <see cref="PhysicsWorld.GetDrawPose"/>).
    /// </summary>
    public void GetInterpolatedPose(out Vector3 position, out Quaternion rotation)
    {
        if (Body is null)
        {
            position = Transform.Position;
            rotation = Transform.Rotation;
            return;
        }
        float alpha = Math.Clamp(Time.InterpolationAlpha, 0f, 1f);
        position = StableMath.Lerp(_previousPosition, _currentPosition, alpha);
        rotation = Quaternion.Slerp(_previousRotation, _currentRotation, alpha);
    }

    protected internal override void OnEngineEnable() => Physics.AddBody(this);

    protected internal override void OnEngineDisable() => Physics.RemoveBody(this);

    internal void CreateBody(World world)
    {
        RigidBody body = world.CreateRigidBody();
        body.Tag = this;
        body.AffectedByGravity = false;
        Vector3 position = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        body.Position = position;
        body.Orientation = rotation;
        body.Friction = _friction;
        body.Restitution = _bounciness;
        Body = body;
        Depth = HierarchyDepth(Transform);
        ApplyMass();
        ApplyDamping();
        ApplyAllowedMotion();
        CommitAllowedMotion();
        if (_isKinematic)
            body.MotionType = MotionType.Kinematic;
        else
        {
            body.Data.Velocity = _velocity * LinearMask;
            body.Data.AngularVelocity = _angularVelocity * AngularMask;
        }
        SnapInterpolation(position, rotation);
        Transform.PhysicsPoseDirty = false;
    }

    internal void DestroyBody()
    {
        if (Body is null)
            return;
        _velocity = Body.Data.Velocity;
        _angularVelocity = Body.Data.AngularVelocity;
        ReleaseRotationHolds();
        if (Body.IsValid)
            Body.World.Remove(Body);
        Body = null;
        ClearPending();
    }

    /// <summary>Mass and inertia from the solid shapes only: triggers weigh nothing.</summary>
    internal void ApplyMass()
    {
        if (Body is null)
            return;
        JSymmetricMatrix inertia = default;
        float shapeMass = 0f;
        foreach (Collider collider in Colliders)
        {
            if (collider.IsTrigger)
                continue;
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                shape.CalculateMassInertia(out JSymmetricMatrix shapeInertia, out _, out float mass);
                inertia = Add(inertia, shapeInertia);
                shapeMass += mass;
            }
        }
        if (!(shapeMass > 0f))
        {
            Body.SetMassInertia(_mass);
            return;
        }
        float scale = _mass / shapeMass;
        inertia = new JSymmetricMatrix(inertia.M11 * scale, inertia.M21 * scale, inertia.M31 * scale,
            inertia.M22 * scale, inertia.M32 * scale, inertia.M33 * scale);
        try
        {
            Body.SetMassInertia(inertia, _mass);
        }
        catch (ArgumentException)
        {
            // Degenerate shapes (flat or tiny) give no usable inertia: fall back to a plain one.
            Body.SetMassInertia(_mass);
        }
    }

    private static JSymmetricMatrix Add(in JSymmetricMatrix a, in JSymmetricMatrix b) =>
        new(a.M11 + b.M11, a.M21 + b.M21, a.M31 + b.M31, a.M22 + b.M22, a.M32 + b.M32, a.M33 + b.M33);

    private void ApplyDamping()
    {
        if (Body is null)
            return;
        float step = Time.FixedDeltaTime;
        Body.Damping = (Math.Clamp(_drag * step, 0f, 1f), Math.Clamp(_angularDrag * step, 0f, 1f));
    }

    private void ApplyMotionType()
    {
        if (Body is null)
            return;
        Body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.Data.Velocity = JVector.Zero;
        Body.Data.AngularVelocity = JVector.Zero;
        ClearPending();
        _motionChanged = true;
        if (!_isKinematic)
            Body.SetActivationState(true);
    }

    private void ApplyAllowedMotion()
    {
        RigidbodyConstraints frozen = _constraints | (_freezeRotation ? RigidbodyConstraints.FreezeRotation : RigidbodyConstraints.None);
        LinearMask = new Vector3(
            (frozen & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
            (frozen & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
            (frozen & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);
        AngularMask = new Vector3(
            (frozen & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
            (frozen & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
            (frozen & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);
        _motionChanged = true;
    }

    /// <summary>
    /// Hands the axis locks to the solver before a step. Each hand-over drops the body's solver history
    /// and wakes it, so flags switched off and on again between two steps cost nothing.
    /// </summary>
    internal void CommitAllowedMotion()
    {
        if (!_motionChanged || Body is null)
            return;
        _motionChanged = false;
        // The solver locks only what the constraints lock; a frozen rotation is held by motors.
        Vector3 turn = RotationFreeAxes();
        // Frozen positions are held after each substep (see HoldFrozenPosition): the solver moves freely.
        MotionAxes axes = MotionAxes.Linear;
        HoldHere();
        if (turn.X != 0f) axes |= MotionAxes.AngularX;
        if (turn.Y != 0f) axes |= MotionAxes.AngularY;
        if (turn.Z != 0f) axes |= MotionAxes.AngularZ;
        if (Body.AllowedMotion != axes)
            Body.AllowedMotion = axes;
        CommitRotationHold(_freezeRotation);
    }

    /// <summary>Moves the body to the given pose at once and draws it there without smoothing.</summary>
    internal void Teleport(Vector3 position, Quaternion rotation)
    {
        if (Body is null)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            return;
        }
        Body.Position = position;
        Body.Orientation = rotation;
        HoldHere();
        SnapInterpolation(position, rotation);
        Transform.SetWorldPoseFromPhysics(position, rotation);
    }

    /// <summary>Takes over a pose that game code wrote to the transform since the last step.</summary>
    internal void SyncFromTransform(float stepSeconds)
    {
        Transform transform = Transform;
        if (Body is null || !transform.PhysicsPoseDirty)
        {
            if (Body is not null && _isKinematic)
                StopKinematicDrive();
            return;
        }
        transform.PhysicsPoseDirty = false;
        Vector3 target = transform.Position;
        Quaternion targetRotation = transform.Rotation;
        Vector3 position = Body.Data.Position;
        Quaternion rotation = Body.Data.Orientation;
        bool far = Vector3.DistanceSquared(target, position) > SnapDistance * SnapDistance
            || MathF.Abs(Quaternion.Dot(targetRotation, rotation)) < SnapRotationDot;

        if (_isKinematic && !far)
        {
            DriveKinematicToward(target, targetRotation, stepSeconds);
            return;
        }
        if (far || !Body.IsActive)
        {
            Body.Position = target;
            Body.Orientation = targetRotation;
            HoldHere();
            if (far)
                SnapInterpolation(target, targetRotation);
            if (_isKinematic)
                StopKinematicDrive();
            return;
        }
        // A small correction on a moving body: keep its contacts and draw the change smoothly.
        Body.Data.Position = target;
        Body.Data.Orientation = targetRotation;
        HoldHere();
    }

    /// <summary>After the step: remembers the pose for drawing and writes it to the transform.</summary>
    internal void WriteBack()
    {
        if (Body is null)
            return;
        _previousPosition = _currentPosition;
        _previousRotation = _currentRotation;
        Vector3 position = Body.Data.Position;
        Quaternion rotation = Body.Data.Orientation;
        if (position == _currentPosition && rotation == _currentRotation)
            return;
        _currentPosition = position;
        _currentRotation = rotation;
        Transform.SetWorldPoseFromPhysics(position, rotation);
    }

    /// <summary>Puts a body whose solver blew up back where it last was, at rest.</summary>
    internal bool RecoverIfInvalid()
    {
        if (Body is null)
            return false;
        ref RigidBodyData data = ref Body.Data;
        if (float.IsFinite(data.Position.X + data.Position.Y + data.Position.Z)
            && float.IsFinite(data.Velocity.X + data.Velocity.Y + data.Velocity.Z)
            && float.IsFinite(data.AngularVelocity.X + data.AngularVelocity.Y + data.AngularVelocity.Z)
            && float.IsFinite(data.Orientation.W))
            return false;
        Body.Position = _currentPosition;
        Body.Orientation = _currentRotation;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        return true;
    }

    internal void ClampAngularVelocity()
    {
        if (Body is null || !float.IsFinite(_maxAngularVelocity))
            return;
        ref RigidBodyData data = ref Body.Data;
        Vector3 spin = data.AngularVelocity;
        float lengthSquared = spin.LengthSquared();
        float max = _maxAngularVelocity;
        if (lengthSquared > max * max)
            data.AngularVelocity = spin * (max / MathF.Sqrt(lengthSquared));
    }

    private void DriveKinematicToward(Vector3 target, Quaternion targetRotation, float stepSeconds)
    {
        ref RigidBodyData data = ref Body!.Data;
        Vector3 position = data.Position;
        Quaternion rotation = data.Orientation;
        Vector3 velocity = (target - position) / stepSeconds;
        Quaternion delta = Quaternion.Normalize(targetRotation * Quaternion.Conjugate(rotation));
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        Vector3 axis = new(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        Vector3 spin = sinHalf > 1e-7f ? axis / sinHalf * (2f * MathF.Atan2(sinHalf, delta.W) / stepSeconds) : Vector3.Zero;
        if (!Body.IsActive && (velocity != Vector3.Zero || spin != Vector3.Zero))
            Body.SetActivationState(true);
        data.Velocity = velocity;
        data.AngularVelocity = spin;
    }

    private void StopKinematicDrive()
    {
        ref RigidBodyData data = ref Body!.Data;
        if (data.Velocity != JVector.Zero)
            data.Velocity = JVector.Zero;
        if (data.AngularVelocity != JVector.Zero)
            data.AngularVelocity = JVector.Zero;
    }

    private void SnapInterpolation(Vector3 position, Quaternion rotation)
    {
        _previousPosition = _currentPosition = position;
        _previousRotation = _currentRotation = rotation;
    }

    private static int HierarchyDepth(Transform transform)
    {
        int depth = 0;
        for (Transform? t = transform.Parent; t is not null; t = t.Parent)
            depth++;
        return depth;
    }
}
