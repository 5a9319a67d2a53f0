/*
 * Builds the hotel theme's surroundings by adding boxes, panels and cylinders to the kit's shared
 * batch of static geometry. Build makes the materials first, then dresses the four ground edges,
 * and then adds the hotel blocks, entrance, fountain and trees. Edge dressings and blocks are
 * drawn in a local frame and placed through DrawAt, while the entrance and fountain are written
 * straight in the root's frame. LevelArt must call Build before it attaches the statics and before
 * LevelLighting reads the kit's lamps and day and night looks, because anything added later would
 * not reach the scene.
 */
using System.Numerics;
using Baywise.Engine;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// A grand hotel's driveway and car park: clipped hedges on stone kerbs round three sides, a stone balustrade to the
/// north with the hotel beyond it: a pale stone front of lit rooms over a glazed lobby, an entrance canopy on columns
/// with a red carpet and flags, lower wings down both sides, and lawns with trees and a fountain to the south.
/// </summary>
internal static class HotelBackdrop
{
    /// <summary>
    /// Forecourt is shared: it sets how far the hotel stands behind the north boundary, how deep
    /// the paving is and where the canopy and door end, so changing it moves them together.
    /// </summary>
    const float Forecourt = 12f, FloorHeight = 3.2f, LobbyHeight = 4.5f;

    public static void Build(LevelKit kit)
    {
        var lawn = new Material("lawn", Rgba.White, SceneryTextures.Grass()) { Shininess = 0.05f };
        SceneryShapes.OuterGround(kit, lawn, 6f);
        var front = new Material("hotel front", Rgba.White, SceneryTextures.HotelWindows(false)) { Shininess = 0.25f };
        // The null day texture keeps the material's own unlit windows by day; at night the lit
        // version replaces it and glows at 0.9.
        kit.SwitchAtNight(front, null, 0f, SceneryTextures.HotelWindows(true), 0.9f);
        var lobby = new Material("lobby glass", Rgba.FromHex(0x3A4C5E)) { Shininess = 0.9f };
        // The lobby has no texture to swap, so night changes its colour to a warm tone as well as
        // its emission.
        kit.SwitchAtNight(lobby, null, 0f, null, 0.8f, Rgba.FromHex(0xB89A6A));
        foreach (var edge in GroundEdge.Of(kit))
        {
            if (edge.Name == "North")
                Balustrade(kit, edge);
            else
                HedgeSide(kit, edge);
        }
        // The main front overhangs the ground by 18 m on each side until the cap: a 40 m wide
        // level gets 76 m, and from 74 m upwards it stays at 110 m.
        float width = MathF.Min(kit.Level.Width + 36f, 110f);
        Block(kit, front, lobby, new Vector3(0, 0, kit.HalfDepth + Forecourt), 0f, width, 18f, 6);
        // Turning by 90 degrees times the side makes each wing's front face the ground, with its
        // depth running outwards.
        foreach (int s in new[] { -1, 1 })
            Block(kit, front, lobby, new Vector3(s * (kit.HalfWidth + 16f), 0, kit.HalfDepth * 0.2f), s * 90f, kit.Level.Depth * 0.9f, 14f, 3);
        Entrance(kit, new Vector3(0, 0, kit.HalfDepth));
        Fountain(kit, new Vector3(0, 0, -kit.HalfDepth - 16f));
        // The kit's generator is seeded from the level's name and theme, so the trees repeat from
        // run to run. Adding, removing or reordering a draw here shifts every later one.
        var random = kit.Random;
        for (float x = -kit.HalfWidth - 6f; x <= kit.HalfWidth + 6f; x += 9f)
        {
            var foot = new Vector3(x + (float)random.NextDouble() * 2, 0, -kit.HalfDepth - 5f - (float)random.NextDouble() * 3);
            SceneryShapes.Tree(kit, foot, 7f + (float)random.NextDouble() * 2, false, random);
        }
        foreach (int s in new[] { -1, 1 })
            for (float z = -kit.HalfDepth; z < kit.HalfDepth - 4f; z += 10f)
                SceneryShapes.Tree(kit, new Vector3(s * (kit.HalfWidth + 6f), 0, z), 6.5f, true, random);
    }

    /// <summary>A stone kerb, then a clipped hedge, with lamp posts behind it.</summary>
    static void HedgeSide(LevelKit kit, GroundEdge edge)
    {
        float length = edge.Length;
        // In the edge's frame +X points outwards: the kerb covers 0 to 0.24 m, the hedge 0.32 to
        // 1.0 m, and the lamp posts stand clear behind at 1.35 m.
        kit.DrawAt(edge.Pose, b =>
        {
            kit.Solid(b, Stone).Box(new Vector3(0.12f, 0.075f, 0), new Vector3(0.24f, 0.15f, length));
            kit.Solid(b, Hedge).RoundedBox(new Vector3(0.66f, 0.4f, 0), new Vector3(0.68f, 0.8f, length), 0.12f, 2);
        });
        for (float z = -edge.Length / 2 + 7f; z < edge.Length / 2 - 3f; z += 14f)
            SceneryShapes.LampPost(kit, edge.ToRoot(new Vector3(1.35f, 0, z)), edge.Inward, 4.4f);
    }

