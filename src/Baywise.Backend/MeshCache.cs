using RlMesh = Raylib_cs.Mesh;
using EngineMesh = Baywise.Engine.Mesh;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>GPU copies of engine meshes, uploaded once per mesh object.</summary>
internal sealed class MeshCache : IDisposable
{
    sealed class Entry
    {
        public RlMesh Gpu;
        public int LastUsed;
    }

    readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> _stale = new();

    public int Count => _entries.Count;

    /// <summary>The uploaded mesh; false for a mesh without triangles.</summary>
    public bool TryGet(EngineMesh mesh, int frame, out RlMesh gpu)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Gpu = MeshUpload.Upload(mesh) };
            _entries.Add(mesh, entry);
        }
        entry.LastUsed = frame;
        gpu = entry.Gpu;
        return gpu.VertexCount > 0;
    }

    public void Evict(int frame, int unusedFrames)
    {
        foreach (var (mesh, entry) in _entries)
            if (frame - entry.LastUsed > unusedFrames)
                _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Release(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    static void Release(RlMesh gpu)
    {
        if (gpu.VertexCount > 0)
            Raylib.UnloadMesh(gpu);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Release(entry.Gpu);
        _entries.Clear();
    }
}
