namespace Baywise.Game.Art;

/// <summary>Cheap repeatable noise for painting set textures: stains, grain, sparkle.</summary>
internal static class SetNoise
{
    public static float Hash(float x, float y)
    {
        float h = MathF.Sin(x * 127.1f + y * 311.7f) * 43758.5453f;
        return h - MathF.Floor(h);
    }

    /// <summary>Smooth value noise in 0..1 with features about one unit apart.</summary>
    public static float Value(float x, float y)
    {
        float ix = MathF.Floor(x), iy = MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(ix, iy), b = Hash(ix + 1, iy), c = Hash(ix, iy + 1), d = Hash(ix + 1, iy + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Value noise summed over three octaves, in 0..1.</summary>
    public static float Cloudy(float x, float y) =>
        (Value(x, y) * 0.57f + Value(x * 2.1f + 5.3f, y * 2.1f + 1.7f) * 0.29f + Value(x * 4.3f + 9.1f, y * 4.3f + 3.3f) * 0.14f);

    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
