using System.Numerics;
using Raylib_cs;
using EngineMesh = Baywise.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Baywise.Backend;

/// <summary>
/// Turns an engine mesh into vertex buffers. The view flips handedness (the engine looks along +Z with +X to the
/// right), so a triangle faces the camera when it runs clockwise about its normal; each triangle is put in that
/// order from its vertex normals, whatever order the mesh was built in. Meshes too big for 16-bit indices are
/// uploaded unindexed.
/// </summary>
internal static class MeshUpload
{
    public static unsafe RlMesh Upload(EngineMesh mesh)
    {
        var source = mesh.Indices;
        int triangles = source.Length / 3;
        if (triangles == 0)
            return default;
        bool indexed = mesh.Positions.Length <= ushort.MaxValue + 1;
        var order = FacingOrder(mesh);
        var gpu = new RlMesh
        {
            VertexCount = indexed ? mesh.Positions.Length : order.Length,
            TriangleCount = triangles,
        };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        if (indexed)
        {
            mesh.Positions.CopyTo(positions);
            mesh.Normals.CopyTo(normals);
            mesh.Uvs.CopyTo(uvs);
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (int i = 0; i < order.Length; i++)
                indices[i] = (ushort)order[i];
        }
        else
        {
            for (int i = 0; i < order.Length; i++)
            {
                positions[i] = mesh.Positions[order[i]];
                normals[i] = mesh.Normals[order[i]];
                uvs[i] = mesh.Uvs[order[i]];
            }
        }
        Raylib.UploadMesh(ref gpu, false);
        FreeCpuCopies(ref gpu);
        return gpu;
    }

    /// <summary>The mesh's indices with every triangle running clockwise about its averaged vertex normal.</summary>
    static int[] FacingOrder(EngineMesh mesh)
    {
        var p = mesh.Positions;
        var n = mesh.Normals;
        var order = (int[])mesh.Indices.Clone();
        for (int t = 0; t + 2 < order.Length; t += 3)
        {
            int a = order[t], b = order[t + 1], c = order[t + 2];
            var geometric = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            if (Vector3.Dot(geometric, n[a] + n[b] + n[c]) > 0)
            {
                order[t + 1] = c;
                order[t + 2] = b;
            }
        }
        return order;
    }

    /// <summary>
    /// The vertex data lives on the GPU now. The indices stay: raylib decides between indexed and plain drawing by
    /// whether the CPU index pointer is set.
    /// </summary>
    static unsafe void FreeCpuCopies(ref RlMesh gpu)
    {
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.TexCoords);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
    }
}
