/*
 * Keeps one GPU mesh per primitive kind: Get uploads a kind's vertex data the first time it is
 * asked for and hands back the stored mesh afterwards, until Dispose unloads them and empties the
 * slots.
 */
using Raylib_cs;
using Vendrix.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>The primitive meshes on the GPU, uploaded on first use.</summary>
internal sealed class RaylibMeshCache : IDisposable
{
    /// <summary>
    /// Indexed by the enum's numeric value, so the kinds must count up from 0 without gaps.
    /// </summary>
    readonly Mesh?[] _meshes = new Mesh?[Enum.GetValues<PrimitiveKind>().Length];

    public Mesh Get(PrimitiveKind kind) => _meshes[(int)kind] ??= Upload(PrimitiveMeshes.Get(kind));

    static unsafe Mesh Upload(MeshData data)
    {
        var n = data.Positions.Length;
        var mesh = new Mesh { VertexCount = n, TriangleCount = data.TriangleCount };
        // Raylib frees these with its own allocator when the mesh is unloaded.
        mesh.Vertices = (float*)Rl.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)Rl.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Indices = (ushort*)Rl.MemAlloc((uint)(data.Indices.Length * sizeof(ushort)));
        for (var i = 0; i < n; i++)
        {
            var p = data.Positions[i];
            var q = data.Normals[i];
            mesh.Vertices[3 * i] = p.x;
            mesh.Vertices[3 * i + 1] = p.y;
            mesh.Vertices[3 * i + 2] = p.z;
            mesh.Normals[3 * i] = q.x;
            mesh.Normals[3 * i + 1] = q.y;
            mesh.Normals[3 * i + 2] = q.z;
        }
        for (var i = 0; i < data.Indices.Length; i++) mesh.Indices[i] = data.Indices[i];
        // Writes the GPU ids into the struct through the pointer, so the copy returned has to be
        // taken after this call; false asks for static buffers.
        Rl.UploadMesh(&mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        for (var i = 0; i < _meshes.Length; i++)
        {
            if (_meshes[i] is { } m) Rl.UnloadMesh(m);
            // Emptied so a second Dispose doesn't unload the same mesh twice.
            _meshes[i] = null;
        }
    }
}
