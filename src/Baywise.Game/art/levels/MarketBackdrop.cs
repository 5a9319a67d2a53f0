/*
 * Builds the market street scenery round the level's ground. Build lays the outer ground, then
 * walks the ground's edges and draws kerb, pavement and shops in each edge's own frame, where x =
 * 0 is the kerb's street face, +X leads away from the street and Z runs along the edge. Shops sets
 * out one row and calls Awning for each shop. Lamps are converted to the root frame with ToRoot,
 * and Bunting works directly from the ground's half sizes.
 */
using System.Numerics;
using Baywise.Engine;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// Market streets: the cobbled ground is a square closed by raised pavements with kerbstones, street lamps and
/// bunting, and rows of narrow shop fronts with striped awnings, signs and upper floors; the town's roofs beyond.
/// </summary>
internal static class MarketBackdrop
{
    const float Kerb = 0.15f, Pavement = 4f, ShopWidth = 6f;
    /// <summary>
    /// The origin is the middle of the base, so the outline can be pushed straight to the top of a
    /// shop's walls.
    /// </summary>
    static readonly Vector2[] Gable = { new(-ShopWidth / 2, 0), new(ShopWidth / 2, 0), new(0, 2.2f) };
    /// <summary>
    /// Hangs down from its origin, which is the point on the string.
    /// </summary>
    static readonly Vector2[] Pennant = { new(-0.2f, 0), new(0.2f, 0), new(0, -0.4f) };
    static readonly (int A, int B)[] Awnings = { (Red, Linen), (Green, Linen), (Blue, White), (Amber, Linen), (Teal, White) };

    public static void Build(LevelKit kit)
    {
        var street = new Material("street", Rgba.White.Scaled(0.85f), GroundTextures.For("market")) { Shininess = 0.2f };
        SceneryShapes.OuterGround(kit, street, GroundTextures.TileMetres("market"));
        var paving = new Material("pavement", Rgba.White, SceneryTextures.Paving()) { Shininess = 0.15f };
        var shops = new Material("shop fronts", Rgba.White, SceneryTextures.Shops(false)) { Shininess = 0.2f };
        kit.SwitchAtNight(shops, null, 0f, SceneryTextures.Shops(true), 0.9f);
        // Runs on from one edge to the next, so the pattern of pictures, roofs and awnings does
        // not restart at each row.
        int shop = 0;
        foreach (var edge in GroundEdge.Of(kit))
        {
            // The long sides' pavements run on past the corners to meet each other.
            float length = edge.Length + (edge.RunsAcross ? 2 * Pavement : 0);
            kit.DrawAt(edge.Pose, b =>
            {
                kit.Solid(b, Stone).Box(new Vector3(0.1f, Kerb / 2, 0), new Vector3(0.2f, Kerb, length));
                // Covers what the 0.2 m kerbstone leaves, x = 0.2 to 4, level with its top;
                // dividing by 4.8 makes the texture repeat every 4.8 m whatever the length.
                b[paving].Panel(new Vector3(0.2f + (Pavement - 0.2f) / 2, Kerb, 0), Vector3.UnitY, Vector3.UnitZ, new Vector2(Pavement - 0.2f, length),
                    new Vector2((Pavement - 0.2f) / 4.8f, length / 4.8f));
                b[paving].Panel(new Vector3(Pavement / 2, Kerb / 2, length / 2), Vector3.UnitZ, Vector3.UnitY, new Vector2(Pavement, Kerb));
                Shops(kit, b, shops, length, ref shop);
            });
            // Lamps hang from brackets on the shop walls, clear of the pavement.
            for (float z = -edge.Length / 2 + 6f; z < edge.Length / 2 - 3f; z += 12f)
                SceneryShapes.LampPost(kit, edge.ToRoot(new Vector3(Pavement - 0.15f, 4.2f, z)), edge.Inward, 0.5f, Navy);
        }
        Bunting(kit);
    }

