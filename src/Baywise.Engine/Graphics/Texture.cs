namespace Baywise.Engine;

/// <summary>An image as RGBA bytes, drawn in code. Changing pixels bumps <see cref="Version"/> so hosts upload it again.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, not {width}x{height}.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows from the top, four bytes a pixel.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>Sample with bilinear filtering and wrapping when the host draws it.</summary>
    public bool Repeat { get; set; }

    public void SetPixel(int x, int y, Rgba c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R8;
        Pixels[i + 1] = c.G8;
        Pixels[i + 2] = c.B8;
        Pixels[i + 3] = c.A8;
    }

    public Rgba GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Rgba(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>
    /// Fills every pixel from a function of its centre in [0, 1] coordinates (u right, v down). Rows are painted on
    /// several threads at once, which takes the start of the game from seconds of painting to a fraction: the
    /// function must depend only on its arguments (every painter in the game is pure).
    /// </summary>
    public Texture Paint(Func<float, float, Rgba> shade)
    {
        if (Width * Height < ParallelFrom)
            for (int y = 0; y < Height; y++)
                PaintRow(y, shade);
        else
            Parallel.For(0, Height, y => PaintRow(y, shade));
        Touch();
        return this;
    }

    /// <summary>Below this many pixels a texture is painted on the calling thread; handing out rows would cost more.</summary>
    const int ParallelFrom = 128 * 128;

    void PaintRow(int y, Func<float, float, Rgba> shade)
    {
        float v = (y + 0.5f) / Height;
        for (int x = 0; x < Width; x++)
            SetPixel(x, y, shade((x + 0.5f) / Width, v));
    }

    public void Touch() => Version++;
}
