/*
 * Checks that mesh data made from bare triangles gets face normals and that a custom mesh keeps
 * the data it is given but refuses indices without a vertex.
 */
using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public class CustomMeshTests
{
    [Fact]
    public void FlatTriangles_GetTheirFaceNormals()
    {
        Vector3[] corners = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        MeshData data = MeshData.FromTriangles(corners, [0, 1, 2]);
        // The edges run along X and Y, and X × Y = Z, so the winding 0, 1, 2 faces +Z.
        Assert.All(data.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        Mesh mesh = Mesh.Custom("ramp", data);
        Assert.Equal(MeshShape.Custom, mesh.Shape);
        Assert.Same(data, mesh.Data);
    }

    [Fact]
    public void IndicesOutsideTheVertices_AreRefused()
    {
        // With one vertex only index 0 is valid. Building the data succeeds, and the refusal comes
        // from Mesh.Custom.
        var data = new MeshData([Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 1, 2]);
        Assert.Throws<ArgumentException>(() => Mesh.Custom("broken", data));
    }
}
