using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The wall of sky round a level, seen from inside: u runs round it (0 behind -Z, a half turn at +Z), v from the
/// top down to <see cref="Below"/> metres under the ground. On the horizon stands the theme's skyline: a far shore,
/// sheds and cranes, hills with tree lines, or town blocks whose windows light up at night.
/// </summary>
internal static class SkyTextures
{
    public const float Height = 76f, Below = 4f;

    /// <summary>Where the moon hangs (yaw of the way to it, degrees) and how high, in metres up the wall.</summary>
    public const float MoonYaw = 140f, MoonMetres = 34f;

    public static Texture For(SkyLine line, bool night) => PaintedOnce.Get($"SkyTextures.{line}.{night}", () =>
        new Texture("sky " + line + (night ? " night" : " day"), 2048, 256) { Repeat = true }.Paint((u, v) => Shade(line, night, u, v)));

    static Rgba Shade(SkyLine line, bool night, float u, float v)
    {
        float y = (1 - v) * (Height + Below) - Below;
        float skyline = SkylineHeight(line, u);
        if (y < 0)
            return line == SkyLine.FarShore ? (night ? Rgba.FromHex(0x0A1426) : Rgba.FromHex(0x5A7E9A)) : Land(line, night);
        if (y < skyline)
            return Building(line, night, u, y, skyline);
        return Air(night, u, y);
    }

    static Rgba Air(bool night, float u, float y)
    {
        float t = SetNoise.Smooth(0f, Height, y);
        if (night)
        {
            var c = Rgba.Lerp(Rgba.FromHex(0x1E2A48), Rgba.FromHex(0x060A16), MathF.Sqrt(t));
            float moon = Distance(u, MoonYaw, y, MoonMetres);
            if (moon < 4f)
                return Rgba.Lerp(Rgba.FromHex(0xF4F0DC), Rgba.FromHex(0xC8C4B4), TileNoise.Cloudy(u * 4, y / 20, 4) * 0.6f);
            c = Rgba.Lerp(c, Rgba.FromHex(0x4A5878), 0.5f * SetNoise.Smooth(14f, 4f, moon));
            if (y > 8 && SetNoise.Hash(MathF.Floor(u * 2048), MathF.Floor(y * 3.2f)) > 0.9965f)
                c = Rgba.Lerp(c, Rgba.White, 0.5f + 0.5f * SetNoise.Hash(u * 77, y));
            return c;
        }
        var day = Rgba.Lerp(Rgba.FromHex(0xDCE8F0), Rgba.FromHex(0x5E98D6), MathF.Pow(t, 0.6f));
        float cloud = TileNoise.Cloudy(u * 2, y / 40f, 12);
        float band = SetNoise.Smooth(6f, 16f, y) * SetNoise.Smooth(Height, 30f, y);
        return Rgba.Lerp(day, Rgba.FromHex(0xF6F8FA), SetNoise.Smooth(0.52f, 0.7f, cloud) * band * 0.85f);
    }

    /// <summary>The height of the skyline in metres at this point round the horizon.</summary>
    static float SkylineHeight(SkyLine line, float u)
    {
        switch (line)
        {
            case SkyLine.FarShore:
                return 2.5f + 7f * TileNoise.Cloudy(u, 0.3f, 9) + Blocks(u, 260, 0.35f, 1.5f, 4f);
            case SkyLine.Hills:
                return 3f + 12f * TileNoise.Cloudy(u, 0.7f, 6) + 2.2f * TileNoise.Value(u * 180, 0.5f, 180);
            case SkyLine.Industry:
                float chimney = SetNoise.Hash(MathF.Floor(u * 400), 7) > 0.975f ? 26f : 0;
                return MathF.Max(4f + Blocks(u, 90, 0.8f, 5f, 12f), chimney);
            default:
                return 6f + Blocks(u, 150, 0.95f, 8f, 38f) * (0.6f + 0.4f * TileNoise.Cloudy(u, 0.2f, 4));
        }
    }

    /// <summary>Blocks of random heights, <paramref name="count"/> round the horizon, present with this probability.</summary>
    static float Blocks(float u, int count, float present, float low, float high)
    {
        float i = MathF.Floor(u * count);
        return SetNoise.Hash(i, 3) < present ? low + (high - low) * SetNoise.Hash(i, 11) : 0f;
    }

    static Rgba Building(SkyLine line, bool night, float u, float y, float top)
    {
        var baseColour = line switch
        {
            SkyLine.Hills => night ? Rgba.FromHex(0x0C1420) : Rgba.FromHex(0x6F8E78),
            SkyLine.FarShore => night ? Rgba.FromHex(0x111A2A) : Rgba.FromHex(0x7E93A6),
            _ => night ? Rgba.FromHex(0x141822) : Rgba.FromHex(0x8E9CAC),
        };
        // Nearer the ground the haze is thinner: a little darker toward the foot.
        var c = baseColour.Scaled(0.85f + 0.15f * y / MathF.Max(top, 1f));
        if (line == SkyLine.Hills)
            return c;
        float wx = u * 512 % 1, floor = y / 3f % 1;
        bool window = wx > 0.2f && wx < 0.75f && floor > 0.3f && floor < 0.8f && top - y > 1.5f;
        if (!window)
            return c;
        float lit = SetNoise.Hash(MathF.Floor(u * 512), MathF.Floor(y / 3f));
        if (night)
            return lit > 0.62f ? Rgba.Lerp(Rgba.FromHex(0xF2C27A), Rgba.FromHex(0xDDE6F2), SetNoise.Hash(lit, 5)) : c;
        return lit > 0.5f ? c.Scaled(1.1f) : c;
    }

    static Rgba Land(SkyLine line, bool night) => line switch
    {
        SkyLine.Hills => night ? Rgba.FromHex(0x0A1210) : Rgba.FromHex(0x55703C),
        _ => night ? Rgba.FromHex(0x0E1016) : Rgba.FromHex(0x6A6E70),
    };

    /// <summary>Distance on the wall, in metres of a 150 m wall, from a point given by yaw and height.</summary>
    static float Distance(float u, float yaw, float y, float height)
    {
        float pointU = (yaw + 180f) / 360f;
        float du = MathF.Abs(u - pointU);
        du = MathF.Min(du, 1 - du) * 2 * MathF.PI * 150f;
        return MathF.Sqrt(du * du + (y - height) * (y - height));
    }
}
