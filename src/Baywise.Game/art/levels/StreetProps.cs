using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>The small street furniture of a level: cones, bollards, pillars and planters, each in its own frame.</summary>
internal static class StreetProps
{
    /// <summary>A traffic cone on a square-cornered rubber foot, with two white reflective collars.</summary>
    public static void Cone(LevelKit kit, MaterialBatch into, PropFootprint f)
    {
        float r = MathF.Max(f.Length, f.Width) / 2, h = f.Height;
        kit.Solid(into, Rubber).Cylinder(Vector3.Zero, new Vector3(0, 0.045f, 0), r, 8, smooth: false);
        float bottom = r * 0.74f, top = r * 0.14f;
        float RadiusAt(float y) => bottom + (top - bottom) * (y - 0.045f) / (h - 0.045f);
        kit.Solid(into, Orange).Cone(new Vector3(0, 0.045f, 0), new Vector3(0, h, 0), bottom, top, 18);
        foreach (var (from, to) in new[] { (0.36f, 0.46f), (0.54f, 0.6f) })
        {
            float y0 = from * h / 0.75f, y1 = to * h / 0.75f;
            kit.Solid(into, White).Cone(new Vector3(0, y0, 0), new Vector3(0, y1, 0), RadiusAt(y0) + 0.006f, RadiusAt(y1) + 0.006f, 18, caps: false);
        }
    }

    /// <summary>
    /// A steel bollard with a domed cap and a reflective band; on the quay it is an iron mooring post with a flared
    /// head, at the hotel brushed steel.
    /// </summary>
    public static void Bollard(LevelKit kit, MaterialBatch into, PropFootprint f)
    {
        float r = MathF.Max(f.Length, f.Width) / 2, h = f.Height;
        if (kit.Theme == "waterfront")
        {
            var iron = kit.Solid(into, Dark);
            iron.Cylinder(Vector3.Zero, new Vector3(0, h * 0.8f, 0), r * 0.75f, 16);
            iron.Cone(new Vector3(0, h * 0.8f, 0), new Vector3(0, h * 0.92f, 0), r * 0.75f, r, 16);
            iron.Cylinder(new Vector3(0, h * 0.92f, 0), new Vector3(0, h, 0), r, 16);
            return;
        }
        int body = kit.Theme == "hotel" ? Silver : Yellow, band = kit.Theme == "hotel" ? Dark : White;
        float rb = r * 0.92f;
        kit.Solid(into, body).Cylinder(Vector3.Zero, new Vector3(0, h - rb, 0), rb, 16);
        kit.Solid(into, body).Sphere(new Vector3(0, h - rb, 0), rb, 16, 6);
        kit.Solid(into, band).Cylinder(new Vector3(0, h * 0.68f, 0), new Vector3(0, h * 0.8f, 0), r * 0.92f + 0.005f, 16, caps: false);
        kit.Solid(into, Rubber).Cylinder(Vector3.Zero, new Vector3(0, 0.05f, 0), r, 16);
    }

    /// <summary>A square concrete column; where vehicles work, its foot is banded yellow and black.</summary>
    public static void Pillar(LevelKit kit, MaterialBatch into, PropFootprint f)
    {
        bool banded = kit.Theme is "carpark" or "yard" or "market";
        int body = kit.Theme == "hotel" ? Cream : Concrete;
        var size = new Vector3(f.Width, f.Height, f.Length);
        if (!banded)
        {
            kit.Solid(into, body).Box(new Vector3(0, f.Height / 2, 0), size - new Vector3(0.06f, 0, 0.06f));
            kit.Solid(into, kit.Theme == "hotel" ? Stone : DarkGrey).Box(new Vector3(0, 0.15f, 0), new Vector3(f.Width, 0.3f, f.Length));
            return;
        }
        const float band = 0.2f, bandedTo = 1.2f;
        kit.Solid(into, body).Box(new Vector3(0, (f.Height + bandedTo) / 2, 0), new Vector3(f.Width - 0.02f, f.Height - bandedTo, f.Length - 0.02f));
        for (int i = 0; i * band < bandedTo; i++)
            kit.Solid(into, i % 2 == 0 ? Dark : Yellow).Box(new Vector3(0, band * (i + 0.5f), 0), new Vector3(f.Width, band, f.Length));
    }

    /// <summary>A planter box with a rim, soil and a rounded shrub that stays inside its footprint.</summary>
    public static void Planter(LevelKit kit, MaterialBatch into, PropFootprint f)
    {
        int box = kit.Theme switch { "market" => Terracotta, "hotel" => Cream, "farm" => Wood, _ => Concrete };
        float boxHeight = f.Height * 0.55f;
        kit.Solid(into, box).Box(new Vector3(0, boxHeight / 2 - 0.02f, 0), new Vector3(f.Width - 0.06f, boxHeight - 0.04f, f.Length - 0.06f));
        kit.Solid(into, kit.Theme == "hotel" ? Stone : box).Box(new Vector3(0, boxHeight - 0.02f, 0), new Vector3(f.Width, 0.04f, f.Length));
        kit.Solid(into, Soil).Box(new Vector3(0, boxHeight + 0.005f, 0), new Vector3(f.Width - 0.14f, 0.01f, f.Length - 0.14f));
        float crown = f.Height - boxHeight;
        float r = MathF.Min(MathF.Min(f.Width, f.Length) * 0.28f, crown * 0.9f);
        float spreadX = f.Width / 2 - r - 0.04f, spreadZ = f.Length / 2 - r - 0.04f;
        var random = new Random(7);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 2.4f;
            var at = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(a) * spreadX * 0.8f, 0, MathF.Sin(a) * spreadZ * 0.8f);
            float size = r * (i == 0 ? 1f : 0.75f + 0.15f * (float)random.NextDouble());
            at.Y = f.Height - size;
            kit.Solid(into, i % 2 == 0 ? Leaf : LeafDark).Sphere(at, size, 10, 6);
        }
    }
}