    /// <summary>A stone balustrade between the driveway and the hotel's forecourt, which is paved up to the door.</summary>
    static void Balustrade(LevelKit kit, GroundEdge edge)
    {
        float length = edge.Length;
        var paving = new Material("forecourt", Rgba.White, SceneryTextures.Paving()) { Shininess = 0.2f };
        kit.DrawAt(edge.Pose, b =>
        {
            // Paving reaches from the boundary to the hotel front and 10 m past each end of the
            // edge; dividing by 4.8 repeats the texture 2.5 times over the 12 m depth.
            var court = new Vector2(Forecourt, length + 20f);
            b[paving].Panel(new Vector3(Forecourt / 2, 0, 0), Vector3.UnitY, Vector3.UnitZ, court, court / 4.8f);
            kit.Solid(b, Stone).Box(new Vector3(0.5f, 0.1f, 0), new Vector3(0.7f, 0.2f, length));
            kit.Solid(b, Stone).Box(new Vector3(0.5f, 0.82f, 0), new Vector3(0.6f, 0.12f, length));
            // Balusters span 0.2 to 0.76 m, exactly from the top of the plinth to the underside of
            // the rail, so the three heights must change together.
            for (float z = -length / 2 + 0.15f; z < length / 2; z += 0.3f)
                kit.Solid(b, Cream).Cylinder(new Vector3(0.5f, 0.2f, z), new Vector3(0.5f, 0.76f, z), 0.08f, 8);
            // The extra 0.01 keeps the end post despite rounding: a 40 m edge gets posts from -20
            // to 20, eleven in all.
            for (float z = -length / 2; z <= length / 2 + 0.01f; z += 4f)
                kit.Solid(b, Stone).Box(new Vector3(0.5f, 0.5f, z), new Vector3(0.5f, 1.0f, 0.5f));
        });
        for (float z = -edge.Length / 2 + 6f; z < edge.Length / 2 - 3f; z += 12f)
            SceneryShapes.LampPost(kit, edge.ToRoot(new Vector3(1.4f, 0, z)), edge.Inward, 4.4f);
    }

    /// <summary>A hotel block facing -Z (before turning by <paramref name="yaw"/>): glazed lobby floor, stone floors of rooms, a cornice.</summary>
    static void Block(LevelKit kit, Material front, Material lobby, Vector3 at, float yaw, float width, float depth, int floors)
    {
        // Locally the front lies at z = 0 and the body extends to z = depth, so the given position
        // is the middle of the front's foot.
        kit.DrawAt(MeshBuilder.Pose(at, new Vector3(0, yaw, 0)), b =>
        {
            // Six floors give 19.2 m of rooms and a top at 23.7 m; three give 9.6 m and 14.1 m.
            float upper = floors * FloorHeight, top = LobbyHeight + upper;
            var f = b[front];
            // One texture repeat covers 16 m by 12.8 m, which is four floors of 3.2 m. A changed
            // FloorHeight needs a matching divisor here and on the sides.
            f.Panel(new Vector3(0, LobbyHeight + upper / 2, 0), -Vector3.UnitZ, Vector3.UnitY, new Vector2(width, upper), new Vector2(width / 16f, upper / 12.8f));
            foreach (int s in new[] { -1, 1 })
                f.Panel(new Vector3(s * width / 2, LobbyHeight + upper / 2, depth / 2), new Vector3(s, 0, 0), Vector3.UnitY, new Vector2(depth, upper),
                    new Vector2(depth / 16f, upper / 12.8f));
            // The solid core starts 0.6 m behind the front, leaving room for the glass at 0.2 to
            // 0.3 m and the pillars before it.
            kit.Solid(b, Cream).Box(new Vector3(0, LobbyHeight / 2, depth / 2 + 0.3f), new Vector3(width, LobbyHeight, depth - 0.6f));
            b[lobby].Box(new Vector3(0, LobbyHeight / 2 - 0.2f, 0.25f), new Vector3(width - 1f, LobbyHeight - 0.4f, 0.1f));
            for (float x = -width / 2 + 0.5f; x <= width / 2 - 0.4f; x += 4f)
                kit.Solid(b, Stone).Box(new Vector3(x, LobbyHeight / 2, 0.1f), new Vector3(0.5f, LobbyHeight, 0.3f));
            kit.Solid(b, Stone).Box(new Vector3(0, LobbyHeight, -0.1f), new Vector3(width + 0.2f, 0.35f, 0.5f));
            kit.Solid(b, Stone).Box(new Vector3(0, top + 0.3f, depth / 2 - 0.2f), new Vector3(width + 0.6f, 0.6f, depth + 0.8f));
            kit.Solid(b, Slate).Box(new Vector3(0, top + 0.9f, depth / 2), new Vector3(width - 4f, 1.2f, depth - 4f));
            // The window panels cover only the front and sides, so this thin wall closes the back.
            kit.Solid(b, Cream).Box(new Vector3(0, top / 2, depth - 0.05f), new Vector3(width, top, 0.1f));
        });
    }

