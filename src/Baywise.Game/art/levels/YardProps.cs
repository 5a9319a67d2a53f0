/*
 * Models containers and hay bales as simple solids, each written into the caller's MaterialBatch
 * through a builder that kit.Solid gives for a colour. Both methods work alone and keep no state
 * between calls: the footprint gives the size and the variant picks the look. Shapes are centred
 * on X and Z and rise from y = 0, with Width along X, Height along Y and Length along Z.
 */
using System.Numerics;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>Shipping containers and hay bales, each in its own frame.</summary>
internal static class YardProps
{
    static readonly int[] ContainerPaints = { Blue, RustRed, Green, Amber, Teal, White };

    /// <summary>A corrugated steel container with corner posts and castings, its doors at the +Z end.</summary>
    public static void Container(LevelKit kit, MaterialBatch into, PropFootprint f, int variant)
    {
        // Math.Abs keeps the index from going negative, as % keeps the sign in C#: variant -7
        // gives 7 % 6 = 1, RustRed.
        int paint = ContainerPaints[Math.Abs(variant) % ContainerPaints.Length];
        float hx = f.Width / 2, hz = f.Length / 2, h = f.Height;
        // The body stops 3 cm short of each side, so the ribs can stand out from it and still end
        // at the footprint's edge.
        kit.Solid(into, paint).Box(new Vector3(0, h / 2, 0), new Vector3(f.Width - 0.06f, h - 0.02f, f.Length - 0.06f));
        var ribs = kit.Solid(into, paint);
        // Ribs sit about 0.3 m apart, stretched to fit: a length of 6 gives count 18, a pitch of
        // 0.311 and 19 ribs a side. The length must exceed 0.7, or count is too small to divide
        // by.
        int count = (int)((f.Length - 0.4f) / 0.3f);
        for (int i = 0; i <= count; i++)
        {
            float z = -hz + 0.2f + i * (f.Length - 0.4f) / count;
            foreach (int s in new[] { -1, 1 })
                ribs.Box(new Vector3(s * (hx - 0.03f), h / 2, z), new Vector3(0.06f, h - 0.3f, 0.12f));
        }
        var frame = kit.Solid(into, Dark);
        foreach (int sx in new[] { -1, 1 })
            foreach (int sz in new[] { -1, 1 })
                frame.Box(new Vector3(sx * (hx - 0.08f), h / 2, sz * (hz - 0.08f)), new Vector3(0.16f, h, 0.16f));
        foreach (float y in new[] { 0.08f, h - 0.08f })
            foreach (int s in new[] { -1, 1 })
            {
                frame.Box(new Vector3(s * (hx - 0.07f), y, 0), new Vector3(0.14f, 0.16f, f.Length - 0.1f));
                frame.Box(new Vector3(0, y, s * (hz - 0.07f)), new Vector3(f.Width - 0.1f, 0.16f, 0.14f));
            }
        var bars = kit.Solid(into, Steel);
        foreach (float x in new[] { -0.75f, -0.35f, 0.35f, 0.75f })
            bars.Box(new Vector3(x * hx / 1.2f, h / 2, hz - 0.02f), new Vector3(0.05f, h - 0.35f, 0.04f));
        kit.Solid(into, White).Box(new Vector3(hx - 0.005f, h - 0.55f, -hz * 0.55f), new Vector3(0.01f, 0.3f, 1.4f));
    }

    /// <summary>A round bale lying on its side (even variants) or a tied square bale, of golden straw.</summary>
    public static void HayBale(LevelKit kit, MaterialBatch into, PropFootprint f, int variant)
    {
        float hz = f.Length / 2, h = f.Height;
        if (Math.Abs(variant) % 2 == 0)
        {
            // The smaller of width and height sets the radius, so the round bale stays inside its
            // footprint; its axis at y = r rests it on the ground.
            float r = MathF.Min(f.Width, h) / 2;
            kit.Solid(into, Straw).Cylinder(new Vector3(0, r, -hz + 0.03f), new Vector3(0, r, hz - 0.03f), r - 0.01f, 22);
            var ends = kit.Solid(into, StrawDark);
            foreach (int s in new[] { -1, 1 })
            {
                ends.Cylinder(new Vector3(0, r, s * (hz - 0.03f)), new Vector3(0, r, s * hz), r * 0.92f, 22);
                ends.Tube(new Vector3(0, r, s * (hz - 0.03f)), new Vector3(0, r, s * (hz - 0.02f)), r * 0.55f, r * 0.5f, 18);
            }
            foreach (float z in new[] { -0.45f, 0f, 0.45f })
                ends.Cylinder(new Vector3(0, r, z * hz - 0.02f), new Vector3(0, r, z * hz + 0.02f), r, 22, caps: false);
            return;
        }
        kit.Solid(into, Straw).RoundedBox(new Vector3(0, h / 2, 0), new Vector3(f.Width, h, f.Length), 0.08f, 2);
        // The ties are 2 mm larger than the bale, so they show 1 mm proud rather than sharing its
        // faces.
        foreach (float z in new[] { -0.3f, 0.3f })
            kit.Solid(into, StrawDark).Box(new Vector3(0, h / 2, z * hz), new Vector3(f.Width + 0.002f, h + 0.002f, 0.03f));
    }
}
