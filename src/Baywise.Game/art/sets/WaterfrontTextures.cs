using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>The quay's painted surfaces at dusk: the slab with its bays, the quay wall, the water and the sky.</summary>
internal static class WaterfrontTextures
{
    public const float BayWidth = 3.4f, BayHalfLength = 4.8f;
    static readonly Rgba Line = Rgba.FromHex(0xE9E6DA);

    /// <summary>
    /// The slab seen from above, <paramref name="width"/> by <paramref name="depth"/> metres centred on x = 0 with its
    /// water edge at <paramref name="edgeZ"/>: weathered concrete in poured panels, a row of bays across the middle,
    /// a yellow edge line and an arrow painted in the lane behind the bays.
    /// </summary>
    public static Texture Quay(float width, float depth, float edgeZ) => PaintedOnce.Get("WaterfrontTextures.Quay" + "/" + width + "/" + depth + "/" + edgeZ, () => new Texture("quay", 1024, 512).Paint((u, v) =>
    {
        float x = (u - 0.5f) * width, z = edgeZ + (1 - v) * depth;
        float n = SetNoise.Cloudy(x * 0.35f, z * 0.35f);
        var c = Rgba.Lerp(Rgba.FromHex(0x5A5956), Rgba.FromHex(0x77756F), n);
        c = c.Scaled(0.92f + SetNoise.Hash(u * 1024, v * 512) * 0.12f);
        if (MathF.Abs(x / 5f - MathF.Round(x / 5f)) < 0.006f || MathF.Abs((z - edgeZ) / 5f - MathF.Round((z - edgeZ) / 5f)) < 0.006f)
            c = c.Scaled(0.7f);
        float paint = 0;
        // Bay lines between bays, joined by a line across their back end.
        float bx = MathF.Abs(x / BayWidth - MathF.Round(x / BayWidth - 0.5f) - 0.5f) * BayWidth;
        if (MathF.Abs(x) < BayWidth * 5.02f && MathF.Abs(z) < BayHalfLength && bx < 0.06f)
            paint = 1;
        if (MathF.Abs(x) < BayWidth * 5f && MathF.Abs(z - BayHalfLength) < 0.06f)
            paint = 1;
        if (z - edgeZ < 0.55f && z - edgeZ > 0.35f)
            return Rgba.Lerp(c, Rgba.FromHex(0xE2B52E), 0.85f);
        float ax = x - 0, az = z - (BayHalfLength + 2.6f);
        if (MathF.Abs(ax) < 0.12f && MathF.Abs(az) < 1.1f || MathF.Abs(az + 1.1f) < 0.5f - MathF.Abs(ax) * 0.9f && az < -0.6f)
            paint = 1;
        float worn = SetNoise.Value(x * 2.3f, z * 2.3f);
        return paint > 0 ? Rgba.Lerp(c, Line, 0.9f - 0.35f * SetNoise.Smooth(0.6f, 0.9f, worn)) : c;
    }));

    /// <summary>Harbour warehouse fronts after dark: dark cladding in bands, a few windows lit.</summary>
    public static Texture Facade() => PaintedOnce.Get("WaterfrontTextures.Facade", () => new Texture("facade", 128, 128) { Repeat = true }.Paint((u, v) =>
    {
        var c = Rgba.Lerp(Rgba.FromHex(0x262B36), Rgba.FromHex(0x2E3440), SetNoise.Cloudy(u * 5, v * 5));
        float wx = u * 4 % 1, wy = v * 4 % 1;
        if (wx > 0.2f && wx < 0.8f && wy > 0.3f && wy < 0.75f)
            c = SetNoise.Hash(MathF.Floor(u * 4), MathF.Floor(v * 4)) > 0.55f ? Rgba.FromHex(0xF2C27A) : Rgba.FromHex(0x141820);
        return c;
    }));

