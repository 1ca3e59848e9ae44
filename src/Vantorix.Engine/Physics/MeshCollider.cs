using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vantorix.Engine.Physics.Internal;

namespace Vantorix.Engine.Physics;

/// <summary>
/// Static level geometry made of triangles in the object's local space. Always static, even under a
/// rigid body. Faces are one-sided: their front is the side from which the corners run anticlockwise.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    internal override bool StaticOnly => true;

    /// <summary>Sets the triangles: three indices into the vertices per triangle. Degenerate triangles are skipped.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices come in threes, one three per triangle.", nameof(indices));
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), index, "An index points past the vertices.");
        }
        _vertices = (Vector3[])vertices.Clone();
        _indices = (int[])indices.Clone();
        Reshape();
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 offset, out Quaternion rotation) =>
        throw new NotSupportedException("A mesh is built triangle by triangle.");

    internal override void BuildShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        if (_indices.Length == 0)
            return;
        // The static body sits at the object's pose; vertices carry the scale and the centre offset.
        Vector3 scale = Transform.LossyScale;
        var placed = new JVector[_vertices.Length];
        for (int i = 0; i < _vertices.Length; i++)
            placed[i] = (_vertices[i] + Center) * scale;
        TriangleMesh mesh = TriangleMesh.Create<JVector>(placed, _indices, ignoreDegenerated: true);
        int count = mesh.Indices.Length;
        for (int i = 0; i < count; i++)
            into.Add(new ColliderTriangleShape(this, mesh, i));
    }
}
