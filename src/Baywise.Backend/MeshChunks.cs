using System.Numerics;
using EngineMesh = Baywise.Engine.Mesh;

namespace Baywise.Backend;

/// <summary>
/// Splits a big mesh (a level's merged scenery) into pieces on a grid across its ground plan, so that the renderer
/// can skip the pieces the camera does not see and light each only with the lamps that reach it. Small meshes stay
/// whole.
/// </summary>
internal static class MeshChunks
{
    /// <summary>Meshes with more triangles than this are split.</summary>
    public const int SplitAbove = 3000;

    /// <summary>About how many triangles a piece gets.</summary>
    const int PerPiece = 1500;

    public static EngineMesh[] Split(EngineMesh mesh)
    {
        int triangles = mesh.TriangleCount;
        var size = mesh.BoundsMax - mesh.BoundsMin;
        if (triangles <= SplitAbove || (size.X <= 0 && size.Z <= 0))
            return new[] { mesh };
        int cells = Math.Clamp(triangles / PerPiece, 2, 256);
        // Square-ish cells over the plan: more along the longer side.
        float aspect = MathF.Max(size.X, 1e-3f) / MathF.Max(size.Z, 1e-3f);
        int nx = Math.Clamp((int)MathF.Round(MathF.Sqrt(cells * aspect)), 1, cells);
        int nz = Math.Clamp((int)MathF.Ceiling(cells / (float)nx), 1, cells);
        var p = mesh.Positions;
        var idx = mesh.Indices;
        var buckets = new List<int>[nx * nz];
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            var c = (p[idx[t]] + p[idx[t + 1]] + p[idx[t + 2]]) / 3f - mesh.BoundsMin;
            int x = Math.Clamp((int)(c.X / MathF.Max(size.X, 1e-3f) * nx), 0, nx - 1);
            int z = Math.Clamp((int)(c.Z / MathF.Max(size.Z, 1e-3f) * nz), 0, nz - 1);
            (buckets[z * nx + x] ??= new List<int>()).Add(t);
        }
        var pieces = new List<EngineMesh>();
        var remap = new int[p.Length];
        Array.Fill(remap, -1);
        foreach (var bucket in buckets)
        {
            if (bucket == null)
                continue;
            var positions = new List<Vector3>();
            var normals = new List<Vector3>();
            var uvs = new List<Vector2>();
            var indices = new int[bucket.Count * 3];
            int k = 0;
            foreach (int t in bucket)
                for (int j = 0; j < 3; j++)
                {
                    int v = idx[t + j];
                    if (remap[v] < 0)
                    {
                        remap[v] = positions.Count;
                        positions.Add(p[v]);
                        normals.Add(mesh.Normals[v]);
                        uvs.Add(mesh.Uvs[v]);
                    }
                    indices[k++] = remap[v];
                }
            foreach (int t in bucket)
                for (int j = 0; j < 3; j++)
                    remap[idx[t + j]] = -1;
            pieces.Add(new EngineMesh(mesh.Name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices));
        }
        return pieces.ToArray();
    }
}
