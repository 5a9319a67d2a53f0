using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>The garage's painted surfaces: polished concrete, wall panels, the turntable, the tool board, the shutter.</summary>
internal static class GarageTextures
{
    /// <summary>Polished concrete in 4 m slabs with saw cuts, for a repeating floor.</summary>
    public static Texture Concrete() => PaintedOnce.Get("GarageTextures.Concrete", () => new Texture("garage concrete", 256, 256) { Repeat = true }.Paint((u, v) =>
    {
        float grain = SetNoise.Cloudy(u * 9, v * 9) * 0.5f + SetNoise.Hash(u * 256, v * 256) * 0.08f;
        var c = Rgba.Lerp(Rgba.FromHex(0x6E7173), Rgba.FromHex(0x8E9193), grain);
        float seam = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
        if (seam < 0.004f)
            c = c.Scaled(0.65f);
        return c;
    }));

    /// <summary>
    /// A wall from floor (v = 1) to ceiling (v = 0): a dark dado, an orange stripe, then tall pale panels with seams;
    /// one repeat is two panels wide.
    /// </summary>
    public static Texture WallPanels() => PaintedOnce.Get("GarageTextures.WallPanels", () => new Texture("garage wall", 128, 256) { Repeat = true }.Paint((u, v) =>
    {
        float h = 1 - v;
        if (h < 0.2f)
            return Rgba.Lerp(Rgba.FromHex(0x3B4048), Rgba.FromHex(0x454B54), SetNoise.Cloudy(u * 6, h * 12));
        if (h < 0.235f)
            return h < 0.21f || h > 0.225f ? Rgba.FromHex(0x2A2E34) : Rgba.FromHex(0xE8772E);
        var c = Rgba.Lerp(Rgba.FromHex(0xBFC6CE), Rgba.FromHex(0xCDD3D9), SetNoise.Cloudy(u * 4, h * 8));
        float x = u * 2 % 1;
        if (x < 0.02f || x > 0.98f)
            c = c.Scaled(0.72f);
        if (MathF.Abs(h - 0.62f) < 0.004f)
            c = c.Scaled(0.8f);
        return c;
    }));

    /// <summary>The turntable seen from above: a hazard-striped rim, a steel ring and a grooved dark disc.</summary>
    public static Texture Turntable() => PaintedOnce.Get("GarageTextures.Turntable", () => new Texture("turntable", 512, 512).Paint((u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f) * 2;
        float r = p.Length();
        float angle = MathF.Atan2(p.Y, p.X);
        if (r > 0.93f)
            return (angle * 24 / MathF.PI % 2 + 2) % 2 < 1 ? Rgba.FromHex(0xF2C230) : Rgba.FromHex(0x1B1B1B);
        if (r > 0.9f)
            return Rgba.FromHex(0xA8ADB3);
        var c = Rgba.Lerp(Rgba.FromHex(0x2D3035), Rgba.FromHex(0x383B41), SetNoise.Cloudy(u * 12, v * 12));
        if ((r * 18) % 1 < 0.06f)
            c = c.Scaled(0.85f);
        float ring = MathF.Min(MathF.Abs(r - 0.55f), MathF.Abs(r - 0.3f));
        c = Rgba.Lerp(c, Rgba.FromHex(0x8A9098), SetNoise.Smooth(0.012f, 0.005f, ring));
        float spoke = MathF.Abs((angle / MathF.PI * 4 + 8) % 1 - 0.5f);
        if (spoke > 0.49f && r > 0.3f)
            c = c.Scaled(0.7f);
        return c;
    }));

    /// <summary>A pegboard with hole rows and the painted outlines of the tools that hang on it.</summary>
    public static Texture ToolBoard() => PaintedOnce.Get("GarageTextures.ToolBoard", () => new Texture("tool board", 512, 256).Paint((u, v) =>
    {
        var p = new Vector2(u * 2, v);
        var c = Rgba.Lerp(Rgba.FromHex(0xB08A5A), Rgba.FromHex(0xC29B68), SetNoise.Cloudy(u * 8, v * 4));
        float hx = (u * 64) % 1 - 0.5f, hy = (v * 32) % 1 - 0.5f;
        if (hx * hx + hy * hy < 0.05f)
            c = Rgba.FromHex(0x4A3A28);
        float tools = float.MaxValue;
        for (int i = 0; i < 5; i++)
        {
            float x = 0.2f + i * 0.18f;
            tools = Sdf.Union(tools, Sdf.Segment(p, new(x, 0.22f), new(x, 0.62f), 0.012f + 0.004f * i));
            tools = Sdf.Union(tools, Sdf.Ring(p, new(x, 0.22f), 0.035f, 0.01f));
        }
        tools = Sdf.Union(tools, Sdf.Segment(p, new(1.25f, 0.2f), new(1.25f, 0.7f), 0.015f));
        tools = Sdf.Union(tools, Sdf.Box(p, new(1.25f, 0.2f), new(0.08f, 0.03f), 0.01f));
        tools = Sdf.Union(tools, Sdf.Segment(p, new(1.5f, 0.25f), new(1.5f, 0.75f), 0.02f));
        tools = Sdf.Union(tools, Sdf.Box(p, new(1.75f, 0.45f), new(0.1f, 0.2f), 0.03f));
        c = Rgba.Lerp(c, Rgba.FromHex(0x2A2E34), Sdf.Fill(tools, 0.004f) * 0.85f);
        float frame = MathF.Min(MathF.Min(u, 1 - u) * 2, MathF.Min(v, 1 - v));
        return frame < 0.03f ? Rgba.FromHex(0x30343A) : c;
    }));

    /// <summary>Roller shutter slats: ribs a repeat each, to be tiled up the door.</summary>
    public static Texture Shutter() => PaintedOnce.Get("GarageTextures.Shutter", () => new Texture("shutter", 64, 32) { Repeat = true }.Paint((u, v) =>
    {
        float rib = MathF.Sin(v * MathF.PI * 2);
        return Rgba.Lerp(Rgba.FromHex(0x7E858C), Rgba.FromHex(0xB4BAC0), 0.5f + 0.5f * rib);
    }));
}
