using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>The painted surfaces of the scenery round a level: water, grass, fields, pavements and building fronts.</summary>
internal static class SceneryTextures
{
    /// <summary>Open water in daylight colours; the lights darken it at night. One tile is 16 m.</summary>
    public static Texture Water() => PaintedOnce.Get("SceneryTextures.Water", () => new Texture("level water", 256, 256) { Repeat = true }.Paint((u, v) =>
    {
        float x = u * MathF.PI * 2, y = v * MathF.PI * 2;
        float wave = MathF.Sin(y * 6 + MathF.Sin(x * 2) * 1.5f) * 0.5f + MathF.Sin(y * 11 + x * 3 + MathF.Sin(x * 5)) * 0.3f
            + MathF.Sin(x * 4 - y * 3) * 0.2f;
        var c = Rgba.Lerp(Rgba.FromHex(0x1C4A66), Rgba.FromHex(0x2E6A86), 0.5f + 0.5f * wave);
        return Rgba.Lerp(c, Rgba.FromHex(0xC8DCE6), SetNoise.Smooth(0.75f, 0.97f, wave) * 0.6f);
    }));

    /// <summary>Mown grass with clover patches; one tile is 8 m.</summary>
    public static Texture Grass() => PaintedOnce.Get("SceneryTextures.Grass", () => new Texture("grass", 256, 256) { Repeat = true }.Paint((u, v) =>
    {
        var c = Rgba.Lerp(Rgba.FromHex(0x4C7A30), Rgba.FromHex(0x6A9640), TileNoise.Cloudy(u, v, 8));
        c = c.Scaled(0.88f + SetNoise.Hash(u * 256, v * 256) * 0.2f);
        return Rgba.Lerp(c, Rgba.FromHex(0x3E6428), SetNoise.Smooth(0.6f, 0.75f, TileNoise.Cloudy(u + 0.3f, v, 3)) * 0.5f);
    }));

    /// <summary>A ploughed field with crops in rows running along v; one tile is 8 m, rows every 0.5 m.</summary>
    public static Texture Field() => PaintedOnce.Get("SceneryTextures.Field", () => new Texture("field", 256, 256) { Repeat = true }.Paint((u, v) =>
    {
        float row = MathF.Abs(u * 16 % 1 - 0.5f) * 2;
        var soil = Rgba.Lerp(Rgba.FromHex(0x5A4028), Rgba.FromHex(0x70523A), TileNoise.Cloudy(u, v, 8));
        var crop = Rgba.Lerp(Rgba.FromHex(0x6E8E2E), Rgba.FromHex(0x9AAE3A), TileNoise.Cloudy(u + 0.5f, v, 4));
        float leaf = SetNoise.Smooth(0.55f, 0.35f, row) * (0.75f + 0.25f * SetNoise.Hash(u * 256, v * 256));
        return Rgba.Lerp(soil, crop, leaf);
    }));

    /// <summary>Pavement slabs 0.6 m square with a darker edging course; one tile is 4.8 m.</summary>
    public static Texture Paving() => PaintedOnce.Get("SceneryTextures.Paving", () => new Texture("paving", 256, 256) { Repeat = true }.Paint((u, v) =>
    {
        float fx = u * 8 % 1, fy = v * 8 % 1;
        float slab = SetNoise.Hash(MathF.Floor(u * 8), MathF.Floor(v * 8));
        var c = Rgba.Lerp(Rgba.FromHex(0x9E988C), Rgba.FromHex(0xB4AEA2), slab).Scaled(0.95f + 0.08f * TileNoise.Cloudy(u, v, 8));
        return MathF.Min(MathF.Min(fx, 1 - fx), MathF.Min(fy, 1 - fy)) < 0.03f ? c.Scaled(0.7f) : c;
    }));

    /// <summary>Corrugated cladding of a shed, 6 m wide and 8 m tall: a roller door, a band of high windows.</summary>
    public static Texture Shed(bool night) => PaintedOnce.Get("SceneryTextures.Shed." + night, () => new Texture("shed", 128, 128) { Repeat = true }.Paint((u, v) =>
    {
        float rib = 0.5f + 0.5f * MathF.Sin(u * MathF.PI * 2 * 24);
        var c = Rgba.Lerp(Rgba.FromHex(0x6C7C8A), Rgba.FromHex(0x8494A2), rib);
        bool door = u > 0.2f && u < 0.65f && v > 0.48f;
        bool window = v > 0.14f && v < 0.24f && u * 5 % 1 > 0.15f && u * 5 % 1 < 0.85f;
        if (door)
            c = Rgba.Lerp(Rgba.FromHex(0x8A8E90), Rgba.FromHex(0xA2A6A8), 0.5f + 0.5f * MathF.Sin(v * 160));
        if (v > 0.96f)
            c = Rgba.FromHex(0x4A4E52);
        if (night)
            return window ? Rgba.FromHex(0xE8C888) : c.Scaled(0.22f);
        return window ? Rgba.FromHex(0x2A3440) : c;
    }));