    /// <summary>A row of shops along the pavement, facing the street (-X), each a picture from the sheet of four.</summary>
    static void Shops(LevelKit kit, MaterialBatch b, Material fronts, float length, ref int shop)
    {
        // The two extra shops carry the row at least one shop past each end: a length of 40 gives
        // 7 + 2 = 9 shops, 54 m, from z = -27 to 27.
        int count = (int)MathF.Ceiling(length / ShopWidth) + 2;
        float start = -count * ShopWidth / 2;
        for (int i = 0; i < count; i++, shop++)
        {
            float z = start + ShopWidth * (i + 0.5f);
            // Steps through the pictures as 3, 2, 1, 0 and round again, so neighbours never match.
            int pick = (shop * 7 + 3) % 4;
            float height = 9f, depth = 10f, x = Pavement;
            SceneryShapes.UvQuad(b[fronts], new Vector3(x, height / 2, z), -Vector3.UnitX, Vector3.UnitY, new Vector2(ShopWidth, height),
                new Vector2(pick / 4f, 0), new Vector2((pick + 1) / 4f, 1));
            // Set 0.01 m behind the picture, so the two faces do not flicker against each other.
            kit.Solid(b, Plaster).Box(new Vector3(x + depth / 2 + 0.01f, height / 2, z), new Vector3(depth, height, ShopWidth - 0.02f));
            // Shops 0, 3, 6 and so on get a flat parapet, the rest a gable.
            bool pitched = shop % 3 != 0;
            if (pitched)
                kit.Solid(b, Terracotta).Push(new Vector3(x + depth / 2, height, z)).Extrude(Gable, depth + 0.6f).Pop();
            else
                kit.Solid(b, Stone).Box(new Vector3(x + depth / 2, height + 0.4f, z), new Vector3(depth + 0.2f, 0.8f, ShopWidth));
            // Five colour pairs against four pictures and three roof steps: the same combination
            // returns only after 60 shops.
            Awning(kit, b, new Vector3(x, 3.05f, z), Awnings[shop % Awnings.Length], shop);
        }
    }

    /// <summary>A striped awning sloping out over the pavement from above the shop window, with a scalloped edge.</summary>
    static void Awning(LevelKit kit, MaterialBatch b, Vector3 top, (int A, int B) colours, int shop)
    {
        const int stripes = 10;
        float reach = 1.8f, slope = 18f, span = ShopWidth - 0.6f;
        // Length along the slope that covers the level reach: 1.8 / cos 18° is about 1.89 m.
        float run = reach / MathF.Cos(slope * MathF.PI / 180f);
        for (int i = 0; i < stripes; i++)
        {
            float z = -span / 2 + span * (i + 0.5f) / stripes;
            kit.Solid(b, i % 2 == 0 ? colours.A : colours.B).Box(top + new Vector3(-reach / 2, -reach / 2 * MathF.Tan(slope * MathF.PI / 180f), z),
                new Vector3(run, 0.04f, span / stripes), new Vector3(0, 0, slope));
            // The outer edge lies 1.8 × tan 18°, about 0.58 m, below the top; the flap's centre is
            // half its height lower, so it hangs from that edge. Flaps are 0.04 m narrower than
            // the stripes, which leaves the notches.
            kit.Solid(b, i % 2 == 0 ? colours.A : colours.B).Box(top + new Vector3(-reach, -reach * MathF.Tan(slope * MathF.PI / 180f) - 0.14f, z),
                new Vector3(0.02f, 0.28f, span / stripes - 0.04f));
        }
        // Even shops carry a hanging sign, gold and red by turns.
        if (shop % 2 == 0)
        {
            kit.Solid(b, Dark).Beam(top + new Vector3(0, 0.6f, span / 2 - 0.2f), top + new Vector3(-1.0f, 0.6f, span / 2 - 0.2f), new Vector2(0.04f, 0.04f));
            kit.Solid(b, shop % 4 == 0 ? Gold : Red).Box(top + new Vector3(-0.75f, 0.2f, span / 2 - 0.2f), new Vector3(0.5f, 0.6f, 0.05f));
        }
    }

    /// <summary>Strings of little flags across the square, sagging between the lamp brackets high over the traffic.</summary>
    static void Bunting(LevelKit kit)
    {
        int[] flags = { Red, Yellow, Blue, Green, White, Pink };
        float x = kit.HalfWidth + 0.6f, z = kit.HalfDepth + 0.6f;
        var lines = new[]
        {
            (new Vector3(-x, 5.6f, -z + 8), new Vector3(x, 5.6f, -z + 8)), (new Vector3(-x, 5.6f, z - 8), new Vector3(x, 5.6f, z - 8)),
            (new Vector3(-x, 6f, 0), new Vector3(x, 6f, 0)),
        };
        int k = 0;
        foreach (var (from, to) in lines)
        {
            float length = Vector3.Distance(from, to);
            // Rounded down, so flags stand at least 0.7 m apart. The 0.6 m added at both ends
            // keeps the length at 1.2 m or more, so count is at least 1 and At never divides by
            // zero.
            int count = (int)(length / 0.7f);
            // 4t(1 - t) is 0 at both ends and 1 in the middle, so the string sags 1.2 m at its
            // centre and 0.9 m a quarter of the way along.
            Vector3 At(int i) { float t = i / (float)count; return Vector3.Lerp(from, to, t) - new Vector3(0, 1.2f * 4 * t * (1 - t), 0); }
            for (int i = 0; i <= count; i++)
            {
                kit.Solid(flags[k++ % flags.Length]).Push(At(i)).Extrude(Pennant, 0.01f).Pop();
                if (i < count)
                    kit.Solid(Dark).Beam(At(i), At(i + 1), new Vector2(0.015f, 0.015f));
            }
        }
    }
}
