namespace Baywise.Engine;

/// <summary>
/// An image as RGBA bytes, drawn in code. Changing pixels bumps <see cref="Version"/> so hosts upload it again.
/// A painted texture is painted when its pixels are first read (by a host that draws it, or by a test), so a run
/// that never draws it, such as a headless one, or a picture hidden under a notice, never pays for the painting.
/// </summary>
public sealed class Texture
{
    byte[] _pixels;
    Func<float, float, Rgba>? _pendingShade;

    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, not {width}x{height}.");
        Name = name;
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows from the top, four bytes a pixel.</summary>
    public byte[] Pixels
    {
        get
        {
            PaintPending();
            return _pixels;
        }
    }

    /// <summary>Whether a <see cref="Paint"/> is still waiting for its pixels to be read.</summary>
    public bool PaintIsPending => Volatile.Read(ref _pendingShade) != null;

    public int Version { get; private set; }

    /// <summary>Where painted pixels are kept between runs (none: every run paints).</summary>
    public static ITexturePixelCache? PixelCache { get; set; }

    /// <summary>The name this texture's painting is kept under in <see cref="PixelCache"/>; none, and it is always painted.</summary>
    public string? CacheKey { get; set; }

    /// <summary>A cache for this texture alone, used instead of <see cref="PixelCache"/> (tests give each texture theirs).</summary>
    public ITexturePixelCache? OwnCache { get; set; }

    /// <summary>Sample with bilinear filtering and wrapping when the host draws it.</summary>
    public bool Repeat { get; set; }

    public void SetPixel(int x, int y, Rgba c)
    {
        PaintPending();
        Put(x, y, c);
    }

    void Put(int x, int y, Rgba c)
    {
        int i = (y * Width + x) * 4;
        _pixels[i] = c.R8;
        _pixels[i + 1] = c.G8;
        _pixels[i + 2] = c.B8;
        _pixels[i + 3] = c.A8;
    }

    public Rgba GetPixel(int x, int y)
    {
        var pixels = Pixels;
        int i = (y * Width + x) * 4;
        return new Rgba(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    /// <summary>
    /// Fills every pixel from a function of its centre in [0, 1] coordinates (u right, v down), when the pixels are
    /// first read. Rows are painted on several threads at once, which takes the start of the game from seconds of
    /// painting to a fraction: the function must depend only on its arguments (every painter in the game is pure).
    /// </summary>
    public Texture Paint(Func<float, float, Rgba> shade)
    {
        PaintPending();
        _pendingShade = shade;
        Touch();
        return this;
    }

    /// <summary>Runs a pending paint once; a texture shared by several threads is painted by one of them.</summary>
    void PaintPending()
    {
        if (Volatile.Read(ref _pendingShade) == null)
            return;
        lock (_pixels)
        {
            if (_pendingShade is not { } shade)
                return;
            var cache = CacheKey == null ? null : OwnCache ?? PixelCache;
            if (cache == null || !cache.TryRead(CacheKey!, Width, Height, _pixels))
            {
                if (Width * Height < ParallelFrom)
                    for (int y = 0; y < Height; y++)
                        PaintRow(y, shade);
                else
                    Parallel.For(0, Height, y => PaintRow(y, shade));
                cache?.Write(CacheKey!, Width, Height, _pixels);
            }
            Volatile.Write(ref _pendingShade, null);
        }
    }

    /// <summary>Below this many pixels a texture is painted on the calling thread; handing out rows would cost more.</summary>
    const int ParallelFrom = 128 * 128;

    void PaintRow(int y, Func<float, float, Rgba> shade)
    {
        float v = (y + 0.5f) / Height;
        for (int x = 0; x < Width; x++)
            Put(x, y, shade((x + 0.5f) / Width, v));
    }

    public void Touch() => Version++;
}
