using Raylib_cs;
using EngineTexture = Baywise.Engine.Texture;

namespace Baywise.Backend;

/// <summary>
/// GPU copies of engine textures, uploaded once and again whenever a texture's version changes. Every texture gets
/// mipmaps (made on the CPU, see <see cref="MipChain"/>) and trilinear filtering, so icons and ground textures stay
/// smooth when drawn small.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsed;
        public bool Cutout;
    }

    readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTexture> _stale = new();
    /// <summary>Where mipmap chains are made; kept, so that a texture painted again allocates nothing.</summary>
    byte[] _chain = Array.Empty<byte>();
    EngineTexture? _lastKey;
    Entry? _lastEntry;

    public int Count => _entries.Count;

    public Texture2D Get(EngineTexture texture, int frame) => Get(texture, frame, out _);

    /// <summary>The GPU copy, and whether any texel is clear enough for the lighting shaders to discard.</summary>
    public Texture2D Get(EngineTexture texture, int frame, out bool cutout)
    {
        Entry? entry = ReferenceEquals(texture, _lastKey) ? _lastEntry : null;
        if (entry == null && !_entries.TryGetValue(texture, out entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version, Cutout = HasClearTexels(texture) };
            _entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            Raylib.UnloadTexture(entry.Gpu);
            entry.Gpu = Upload(texture);
            entry.Version = texture.Version;
            entry.Cutout = HasClearTexels(texture);
        }
        entry.LastUsed = frame;
        _lastKey = texture;
        _lastEntry = entry;
        cutout = entry.Cutout;
        return entry.Gpu;
    }

    /// <summary>Whether a texel's alpha is below the lighting shaders' discard threshold (0.01).</summary>
    internal static bool HasClearTexels(EngineTexture texture)
    {
        var pixels = texture.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] < 3)
                return true;
        return false;
    }

    /// <summary>Frees textures no frame has drawn for a while (those of scenes that are gone).</summary>
    public void Evict(int frame, int unusedFrames)
    {
        foreach (var (texture, entry) in _entries)
            if (frame - entry.LastUsed > unusedFrames)
                _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
        _stale.Clear();
        _lastKey = null;
        _lastEntry = null;
    }

    unsafe Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        int size = MipChain.Size(texture.Width, texture.Height, 4);
        if (_chain.Length < size)
            _chain = new byte[size];
        int levels = MipChain.Build(texture.Pixels, texture.Width, texture.Height, 4, _chain);
        fixed (byte* pixels = _chain)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
        _lastKey = null;
        _lastEntry = null;
    }
}