    /// <summary>
    /// Four shop fronts side by side (u quarters), each 6 m wide and 9 m tall: a glazed shop floor with a sign band,
    /// two floors of windows above in its own plaster colour. At night the shops and some windows are lit.
    /// </summary>
    public static Texture Shops(bool night) => PaintedOnce.Get("SceneryTextures.Shops." + night, () => new Texture("shop fronts", 512, 192).Paint((u, v) =>
    {
        int shop = Math.Min((int)(u * 4), 3);
        float x = u * 4 - shop, y = (1 - v) * 9f;
        var plaster = shop switch { 0 => Rgba.FromHex(0xD9A35E), 1 => Rgba.FromHex(0x7FA8A0), 2 => Rgba.FromHex(0xC9776A), _ => Rgba.FromHex(0xDCCFA8) };
        plaster = plaster.Scaled(0.92f + 0.1f * SetNoise.Cloudy(u * 40, v * 20));
        var sign = shop switch { 0 => Rgba.FromHex(0x2A4E8A), 1 => Rgba.FromHex(0xA83228), 2 => Rgba.FromHex(0x2E6A3A), _ => Rgba.FromHex(0x6A2A6A) };
        Rgba c = plaster;
        if (y < 3.1f)
        {
            bool glass = x > 0.06f && x < 0.94f && y > 0.35f && y < 2.6f && MathF.Abs(x - 0.5f) > 0.02f;
            c = glass ? (night ? Rgba.FromHex(0xF4D9A0) : Rgba.FromHex(0x3A4A58)) : Rgba.FromHex(0x3C3630);
            if (glass && !night && y > 1.6f)
                c = Rgba.FromHex(0x5A6E80);
        }
        else if (y < 3.8f)
            c = MathF.Abs(x - 0.5f) < 0.3f && MathF.Abs(y - 3.45f) < 0.15f && (x * 30 % 1) < 0.6f ? Rgba.FromHex(0xF2EEE0) : sign;
        else
        {
            float wx = x * 3 % 1, wy = (y - 3.8f) % 2.6f;
            if (wx > 0.25f && wx < 0.75f && wy > 0.5f && wy < 2.0f)
            {
                bool lit = SetNoise.Hash(shop * 3 + MathF.Floor(x * 3), MathF.Floor((y - 3.8f) / 2.6f)) > 0.45f;
                c = night ? (lit ? Rgba.FromHex(0xF0C88A) : Rgba.FromHex(0x14181E)) : Rgba.FromHex(0x2C3844);
                if (!night && wy > 1.4f) c = Rgba.FromHex(0x4A5E70);
            }
            else if (wy < 0.18f && wx > 0.2f && wx < 0.8f)
                c = Rgba.FromHex(0xEEE8DA);
        }
        return night && y >= 3.8f && c == plaster ? c.Scaled(0.25f) : night && c == sign ? c.Scaled(0.8f) : c;
    }));

    /// <summary>
    /// Four by four bays of a hotel front, each 4 m wide and 3.2 m tall: pale stone, a tall window with a balcony
    /// rail. At night most rooms are lit, each its own warmth.
    /// </summary>
    public static Texture HotelWindows(bool night) => PaintedOnce.Get("SceneryTextures.Hotel." + night, () =>
        new Texture("hotel front", 256, 256) { Repeat = true }.Paint((u, v) =>
    {
        float cx = MathF.Floor(u * 4), cy = MathF.Floor(v * 4);
        float x = u * 4 - cx, y = v * 4 - cy;
        var stone = Rgba.Lerp(Rgba.FromHex(0xE4DCCB), Rgba.FromHex(0xD2C8B4), TileNoise.Cloudy(u, v, 16));
        bool window = x > 0.22f && x < 0.78f && y > 0.2f && y < 0.86f;
        bool rail = y > 0.62f && y < 0.66f && x > 0.18f && x < 0.82f;
        if (rail)
            return night ? Rgba.FromHex(0x101010) : Rgba.FromHex(0x2A2A2A);
        if (window)
        {
            float room = SetNoise.Hash(cx, cy);
            if (night)
                return room > 0.3f ? Rgba.Lerp(Rgba.FromHex(0xF2C88A), Rgba.FromHex(0xF4E6C8), SetNoise.Hash(cy, cx)) : Rgba.FromHex(0x182030);
            return y < 0.45f ? Rgba.FromHex(0x7C98B4) : Rgba.FromHex(0x34465A).Scaled(0.9f + 0.2f * room);
        }
        return night ? stone.Scaled(0.2f) : stone;
    }));

    /// <summary>Chain-link mesh in diamonds, clear between the wires; one tile is 1 m square.</summary>
    public static Texture ChainLink() => PaintedOnce.Get("SceneryTextures.ChainLink", () => new Texture("chain link", 64, 64) { Repeat = true }.Paint((u, v) =>
    {
        float a = MathF.Abs((u + v) * 8 % 1 - 0.5f), b = MathF.Abs((u - v + 1) * 8 % 1 - 0.5f);
        float wire = MathF.Max(SetNoise.Smooth(0.36f, 0.46f, a), SetNoise.Smooth(0.36f, 0.46f, b));
        return wire > 0.5f ? Rgba.FromHex(0xA6ACB2) : Rgba.Clear;
    }));
}
