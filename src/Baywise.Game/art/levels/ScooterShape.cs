/*
 * Builds a scooter from primitives added to the caller's batch, standing on y = 0, centred on the
 * footprint and facing +Z. Lengthwise positions scale with half the footprint's length and the
 * handlebars follow its height, while floorboard, body and seat keep fixed heights.
 */
using System.Numerics;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>A parked scooter, upright on its stand: small wheels, floorboard, leg shield, seat and handlebars.</summary>
internal static class ScooterShape
{
    public static void Draw(LevelKit kit, MaterialBatch into, PropFootprint f, int variant)
    {
        float half = f.Length / 2, w = f.Width, h = f.Height;
        // The sign of the variant is dropped and the palette index starts two along, so variant 0
        // takes the third paint.
        int paint = CarPaints[(Math.Abs(variant) + 2) % CarPaints.Length];
        // Wheels shrink once the footprint is shorter than 1.76 m; at 1.6 m the radius is 0.2.
        float r = MathF.Min(0.22f, half * 0.25f);
        foreach (float z in new[] { -half + r + 0.02f, half - r - 0.02f })
        {
            kit.Solid(into, Rubber).Cylinder(new Vector3(-0.06f, r, z), new Vector3(0.06f, r, z), r, 14);
            // The hub is 5 mm wider than the tyre on each side, so it shows past the tyre's faces.
            kit.Solid(into, Silver).Cylinder(new Vector3(-0.065f, r, z), new Vector3(0.065f, r, z), r * 0.5f, 10);
        }
        kit.Solid(into, Dark).Box(new Vector3(0, 0.3f, 0.05f), new Vector3(0.32f, 0.08f, half));
        kit.Solid(into, paint).RoundedBox(new Vector3(0, 0.5f, -half * 0.42f), new Vector3(0.38f, 0.36f, half * 0.85f), 0.08f, 2);
        // The seat's underside, 0.73 - 0.05, meets the body's top, 0.5 + 0.18, at 0.68 m.
        kit.Solid(into, Dark).RoundedBox(new Vector3(0, 0.73f, -half * 0.4f), new Vector3(0.3f, 0.1f, half * 0.7f), 0.04f, 2);
        // The negative pitch leans the shield's top back toward the seat.
        kit.Solid(into, paint).Box(new Vector3(0, 0.58f, half * 0.5f), new Vector3(0.4f, 0.62f, 0.08f), new Vector3(-12, 0, 0));
        kit.Solid(into, paint).RoundedBox(new Vector3(0, r + 0.12f, half - r - 0.02f), new Vector3(0.16f, 0.12f, r * 1.8f), 0.04f, 2);
        var steel = kit.Solid(into, Steel);
        steel.Beam(new Vector3(0, r, half - r - 0.02f), new Vector3(0, h - 0.12f, half * 0.55f), new Vector2(0.05f, 0.05f));
        steel.Beam(new Vector3(-(w / 2 - 0.02f), h - 0.12f, half * 0.55f), new Vector3(w / 2 - 0.02f, h - 0.12f, half * 0.55f), new Vector2(0.04f, 0.04f));
        foreach (int s in new[] { -1, 1 })
        {
            kit.Solid(into, Dark).Box(new Vector3(s * (w / 2 - 0.06f), h - 0.12f, half * 0.55f), new Vector3(0.1f, 0.05f, 0.05f));
            // Centred 0.03 below h and 0.06 tall, these end exactly at the footprint's height.
            kit.Solid(into, Dark).Box(new Vector3(s * 0.22f, h - 0.03f, half * 0.52f), new Vector3(0.08f, 0.06f, 0.02f));
        }
        kit.Solid(into, paint).Box(new Vector3(0, h - 0.16f, half * 0.62f), new Vector3(0.22f, 0.12f, 0.12f));
        // The lamp housing's front is 0.06 ahead of its centre, so this 0.01 thick lens lies right
        // against it.
        kit.Solid(into, Lens).Box(new Vector3(0, h - 0.16f, half * 0.62f + 0.065f), new Vector3(0.14f, 0.07f, 0.01f));
    }
}
