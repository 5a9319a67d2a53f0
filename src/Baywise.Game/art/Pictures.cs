using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>The full-screen pictures: a harbour car park at dusk, seen from above the quay.</summary>
public static class Pictures
{
    sealed record Palette(uint SkyTop, uint Glow, uint Sun, uint Halo, uint Shore, uint Window, uint SeaNear, uint SeaFar, uint SunPath, float SunX, float SunDrop, uint Car);

    static readonly Palette Dusk = new(0x1B2A4A, 0xF29E6D, 0xFFE2A8, 0xFFC98A, 0x24304A, 0xFFD58A, 0x2C4C6E, 0x11273F, 0xF7B985, 0.68f, 0.06f, 0xE2483D);
    static readonly Palette NightSky = new(0x070B1A, 0x1D2C55, 0xF3F1E0, 0x8DA2D8, 0x0E1428, 0xFFCB6B, 0x142640, 0x070F1E, 0xB8C6F0, 0.25f, 0.32f, 0x2F6FD6);
    static readonly Palette MorningSky = new(0x6FA8DC, 0xFCE3B5, 0xFFFBEA, 0xFFF1C7, 0x5A7A96, 0xDDE6EE, 0x4F86B0, 0x2D5C85, 0xFFF3D1, 0.2f, 0.14f, 0xF2B632);

    static readonly Lazy<Texture> Harbour = new(() => PaintHarbour("harbour-dusk", 0.0f, Dusk));
    static readonly Lazy<Texture> Night = new(() => PaintHarbour("harbour-night", 1.7f, NightSky));
    static readonly Lazy<Texture> Morning = new(() => PaintHarbour("harbour-morning", 3.1f, MorningSky));

    public static Texture StartPicture => Harbour.Value;

    /// <summary>The title menu's three backdrops: the same harbour at dusk, at night and in the morning.</summary>
    public static Texture Backdrop(int index) => index switch { 1 => Night.Value, 2 => Morning.Value, _ => Harbour.Value };

    static float Smooth(float a, float b, float x) { float t = Math.Clamp((x - a) / (b - a), 0, 1); return t * t * (3 - 2 * t); }

    static float Hash(float x, float y)
    {
        float h = MathF.Sin(x * 127.1f + y * 311.7f) * 43758.5453f;
        return h - MathF.Floor(h);
    }

    /// <summary>Sky, sea with a sun path, a quay with painted bays and a parked hatchback.</summary>
    static Texture PaintHarbour(string name, float seed, Palette pal) => new Texture(name, 960, 540) { CacheKey = "Pictures." + name }.Paint((u, v) =>
    {
        const float horizon = 0.46f;
        var top = Rgba.FromHex(pal.SkyTop);
        var glow = Rgba.FromHex(pal.Glow);
        Rgba c;
        if (v < horizon)
        {
            float t = v / horizon;
            c = Rgba.Lerp(top, glow, t * t);
            float sun = Vector2.Distance(new(u * 1.78f, v), new(pal.SunX * 1.78f, horizon - pal.SunDrop));
            c = Rgba.Lerp(c, Rgba.FromHex(pal.Sun), Smooth(0.075f, 0.06f, sun));
            c = Rgba.Lerp(c, Rgba.FromHex(pal.Halo), 0.35f * Smooth(0.3f, 0.06f, sun));
            // Far shore with a row of lit windows.
            float hills = horizon - 0.03f - 0.02f * MathF.Sin(u * 9f + seed) - 0.012f * MathF.Sin(u * 23f);
            if (v > hills)
            {
                c = Rgba.FromHex(pal.Shore);
                if (v > hills + 0.008f && Hash(MathF.Floor(u * 160), MathF.Floor(v * 300)) > 0.93f)
                    c = Rgba.FromHex(pal.Window);
            }
        }
        else
        {
            float t = (v - horizon) / (1 - horizon);
            c = Rgba.Lerp(Rgba.FromHex(pal.SeaNear), Rgba.FromHex(pal.SeaFar), t);
            float path = MathF.Abs(u - pal.SunX) * (1.5f - t);
            float ripple = 0.5f + 0.5f * MathF.Sin(v * 400f + MathF.Sin(u * 40f) * 3f);
            c = Rgba.Lerp(c, Rgba.FromHex(pal.SunPath), Smooth(0.12f, 0f, path) * ripple * (1 - t) * 0.8f);
        }

        // The quay: a slab coming in from the lower left with painted bays.
        float quayEdge = 0.62f + (u - 0.0f) * 0.28f;
        if (v > quayEdge)
        {
            float depth = (v - quayEdge) / (1 - quayEdge);
            c = Rgba.Lerp(Rgba.FromHex(0x4A4F5A), Rgba.FromHex(0x2F333B), depth);
            if (v < quayEdge + 0.012f)
                c = Rgba.FromHex(0xD9D4C7);
            float lane = (u - (v - 0.62f) * 0.55f) * 7f;
            float line = MathF.Abs(lane - MathF.Round(lane));
            if (line < 0.02f + depth * 0.015f && v > quayEdge + 0.04f && v < 0.97f)
                c = Rgba.FromHex(0xE8E4D8);
            if (Hash(u * 900, v * 700) > 0.985f)
                c = c.Scaled(1.2f);
        }

        // A small hatchback parked in the second bay, lit by the sunset.
        var p = new Vector2(u * 1.78f, v);
        var carCentre = new Vector2(0.46f * 1.78f, 0.8f);
        float body = Sdf.Box(p, carCentre, new(0.13f, 0.045f), 0.03f);
        float roof = Sdf.Box(p, carCentre + new Vector2(-0.01f, -0.055f), new(0.08f, 0.035f), 0.025f);
        float car = Sdf.Union(body, roof);
        float wheels = Sdf.Union(Sdf.Circle(p, carCentre + new Vector2(-0.085f, 0.045f), 0.028f), Sdf.Circle(p, carCentre + new Vector2(0.085f, 0.045f), 0.028f));
        c = Rgba.Lerp(c, Rgba.Black.WithAlpha(1), 0.45f * Sdf.Fill(Sdf.Box(p, carCentre + new Vector2(0, 0.075f), new(0.15f, 0.01f), 0.01f), 0.02f));
        c = Rgba.Lerp(c, Rgba.FromHex(pal.Car), Sdf.Fill(car, 0.003f));
        c = Rgba.Lerp(c, Rgba.FromHex(0x9FC6E0), Sdf.Fill(Sdf.Box(p, carCentre + new Vector2(0.005f, -0.058f), new(0.06f, 0.02f), 0.012f), 0.003f));
        c = Rgba.Lerp(c, Rgba.FromHex(0x1A1A1E), Sdf.Fill(wheels, 0.003f));
        c = Rgba.Lerp(c, Rgba.FromHex(0xFFE9A8), Sdf.Fill(Sdf.Circle(p, carCentre + new Vector2(0.125f, -0.01f), 0.01f), 0.004f));

        // Vignette.
        float vignette = 1f - 0.35f * MathF.Pow(Vector2.Distance(new(u, v), new(0.5f, 0.5f)) * 1.3f, 2f);
        return c.Scaled(vignette) with { A = 1f };
    });
}
