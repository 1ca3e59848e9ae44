/*
 * Stores only a local position, rotation and scale, and works out world values by recursion
 * through Parent on each read, so nothing needs refreshing when an ancestor moves. World setters
 * do the reverse and bring the value into the parent's space before storing it. The hierarchy has
 * two sides, Parent and the parent's _children list, and SetParent changes both. Setters end in
 * MarkPoseWritten, which flags the whole subtree for the physics layer, while
 * SetWorldPoseFromPhysics leaves this transform's own flag as it was.
 */
using System.Numerics;
using Vantorix.Engine.Mathematics;

namespace Vantorix.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, and the hierarchy itself.
/// World values are derived from the parent chain on demand.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Set whenever user code moves this transform or an ancestor; the physics layer clears it.</summary>
    internal bool PhysicsPoseDirty { get; set; } = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkPoseWritten(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkPoseWritten(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkPoseWritten(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set { _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value); MarkPoseWritten(); }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set
        {
            Quaternion world = Quaternion.Normalize(value);
            // World rotation is parent * local, so the local part is the parent's inverse times
            // the world value. The order matters, since quaternion products do not commute.
            _localRotation = Parent is null ? world : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * world);
            MarkPoseWritten();
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Local-to-world matrix (scale, then rotation, then translation, up the chain).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            // System.Numerics matrices act on row vectors, so the left factor applies first and
            // the parent's matrix goes on the right. With a rotated child under an unevenly scaled
            // parent this matrix holds shear, which TransformPoint leaves out.
            Matrix4x4 local = StableMath.Multiply(
                StableMath.Multiply(Matrix4x4.CreateScale(_localScale), Matrix4x4.CreateFromQuaternion(_localRotation)),
                Matrix4x4.CreateTranslation(_localPosition));
            return Parent is null ? local : StableMath.Multiply(local, Parent.LocalToWorldMatrix);
        }
    }

    /// <summary>
    /// Scales, rotates, then moves. At position (10, 0, 0) with scale 2 and no rotation, local (1,
    /// 0, 0) becomes (12, 0, 0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) =>
        Position + Vector3.Transform(local * LossyScale, Rotation);

    /// <summary>
    /// Undoes TransformPoint in reverse order, so (12, 0, 0) in that case gives 2 / 2 = 1 on X. An
    /// axis with zero scale cannot be undone and yields 0.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 scale = LossyScale;
        Vector3 unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    /// <summary>
    /// Only rotation is applied, so the vector keeps its length whatever the scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Transform GetChild(int index) => _children[index];

    /// <summary>The direct child with the given name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            // Each step looks at direct children only, and the first match in child order wins
            // when names repeat.
            current = current._children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current is null)
                return null;
        }
        return current;
    }

    /// <summary>
    /// Counts a transform as its own child, which is how SetParent also refuses to parent a
    /// transform to itself.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (Transform? t = this; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, ancestor))
                return true;
        }
        return false;
    }

    /// <summary>Re-parents this transform; with worldPositionStays the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent))
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant.");

        // The world values must be read before the link changes, because they are derived from
        // Parent.
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        Scenes.Scene previousScene = GameObject.Scene;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        GameObject.OnParentChanged(previousScene);

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            // Dividing by the new parent's scale keeps the world scale: world 2 under a parent of
            // 4 gives local 0.5. An axis where the parent's scale is 0 becomes 0, so its world
            // scale is lost.
            _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        // Needed even when the local values are kept, since the same local pose under another
        // parent is a different world pose.
        MarkPoseWritten();
        GameObject.RefreshActivation(wasActive);
    }

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        Quaternion delta = Rotations.Euler(eulerDegrees);
        // The right-hand factor applies first, so Self turns about the transform's own axes and
        // the other order about the world's.
        Rotation = relativeTo == Space.Self ? Rotation * delta : delta * Rotation;
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // A Self translation is rotated but not scaled, so its length is in world units.
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    /// <summary>Turns the transform so that its forward axis points at the target.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        Vector3 direction = target - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation is left
        // alone.
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Rotations.LookRotation(direction, worldUp);
    }

    /// <summary>Writes a world pose on behalf of the physics layer, leaving the dirty mark alone.</summary>
    internal void SetWorldPoseFromPhysics(Vector3 position, Quaternion rotation)
    {
        // Writes the fields directly, because the setters would mark this pose as moved by user
        // code. Children are still marked, as their world poses move along with it.
        if (Parent is null)
        {
            _localPosition = position;
            _localRotation = rotation;
        }
        else
        {
            _localPosition = Parent.InverseTransformPoint(position);
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
        }
        foreach (Transform child in _children)
            child.MarkPoseWritten();
    }

    /// <summary>
    /// Changes only the list; the child's Parent still points here afterwards.
    /// </summary>
    internal void DetachChild(Transform child) => _children.Remove(child);

    private void MarkPoseWritten()
    {
        // Descendants are marked too, because their world poses derive from this one.
        PhysicsPoseDirty = true;
        foreach (Transform child in _children)
            child.MarkPoseWritten();
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
