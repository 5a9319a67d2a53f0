namespace Baywise.Game.Art;

/// <summary>
/// Value noise that repeats every <c>period</c> units, for textures that tile over a level's ground without seams.
/// </summary>
internal static class TileNoise
{
    public static float Value(float x, float y, int period)
    {
        float ix = MathF.Floor(x), iy = MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        int x0 = Wrap((int)ix, period), y0 = Wrap((int)iy, period);
        int x1 = Wrap(x0 + 1, period), y1 = Wrap(y0 + 1, period);
        float a = SetNoise.Hash(x0, y0), b = SetNoise.Hash(x1, y0), c = SetNoise.Hash(x0, y1), d = SetNoise.Hash(x1, y1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Three octaves in 0..1; <paramref name="u"/> and <paramref name="v"/> run 0..1 over one tile.</summary>
    public static float Cloudy(float u, float v, int cells) =>
        Value(u * cells, v * cells, cells) * 0.57f + Value(u * cells * 2 + 0.5f, v * cells * 2 + 0.5f, cells * 2) * 0.29f
        + Value(u * cells * 4 + 0.25f, v * cells * 4 + 0.25f, cells * 4) * 0.14f;

    static int Wrap(int i, int period) => ((i % period) + period) % period;
}
