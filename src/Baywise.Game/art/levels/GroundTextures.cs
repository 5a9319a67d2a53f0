using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The drivable ground of each theme as a tile that repeats every <see cref="TileMetres"/> metres. The grounds are
/// kept in the middle of the brightness range so white lines, orange cones and dark tyres all stand out on them.
/// </summary>
internal static class GroundTextures
{
    public static float TileMetres(string theme) => theme switch { "market" => 8f, "waterfront" => 20f, _ => 16f };

    public static Texture For(string theme) => PaintedOnce.Get("GroundTextures." + theme, () => new Texture("ground " + theme, 512, 512) { Repeat = true }
        .Paint(theme switch
        {
            "yard" => Yard,
            "farm" => Farm,
            "market" => Cobbles,
            "hotel" => Asphalt,
            "carpark" => FloorSlab,
            _ => Quay,
        }));

    /// <summary>Poured concrete panels 5 m square, weathered and stained.</summary>
    static Rgba Quay(float u, float v)
    {
        float n = TileNoise.Cloudy(u, v, 12);
        var c = Rgba.Lerp(Rgba.FromHex(0x6C6B66), Rgba.FromHex(0x84827B), n);
        c = c.Scaled(0.94f + SetNoise.Hash(u * 512, v * 512) * 0.09f);
        // Each 5 m panel was poured on its own: a shade of its own, a dark joint round it.
        c = c.Scaled(0.95f + 0.08f * SetNoise.Hash(MathF.Floor(u * 4), MathF.Floor(v * 4)));
        float joint = MathF.Min(Distance(u * 4), Distance(v * 4)) * 5f;
        if (joint < 0.03f)
            c = c.Scaled(0.62f);
        float stain = TileNoise.Cloudy(u + 0.3f, v + 0.7f, 5);
        return Rgba.Lerp(c, Rgba.FromHex(0x55544F), SetNoise.Smooth(0.64f, 0.8f, stain) * 0.35f);
    }

    /// <summary>Packed gravel with tyre-worn darker bands and stones catching the light.</summary>
    static Rgba Yard(float u, float v)
    {
        float n = TileNoise.Cloudy(u, v, 16);
        var c = Rgba.Lerp(Rgba.FromHex(0x6E675B), Rgba.FromHex(0x8C8372), n);
        float grit = SetNoise.Hash(u * 512, v * 512);
        if (grit > 0.86f)
            c = c.Scaled(1.18f);
        else if (grit < 0.12f)
            c = c.Scaled(0.78f);
        float worn = TileNoise.Cloudy(u + 0.4f, v, 4);
        return Rgba.Lerp(c, Rgba.FromHex(0x5A554E), SetNoise.Smooth(0.55f, 0.75f, worn) * 0.35f);
    }

    /// <summary>A trodden earth track with tufts of grass and small stones.</summary>
    static Rgba Farm(float u, float v)
    {
        float n = TileNoise.Cloudy(u, v, 16);
        var c = Rgba.Lerp(Rgba.FromHex(0x6E5232), Rgba.FromHex(0x8E6E46), n);
        float grass = TileNoise.Cloudy(u + 0.2f, v + 0.6f, 14);
        float blade = SetNoise.Hash(u * 512, v * 512);
        c = Rgba.Lerp(c, Rgba.FromHex(0x66783A), SetNoise.Smooth(0.62f, 0.76f, grass) * (0.45f + 0.35f * blade));
        if (blade > 0.95f)
            c = Rgba.Lerp(c, Rgba.FromHex(0xA89A80), 0.6f);
        return c.Scaled(0.94f + blade * 0.08f);
    }

    /// <summary>Granite setts in courses 0.25 m deep, each stone its own shade, dark joints between.</summary>
    static Rgba Cobbles(float u, float v)
    {
        const int rows = 32, perRow = 40;
        float row = v * rows;
        float ri = MathF.Floor(row);
        float col = u * perRow + (ri % 2) * 0.5f;
        float ci = MathF.Floor(col);
        float fx = col - ci, fy = row - ri;
        float edge = MathF.Min(MathF.Min(fx, 1 - fx) * 0.8f, MathF.Min(fy, 1 - fy));
        float shade = SetNoise.Hash(((ci % perRow) + perRow) % perRow, ri);
        var stone = Rgba.Lerp(Rgba.FromHex(0x6A655E), Rgba.FromHex(0x8E8880), shade);
        stone = stone.Scaled(0.92f + 0.12f * TileNoise.Cloudy(u, v, 24) + 0.06f * SetNoise.Smooth(0.3f, 0.0f, MathF.Abs(fy - 0.35f)));
        return Rgba.Lerp(Rgba.FromHex(0x3A3733), stone, SetNoise.Smooth(0.04f, 0.12f, edge));
    }

    /// <summary>Fine dark asphalt with a little aggregate sparkle and faint patching.</summary>
    static Rgba Asphalt(float u, float v)
    {
        float n = TileNoise.Cloudy(u, v, 20);
        var c = Rgba.Lerp(Rgba.FromHex(0x414347), Rgba.FromHex(0x505258), n);
        float grit = SetNoise.Hash(u * 512, v * 512);
        c = c.Scaled(0.9f + grit * 0.18f);
        float patch = TileNoise.Cloudy(u + 0.5f, v + 0.1f, 4);
        return Rgba.Lerp(c, Rgba.FromHex(0x34363A), SetNoise.Smooth(0.6f, 0.64f, patch) * 0.5f);
    }

    /// <summary>A power-floated concrete deck: pale, trowel-smooth, oil spots, and saw cuts every 4 m.</summary>
    static Rgba FloorSlab(float u, float v)
    {
        float n = TileNoise.Cloudy(u, v, 10);
        var c = Rgba.Lerp(Rgba.FromHex(0x7A7D7C), Rgba.FromHex(0x8E918E), n);
        c = c.Scaled(0.96f + SetNoise.Hash(u * 512, v * 512) * 0.06f);
        if (MathF.Min(Distance(u * 4), Distance(v * 4)) * 4f < 0.02f)
            c = c.Scaled(0.72f);
        float oil = TileNoise.Cloudy(u + 0.8f, v + 0.3f, 9);
        return Rgba.Lerp(c, Rgba.FromHex(0x5A5C5C), SetNoise.Smooth(0.7f, 0.76f, oil) * 0.4f);
    }

    /// <summary>How far a coordinate is from the nearest whole number.</summary>
    static float Distance(float x) => MathF.Abs(x - MathF.Round(x));
}
