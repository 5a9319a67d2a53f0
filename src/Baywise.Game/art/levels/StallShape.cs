using System.Numerics;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// A market stall: a trestle counter of crates heaped with fruit or cloth, four poles and a striped awning sloping
/// down toward the customers' side (+X), all inside its footprint. The variant picks the awning and the goods.
/// </summary>
internal static class StallShape
{
    static readonly (int A, int B)[] Awnings = { (Red, White), (Blue, White), (Green, Yellow), (Amber, Linen), (Purple, Linen) };

    public static void Draw(LevelKit kit, MaterialBatch into, PropFootprint f, int variant)
    {
        float hx = f.Width / 2, hz = f.Length / 2, h = f.Height;
        var (a, b) = Awnings[Math.Abs(variant) % Awnings.Length];
        var wood = kit.Solid(into, Wood);
        foreach (int sx in new[] { -1, 1 })
            foreach (int sz in new[] { -1, 1 })
                wood.Box(new Vector3(sx * (hx - 0.06f), (h - 0.1f) / 2, sz * (hz - 0.06f)), new Vector3(0.06f, h - 0.1f, 0.06f));
        wood.Box(new Vector3(0.15f, 0.8f, 0), new Vector3(f.Width - 0.5f, 0.05f, f.Length - 0.2f));
        kit.Solid(into, Linen).Box(new Vector3(0.15f + (f.Width - 0.5f) / 2 - 0.01f, 0.45f, 0), new Vector3(0.02f, 0.68f, f.Length - 0.24f));
        Goods(kit, into, new Vector3(0.15f, 0.825f, 0), new Vector2(f.Width - 0.6f, f.Length - 0.3f), Math.Abs(variant));

        // The awning in stripes across its length, high at the back, with a scalloped valance along the front.
        const int stripes = 8;
        float slope = 10f, rise = MathF.Tan(slope * MathF.PI / 180f) * hx, top = h - 0.03f - rise;
        for (int i = 0; i < stripes; i++)
        {
            float z = -hz + f.Length * (i + 0.5f) / stripes;
            kit.Solid(into, i % 2 == 0 ? a : b).Box(new Vector3(0, top, z), new Vector3(f.Width / MathF.Cos(slope * MathF.PI / 180f) - 0.02f, 0.04f, f.Length / stripes),
                new Vector3(0, 0, -slope));
        }
        float valance = top - rise - 0.02f;
        for (int i = 0; i < stripes * 2; i++)
        {
            float z = -hz + f.Length * (i + 0.5f) / (stripes * 2);
            kit.Solid(into, (i / 2) % 2 == 0 ? a : b).Box(new Vector3(hx - 0.02f, valance - 0.1f, z), new Vector3(0.02f, 0.2f, f.Length / (stripes * 2) - 0.03f));
        }
    }

    /// <summary>Rows of crates on the counter: oranges, apples and greens, or folded cloth in bright colours.</summary>
    static void Goods(LevelKit kit, MaterialBatch into, Vector3 top, Vector2 area, int variant)
    {
        int cols = Math.Max(1, (int)(area.Y / 0.55f)), rows = Math.Max(1, (int)(area.X / 0.5f));
        float cw = area.Y / cols, rw = area.X / rows;
        int[] fruit = { FruitOrange, FruitRed, FruitGreen, Yellow };
        int[] cloth = { Pink, Teal, Yellow, Purple, Red };
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                var at = top + new Vector3(-area.X / 2 + rw * (r + 0.5f), 0, -area.Y / 2 + cw * (c + 0.5f));
                if (variant % 2 == 1)
                {
                    for (int k = 0; k < 3; k++)
                        kit.Solid(into, cloth[(r * 3 + c + k) % cloth.Length]).Box(at + new Vector3(0, 0.04f + k * 0.07f, 0), new Vector3(rw - 0.1f, 0.06f, cw - 0.12f));
                    continue;
                }
                kit.Solid(into, Wood).Box(at + new Vector3(0, 0.08f, 0), new Vector3(rw - 0.06f, 0.16f, cw - 0.06f));
                int colour = fruit[(r + c * 2 + variant) % fruit.Length];
                for (int k = 0; k < 4; k++)
                {
                    var offset = new Vector3((k % 2 - 0.5f) * (rw - 0.2f) * 0.5f, 0.2f, (k / 2 - 0.5f) * (cw - 0.2f) * 0.5f);
                    kit.Solid(into, colour).Sphere(at + offset, 0.09f, 8, 5);
                }
            }
    }
}
