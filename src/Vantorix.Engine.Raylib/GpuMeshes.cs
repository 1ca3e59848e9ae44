/*
 * Keeps one raylib mesh per built-in shape and one per custom mesh, uploaded when first asked for
 * and served from a dictionary afterwards. Both indexers go through Upload, which copies the data
 * into native buffers, flips the winding and sends the result to the graphics card. Dispose
 * unloads both sets, so uploading and disposing need raylib's window to be open.
 */
using Vantorix.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Vantorix.Engine.Raylib;

/// <summary>The primitives uploaded once to the graphics card, wound for the mirrored world.</summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<MeshShape, RMesh> _meshes = new();
    /// <summary>
    /// Keyed by object identity: two meshes with equal contents are uploaded separately, and
    /// changing a mesh after its first use does not reach the uploaded copy.
    /// </summary>
    private readonly Dictionary<MeshData, RMesh> _custom = new(ReferenceEqualityComparer.Instance);

    public RMesh this[MeshShape shape]
    {
        get
        {
            if (!_meshes.TryGetValue(shape, out RMesh mesh))
            {
                mesh = Upload(PrimitiveGeometry.Build(shape));
                _meshes[shape] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>The uploaded triangles of a custom mesh, uploaded on first use.</summary>
    public RMesh this[MeshData data]
    {
        get
        {
            if (!_custom.TryGetValue(data, out RMesh mesh))
            {
                mesh = Upload(data);
                _custom[data] = mesh;
            }
            return mesh;
        }
    }

    public void Dispose()
    {
        foreach (RMesh mesh in _meshes.Values)
            RL.UnloadMesh(mesh);
        foreach (RMesh mesh in _custom.Values)
            RL.UnloadMesh(mesh);
        _meshes.Clear();
        _custom.Clear();
    }

    private static unsafe RMesh Upload(MeshData data)
    {
        // The buffers come from raylib's allocator because UnloadMesh frees them with it. For 24
        // vertices, positions take 24 * 3 * 4 = 288 bytes and texture coordinates 192.
        var mesh = new RMesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = (float*)RL.MemAlloc((uint)(data.VertexCount * 3 * sizeof(float))),
            Normals = (float*)RL.MemAlloc((uint)(data.VertexCount * 3 * sizeof(float))),
            TexCoords = (float*)RL.MemAlloc((uint)(data.VertexCount * 2 * sizeof(float))),
            Indices = (ushort*)RL.MemAlloc((uint)(data.Indices.Length * sizeof(ushort))),
        };
        for (int i = 0; i < data.VertexCount; i++)
        {
            mesh.Vertices[i * 3] = data.Positions[i].X;
            mesh.Vertices[i * 3 + 1] = data.Positions[i].Y;
            mesh.Vertices[i * 3 + 2] = data.Positions[i].Z;
            mesh.Normals[i * 3] = data.Normals[i].X;
            mesh.Normals[i * 3 + 1] = data.Normals[i].Y;
            mesh.Normals[i * 3 + 2] = data.Normals[i].Z;
            mesh.TexCoords[i * 2] = data.TexCoords[i].X;
            mesh.TexCoords[i * 2 + 1] = data.TexCoords[i].Y;
        }
        // The world is mirrored in Z when drawn, which turns every triangle around: swap two corners back.
        for (int i = 0; i < data.Indices.Length; i += 3)
        {
            // Corners 0, 1, 2 become 0, 2, 1. The index count must be a multiple of three.
            mesh.Indices[i] = data.Indices[i];
            mesh.Indices[i + 1] = data.Indices[i + 2];
            mesh.Indices[i + 2] = data.Indices[i + 1];
        }
        // Fills in the buffer ids through the reference, so the struct may be cached only after
        // this call.
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }
}
