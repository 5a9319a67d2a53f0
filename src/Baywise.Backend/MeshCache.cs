/*
 * Keeps the GPU pieces of each mesh in a dictionary keyed by object identity, so a mesh is split
 * and uploaded on its first Get and reused afterwards. Get stamps the entry with the caller's
 * frame number, and Evict unloads entries whose stamp has grown too old, so both need the same
 * frame counter. Pieces handed out by Get become invalid once Evict or Dispose unloads them.
 */
using EngineMesh = Baywise.Engine.Mesh;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>GPU copies of engine meshes, uploaded once per mesh object; big ones in pieces (see <see cref="MeshChunks"/>).</summary>
internal sealed class MeshCache : IDisposable
{
    sealed class Entry
    {
        public GpuPiece[] Pieces = Array.Empty<GpuPiece>();
        public int LastUsed;
    }

    readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> _stale = new();

    public int Count => _entries.Count;

    /// <summary>The uploaded pieces of a mesh; none for a mesh without triangles.</summary>
    public GpuPiece[] Get(EngineMesh mesh, int frame)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Pieces = Upload(mesh) };
            _entries.Add(mesh, entry);
        }
        entry.LastUsed = frame;
        return entry.Pieces;
    }

    static GpuPiece[] Upload(EngineMesh mesh)
    {
        var pieces = new List<GpuPiece>();
        foreach (var part in MeshChunks.Split(mesh))
        {
            var gpu = MeshUpload.Upload(part);
            // An upload without triangles has no vertices and is left out. Centre and radius come
            // from the bounds: (0,0,0) to (2,4,4) gives (1,2,2) and 3.
            if (gpu.VertexCount > 0)
                pieces.Add(new GpuPiece(gpu, (part.BoundsMin + part.BoundsMax) * 0.5f, (part.BoundsMax - part.BoundsMin).Length() * 0.5f));
        }
        return pieces.ToArray();
    }

    /// <summary>
    /// With unusedFrames 60, a mesh last used in frame 100 survives frame 160 and goes in 161.
    /// </summary>
    public void Evict(int frame, int unusedFrames)
    {
        foreach (var (mesh, entry) in _entries)
            if (frame - entry.LastUsed > unusedFrames)
                _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Release(_entries[mesh].Pieces);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    static void Release(GpuPiece[] pieces)
    {
        foreach (var piece in pieces)
            Raylib.UnloadMesh(piece.Gpu);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Release(entry.Pieces);
        _entries.Clear();
    }
}