    /// <summary>The entrance canopy reaching toward the driveway, its lights, the red carpet and three flags.</summary>
    static void Entrance(LevelKit kit, Vector3 edge)
    {
        const float width = 12f, height = 4f;
        float from = 2f, to = Forecourt;
        var centre = edge + new Vector3(0, 0, (from + to) / 2);
        kit.Solid(Linen).Box(centre + new Vector3(0, height + 0.25f, 0), new Vector3(width, 0.5f, to - from));
        kit.Solid(Gold).Box(centre + new Vector3(0, height + 0.25f, -(to - from) / 2 - 0.02f), new Vector3(width + 0.04f, 0.3f, 0.04f));
        foreach (int s in new[] { -1, 1 })
        {
            var foot = edge + new Vector3(s * (width / 2 - 0.6f), 0, from + 0.6f);
            kit.Solid(Cream).Cylinder(foot, foot + new Vector3(0, height, 0), 0.28f, 16);
            kit.Solid(Stone).Box(foot + new Vector3(0, 0.15f, 0), new Vector3(0.8f, 0.3f, 0.8f));
            // These become point lights at night through LevelLighting. The middle of the three
            // glowing panels below has no light of its own.
            kit.Lamps.Add(edge + new Vector3(s * 3.5f, height - 0.6f, (from + to) / 2));
        }
        // The panels hang 1 cm under the canopy's underside, so the two surfaces do not coincide
        // and flicker.
        for (int i = 0; i < 3; i++)
            kit.Statics[kit.LampGlow].Panel(edge + new Vector3(-3.5f + i * 3.5f, height - 0.01f, (from + to) / 2), -Vector3.UnitY, Vector3.UnitZ, new Vector2(0.8f));
        kit.Solid(Red).Box(edge + new Vector3(0, 0.01f, (from + to) / 2 + 0.5f), new Vector3(2.4f, 0.02f, to - from - 1f));
        kit.Solid(Gold).Box(edge + new Vector3(0, 1.6f, to - 0.25f), new Vector3(3f, 3.2f, 0.1f));
        // The glass sits slightly proud of the gold slab and is smaller, so the gold shows round
        // it as a door frame.
        kit.Solid(Glass).Box(edge + new Vector3(0, 1.5f, to - 0.32f), new Vector3(2.6f, 2.9f, 0.05f));
        // Palette indices, one for each pole in the loop below.
        int[] flags = { Navy, Gold, RustRed };
        for (int i = 0; i < 3; i++)
        {
            var foot = edge + new Vector3(width / 2 + 2.5f + i * 2f, 0, to - 2f);
            kit.Solid(Silver).Cylinder(foot, foot + new Vector3(0, 9f, 0), 0.06f, 8);
            kit.Solid(flags[i]).Box(foot + new Vector3(0.75f, 8.3f, 0), new Vector3(1.5f, 1f, 0.02f));
        }
    }

    /// <summary>A round stone basin with water and a tiered centrepiece.</summary>
    static void Fountain(LevelKit kit, Vector3 at)
    {
        kit.Solid(Stone).Tube(at, at + new Vector3(0, 0.55f, 0), 4f, 3.6f, 40);
        // The water meets the basin's inner wall at 3.6 m and stops 15 cm below the rim.
        kit.Statics[kit.Water].Cylinder(at, at + new Vector3(0, 0.4f, 0), 3.6f, 40);
        kit.Solid(Stone).Cylinder(at, at + new Vector3(0, 1.6f, 0), 0.35f, 16);
        kit.Solid(Stone).Cylinder(at + new Vector3(0, 1.6f, 0), at + new Vector3(0, 1.75f, 0), 1.3f, 24);
        kit.Solid(Stone).Cylinder(at + new Vector3(0, 1.75f, 0), at + new Vector3(0, 2.6f, 0), 0.2f, 12);
        kit.Statics[kit.Water].Cylinder(at + new Vector3(0, 1.75f, 0), at + new Vector3(0, 1.8f, 0), 1.2f, 24);
    }
}
