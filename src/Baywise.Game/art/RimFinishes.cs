/*
 * Paints four small repeating textures from formulas on the first read of Textures and reuses the
 * same array afterwards.
 */
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>The rim finishes sold for the hatchback, the SUV and the limousine, as small textures drawn in code.</summary>
public static class RimFinishes
{
    static readonly Lazy<Texture[]> All = new(() => new[]
    {
        Brushed("rims-silver", Rgba.FromHex(0xD4D8DE), Rgba.FromHex(0x9AA1AB)),
        Brushed("rims-graphite", Rgba.FromHex(0x3A3D44), Rgba.FromHex(0x16181C)),
        Brushed("rims-gold", Rgba.FromHex(0xF2CC6B), Rgba.FromHex(0xA87920)),
        Striped("rims-redline", Rgba.FromHex(0x2A2C31), Rgba.FromHex(0xE03A2F)),
    });

    public static Texture[] Textures => All.Value;

    /// <summary>
    /// Entry i labels Textures[i], so a change of order in one list needs the same change in the
    /// other.
    /// </summary>
    public static readonly string[] Names = { "Silver", "Graphite", "Gold", "Redline" };

    static float Grain(int x, int y)
    {
        float h = MathF.Sin(x * 12.9898f + y * 78.233f) * 43758.547f;
        return h - MathF.Floor(h);
    }

    static Texture Brushed(string name, Rgba light, Rgba dark) => new Texture(name, 64, 64) { Repeat = true, CacheKey = "RimFinishes.brushed." + name }.Paint((u, v) =>
    {
        // Grain shifts the sine's phase by up to 3 radians in each of 64 columns, which breaks up
        // the streaks.
        float streak = 0.5f + 0.5f * MathF.Sin(v * 40f + Grain((int)(u * 64), 0) * 3f);
        float t = 0.25f + 0.5f * v + 0.15f * streak;
        return Rgba.Lerp(light, dark, Math.Clamp(t, 0, 1));
    });

    static Texture Striped(string name, Rgba body, Rgba stripe) => new Texture(name, 64, 64) { Repeat = true, CacheKey = "RimFinishes.striped." + name }.Paint((u, v) =>
    {
        // Distance from the middle of each quarter of v: v = 0.125 gives 0 and takes the stripe, v
        // = 0 gives 0.5 and takes the body.
        float band = MathF.Abs((v * 4f) % 1f - 0.5f);
        return band < 0.08f ? stripe : Rgba.Lerp(body.Scaled(1.3f), body, v);
    });
}
