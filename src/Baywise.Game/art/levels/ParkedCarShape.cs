using System.Numerics;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// A parked car, simpler than the player's: a bevelled body, a glass cabin under a painted roof, wheels, lamps and
/// bumpers, filling its footprint. The variant picks the paint and whether it is a saloon, a hatch or an estate.
/// </summary>
internal static class ParkedCarShape
{
    public static void Draw(LevelKit kit, MaterialBatch into, PropFootprint f, int variant)
    {
        float half = f.Length / 2, w = f.Width, h = f.Height;
        float sx = f.Length / 4.2f, sy = h / 1.5f;
        Vector2 P(float z, float y) => new(z * sx, y * sy);
        int paint = CarPaints[Math.Abs(variant) % CarPaints.Length];
        int style = Math.Abs(variant) % 3;

        kit.Solid(into, paint).Extrude(stackalloc Vector2[]
        {
            P(-2.08f, 0.3f), P(2.06f, 0.3f), P(2.1f, 0.55f), P(2.02f, 0.78f), P(1.1f, 0.92f), P(-1.2f, 0.95f),
            P(style == 1 ? -2.04f : -2.0f, style == 0 ? 0.92f : 0.98f), P(-2.1f, 0.6f),
        }, w - 0.1f, 0.08f, 25f);
        // The cabin's glass, narrower than the body, and its painted roof.
        float rearGlass = style switch { 1 => -1.95f, 2 => -1.98f, _ => -1.25f };
        float rearRoof = style switch { 1 => -1.55f, 2 => -1.85f, _ => -0.8f };
        var cabin = new[] { P(1.05f, 0.9f), P(0.35f, 1.4f), P(rearRoof, 1.4f), P(rearGlass, 0.93f) };
        kit.Solid(into, Glass).Extrude(cabin, w - 0.34f, 0.05f);
        kit.Solid(into, paint).Extrude(stackalloc Vector2[]
        {
            P(0.38f, 1.39f), P(0.32f, 1.5f), P(rearRoof + 0.06f, 1.5f), P(rearRoof - 0.04f, 1.39f),
        }, w - 0.36f, 0.03f);

        var trim = kit.Solid(into, Dark);
        foreach (int s in new[] { -1, 1 })
            trim.Box(new Vector3(0, 0.32f * sy, s * (half - 0.06f)), new Vector3(w - 0.14f, 0.16f * sy, 0.12f));
        foreach (int s in new[] { -1, 1 })
        {
            kit.Solid(into, Lens).Box(new Vector3(s * (w / 2 - 0.3f), 0.66f * sy, half - 0.07f), new Vector3(0.36f, 0.12f, 0.1f));
            kit.Solid(into, TailLamp).Box(new Vector3(s * (w / 2 - 0.28f), 0.76f * sy, -half + 0.06f), new Vector3(0.32f, 0.14f, 0.1f));
            kit.Solid(into, Dark).Box(new Vector3(s * (w / 2 - 0.06f), 1.0f * sy, 0.95f * sx), new Vector3(0.12f, 0.09f, 0.16f));
        }
        float radius = 0.33f * sy, axle = 1.35f * sx;
        foreach (float z in new[] { -axle, axle })
            foreach (int s in new[] { -1, 1 })
            {
                kit.Solid(into, Rubber).Cylinder(new Vector3(s * (w / 2 - 0.24f), radius, z), new Vector3(s * (w / 2 - 0.01f), radius, z), radius, 16);
                kit.Solid(into, Silver).Cylinder(new Vector3(s * (w / 2 - 0.02f), radius, z), new Vector3(s * (w / 2), radius, z), radius * 0.6f, 12);
            }
    }
}
