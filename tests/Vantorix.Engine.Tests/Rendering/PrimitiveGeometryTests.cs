/*
 * Checks the built-in shapes by walking their triangles and vertices. For each shape, the facing
 * that follows from the index order is compared with the stored normals, and the positions are
 * held to the size the shape should have. The wedge has a test of its own for the direction of its
 * slope.
 */
using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public class PrimitiveGeometryTests
{
    public static TheoryData<MeshShape> Shapes => [MeshShape.Box, MeshShape.Plane, MeshShape.Sphere, MeshShape.Cylinder, MeshShape.Capsule, MeshShape.Wedge];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangle_WindsOutward_AndFitsItsUnitSize(MeshShape shape)
    {
        MeshData mesh = PrimitiveGeometry.Build(shape);
        Assert.True(mesh.TriangleCount > 0);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[i]];
            Vector3 b = mesh.Positions[mesh.Indices[i + 1]];
            Vector3 c = mesh.Positions[mesh.Indices[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable facing, so it is skipped; the summed
            // normals could not be compared with it.
            if (face.LengthSquared() < 1e-10f)
                continue;
            // The sum of the corner normals stands for the outward side, which also works on
            // curved shapes where the three differ. A positive dot product means less than 90°
            // between the two.
            Vector3 normal = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape} triangle {i / 3} winds inward");
        }
        // The capsule is twice as high as the others, reaching from -1 to 1; the small margins
        // allow for rounding.
        float height = shape == MeshShape.Capsule ? 1f : 0.5f;
        Assert.All(mesh.Positions, p =>
        {
            Assert.InRange(p.X, -0.5001f, 0.5001f);
            Assert.InRange(p.Y, -height - 1e-4f, height + 1e-4f);
            Assert.InRange(p.Z, -0.5001f, 0.5001f);
        });
    }

    [Fact]
    public void TheWedge_RisesFromMinusXToPlusX()
    {
        MeshData wedge = PrimitiveGeometry.Build(MeshShape.Wedge);
        // No vertex on the -X side rises above the middle, while some on the +X side do, so the
        // slope goes up towards +X.
        Assert.DoesNotContain(wedge.Positions, p => p.X < 0f && p.Y > 0f);
        Assert.Contains(wedge.Positions, p => p.X > 0f && p.Y > 0f);
    }
}
