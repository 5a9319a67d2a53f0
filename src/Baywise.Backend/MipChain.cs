namespace Baywise.Backend;

/// <summary>
/// A full mipmap chain made on the CPU by averaging 2x2 blocks, laid out level after level as raylib uploads it.
/// Under software GL, letting the driver make mipmaps cost more than painting the texture did (the fonts' atlases
/// alone took about 180 ms at start-up); this takes a few milliseconds for all of them.
/// </summary>
internal static class MipChain
{
    public static int Levels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>The bytes of a whole chain.</summary>
    public static int Size(int width, int height, int channels)
    {
        int total = 0;
        for (int w = width, h = height, i = 0, levels = Levels(width, height); i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * channels;
        return total;
    }

    /// <summary>The whole chain, the top level first, for pixels of <paramref name="channels"/> bytes each.</summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height, int channels, out int levels)
    {
        var chain = new byte[Size(width, height, channels)];
        levels = Build(top, width, height, channels, chain);
        return chain;
    }

    /// <summary>The chain written into <paramref name="chain"/> (at least <see cref="Size"/> bytes); returns the number of levels.</summary>
    public static int Build(ReadOnlySpan<byte> top, int width, int height, int channels, Span<byte> chain)
    {
        int levels = Levels(width, height);
        top[..(width * height * channels)].CopyTo(chain);
        int from = 0, to = width * height * channels;
        for (int w = width, h = height, i = 1; i < levels; i++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain.Slice(from, w * h * channels), w, h, chain.Slice(to, nw * nh * channels), nw, nh, channels);
            from = to;
            to += nw * nh * channels;
            w = nw;
            h = nh;
        }
        return levels;
    }

    /// <summary>Each target pixel is the mean of the 2x2 block above it (a 1-pixel-wide side repeats its edge).</summary>
    static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh, int channels)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int a = (y0 * w + x0) * channels, b = (y0 * w + x1) * channels, c = (y1 * w + x0) * channels, d = (y1 * w + x1) * channels;
                int o = (y * nw + x) * channels;
                for (int k = 0; k < channels; k++)
                    dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) >> 2);
            }
        }
    }
}