    /// <summary>The quay's wall down to the water: dark wet stone courses with weed at the waterline (v = 1).</summary>
    public static Texture QuayWall() => PaintedOnce.Get("WaterfrontTextures.QuayWall", () => new Texture("quay wall", 128, 64) { Repeat = true }.Paint((u, v) =>
    {
        var c = Rgba.Lerp(Rgba.FromHex(0x3A3C3E), Rgba.FromHex(0x4E4F50), SetNoise.Cloudy(u * 8, v * 4));
        float row = v * 3 % 1;
        float offset = MathF.Floor(v * 3) % 2 * 0.5f;
        if (row < 0.05f || (u * 4 + offset) % 1 < 0.02f)
            c = c.Scaled(0.6f);
        if (v > 0.82f)
            c = Rgba.Lerp(c, Rgba.FromHex(0x2C3A26), SetNoise.Smooth(0.82f, 0.95f, v));
        return c;
    }));

    /// <summary>Ripples of the harbour at dusk: deep blue with the warm sky caught on the crests.</summary>
    public static Texture Water() => PaintedOnce.Get("WaterfrontTextures.Water", () => new Texture("harbour water", 256, 256) { Repeat = true }.Paint((u, v) =>
    {
        float x = u * MathF.PI * 2, y = v * MathF.PI * 2;
        float wave = MathF.Sin(y * 6 + MathF.Sin(x * 2) * 1.5f) * 0.5f + MathF.Sin(y * 11 + x * 3 + MathF.Sin(x * 5)) * 0.3f
            + MathF.Sin(x * 4 - y * 3) * 0.2f;
        var c = Rgba.Lerp(Rgba.FromHex(0x0F2238), Rgba.FromHex(0x1F3E5A), 0.5f + 0.5f * wave);
        float crest = SetNoise.Smooth(0.72f, 0.95f, wave);
        return Rgba.Lerp(c, Rgba.FromHex(0xE0906A), crest * 0.55f);
    }));

    /// <summary>
    /// The sky wall around the harbour, bottom (v = 1) at the water to top: a dusk gradient, the last glow of the sun
    /// in the middle, and the far shore's hills with lit windows along the horizon.
    /// </summary>
    public static Texture Sky(float waterLine) => PaintedOnce.Get("WaterfrontTextures.Sky" + "/" + waterLine, () => new Texture("dusk sky", 1024, 256).Paint((u, v) =>
    {
        float h = 1 - v;
        float t = SetNoise.Smooth(waterLine, 0.75f, h);
        var c = Rgba.Lerp(Rgba.FromHex(0xF0A070), Rgba.FromHex(0x6A5A8A), SetNoise.Smooth(0f, 0.35f, t));
        c = Rgba.Lerp(c, Rgba.FromHex(0x1B2A4A), SetNoise.Smooth(0.3f, 1f, t));
        float sun = MathF.Sqrt((u - 0.5f) * (u - 0.5f) * 9 + (h - waterLine) * (h - waterLine) * 4);
        c = Rgba.Lerp(c, Rgba.FromHex(0xFFD49A), 0.75f * SetNoise.Smooth(0.35f, 0f, sun));
        float cloud = SetNoise.Cloudy(u * 14, h * 30);
        if (h > waterLine + 0.06f)
            c = Rgba.Lerp(c, Rgba.FromHex(0x3C3550), 0.35f * SetNoise.Smooth(0.6f, 0.8f, cloud) * (1 - t));
        float hills = waterLine + 0.025f + 0.03f * SetNoise.Cloudy(u * 9, 0.5f) + 0.012f * MathF.Sin(u * 40);
        if (h < hills)
        {
            c = Rgba.FromHex(0x1E2638);
            if (h > waterLine + 0.004f && SetNoise.Hash(MathF.Floor(u * 700), MathF.Floor(h * 900)) > 0.9f)
                c = Rgba.FromHex(0xFFD58A);
        }
        if (h < waterLine)
            c = Rgba.FromHex(0x152236);
        return c;
    }));
}
