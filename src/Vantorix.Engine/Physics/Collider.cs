using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics.Internal;

namespace Vantorix.Engine.Physics;

/// <summary>
/// A shape that takes part in physics. On an object with a <see cref="Rigidbody"/> (or under one) it is
/// part of that body; otherwise it is static level geometry that stays where its transform puts it.
/// Shapes are built from the transform's world scale when the collider is enabled.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;

    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            if (InWorld)
                Physics.OnColliderChanged(this, reshape: false);
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Reshape();
        }
    }

    /// <summary>Friction of static geometry; bodies use <see cref="Rigidbody.Friction"/>.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = SurfaceValues.Friction(value, _friction);
            if (StaticBody is not null)
                StaticBody.Friction = _friction;
        }
    }

    /// <summary>Bounciness of static geometry; bodies use <see cref="Rigidbody.Bounciness"/>.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = SurfaceValues.Bounciness(value, _bounciness);
            if (StaticBody is not null)
                StaticBody.Restitution = _bounciness;
        }
    }

    /// <summary>The rigid body this collider belongs to; null for static geometry or while disabled.</summary>
    public Rigidbody? AttachedRigidbody => InWorld ? OwnerBody : null;

    /// <summary>World-space box around the shape; empty (zero size at the object) while disabled.</summary>
    public Bounds Bounds
    {
        get
        {
            if (!InWorld || Shapes.Count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            JBoundingBox box = Shapes[0].WorldBoundingBox;
            for (int i = 1; i < Shapes.Count; i++)
                box = JBoundingBox.CreateMerged(box, Shapes[i].WorldBoundingBox);
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    /// <summary>Creation-order number within the world; orders contact reports.</summary>
    internal int PhysicsId { get; set; }

    internal bool InWorld { get; set; }

    internal Rigidbody? OwnerBody { get; set; }

    /// <summary>The collider's own static body when it belongs to no rigid body.</summary>
    internal RigidBody? StaticBody { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = new();

    /// <summary>Mesh colliders stay static even under a rigid body.</summary>
    internal virtual bool StaticOnly => false;

    protected internal override void OnEngineEnable() => Physics.AddCollider(this);

    protected internal override void OnEngineDisable() => Physics.RemoveCollider(this);

    protected internal override void OnEngineDestroy() => Physics.ForgetCollider(this);

    /// <summary>Rebuilds the shape after a size change.</summary>
    protected void Reshape()
    {
        if (InWorld)
            Physics.OnColliderChanged(this, reshape: true);
    }

    /// <summary>The convex shape in the collider's own frame, at the given world scale, with its local offset and turn.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset, out Quaternion rotation);

    /// <summary>Builds the engine shapes, placed by the collider's pose relative to the body's pose.</summary>
    internal virtual void BuildShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        Vector3 scale = Transform.LossyScale;
        Vector3 absScale = Vector3.Abs(scale);
        RigidBodyShape shape = CreateShape(absScale, out Vector3 offset, out Quaternion localRotation);
        Quaternion inverseBody = Quaternion.Conjugate(bodyRotation);
        Quaternion ownRotation = Transform.Rotation;
        Vector3 relative = Vector3.Transform(Transform.Position - bodyPosition, inverseBody);
        Quaternion relativeRotation = Quaternion.Normalize(inverseBody * ownRotation);
        Vector3 translation = relative + Vector3.Transform(offset + Center * scale, relativeRotation);
        Quaternion total = Quaternion.Normalize(relativeRotation * localRotation);
        JMatrix matrix = JMatrix.CreateFromQuaternion(total);
        into.Add(new ColliderShape(this, shape, translation, matrix));
    }

    /// <summary>Largest of the absolute scale components, for round shapes.</summary>
    protected static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    protected static float Positive(float value, float fallback) => float.IsFinite(value) && value > 0f ? value : fallback;
}
