/*
 * Adds the furniture of a garage room to a shared MeshGroup, one method for each wall and one for
 * the cones. GarageSet.Build makes one palette and one steel material, passes them in with each
 * wall's coordinate, and attaches the finished group to its root afterwards. Shapes are placed
 * straight in the set's coordinates: wall is a Z for the back and front and an X for the left and
 * right, and offsets from it point into the room. Coloured parts go to the palette's one builder,
 * where Palette.In must select the colour before each shape is added.
 */
using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>The furniture of the garage bay: roller door, tool board and bench, tool chest, shelves, tyres and cones.</summary>
internal static class GarageProps
{
    /// <summary>
    /// Each number is a position in the colour list of NewPalette, so the two must keep the same
    /// order. Blue = 4, for example, makes Palette.In point vertices at u = 4.5 / 12 = 0.375, the
    /// middle of the fifth cell.
    /// </summary>
    const int Red = 0, Dark = 1, Wood = 2, Cardboard = 3, Blue = 4, Orange = 5, White = 6, Yellow = 7, Green = 8, Grey = 9, Pale = 10, Rubber = 11;

    /// <summary>
    /// Builds a new texture and material on each call, so a set should call it once and share the
    /// result, as GarageSet.Build does; the props then gather under one material.
    /// </summary>
    public static Palette NewPalette() => new("garage props",
        Rgba.FromHex(0xC8302C), Rgba.FromHex(0x1E1F22), Rgba.FromHex(0x9C6B3E), Rgba.FromHex(0xB48A5A), Rgba.FromHex(0x2F6DB5),
        Rgba.FromHex(0xE8772E), Rgba.FromHex(0xEDEDED), Rgba.FromHex(0xF2C230), Rgba.FromHex(0x3E8E4A), Rgba.FromHex(0x7D8288),
        Rgba.FromHex(0xCFAE7E), Rgba.FromHex(0x141414));

    /// <summary>The roller door, tool board, bench, tool chest and extinguisher along the back wall.</summary>
    public static void BackWall(MeshGroup parts, Material metal, Palette palette, float wall)
    {
        var shutter = new Material("shutter", Rgba.White, GarageTextures.Shutter()) { Shininess = 0.55f };
        // The shutter hangs 2 cm off the wall so the two surfaces don't flicker through each
        // other. It spans x 1.3 to 5.9 and y 0 to 4, and 18 repeats of the texture make slats
        // about 0.22 m high.
        parts[shutter].Panel(new Vector3(3.6f, 2.0f, wall + 0.02f), Vector3.UnitZ, Vector3.UnitY, new Vector2(4.6f, 4f), new Vector2(1, 18));
        var m = parts[metal];
        // The posts are 0.2 wide, so their inner faces at x = 1.3 and 5.9 meet the shutter's
        // edges; the header box below starts at y = 4, the shutter's top. Resizing the door means
        // moving all three.
        foreach (float x in new[] { 1.2f, 6f })
            m.Box(new Vector3(x, 2.1f, wall + 0.08f), new Vector3(0.2f, 4.2f, 0.16f));
        m.Box(new Vector3(3.6f, 4.25f, wall + 0.12f), new Vector3(5f, 0.5f, 0.24f));
        var props = parts[palette.Material];
        // Each guard post is five stacked 0.2 m drums, yellow on even steps, so a 1 m post begins
        // and ends in yellow.
        foreach (float x in new[] { 1.0f, 6.2f })
            for (int i = 0; i < 5; i++)
            {
                var foot = new Vector3(x, i * 0.2f, wall + 0.4f);
                palette.In(props, i % 2 == 0 ? Yellow : Dark).Cylinder(foot, foot + new Vector3(0, 0.2f, 0), 0.09f, 14);
            }

        var board = new Material("tool board", Rgba.White, GarageTextures.ToolBoard()) { Shininess = 0.1f };
        parts[board].Panel(new Vector3(-4f, 2.0f, wall + 0.03f), Vector3.UnitZ, Vector3.UnitY, new Vector2(3.6f, 1.6f));
        // The bench top is 6 cm thick around y = 0.9, so its upper face is at 0.93. The toolbox,
        // can and small block below are placed from that height (1.06 - 0.26 / 2 = 0.93) and must
        // move with it.
        palette.In(props, Wood).Box(new Vector3(-4f, 0.9f, wall + 0.42f), new Vector3(3.8f, 0.06f, 0.8f));
        foreach (float x in new[] { -5.8f, -2.2f })
            foreach (float z in new[] { wall + 0.1f, wall + 0.75f })
                m.Box(new Vector3(x, 0.45f, z), new Vector3(0.06f, 0.9f, 0.06f));
        palette.In(props, Red).Box(new Vector3(-5.2f, 0.45f, wall + 0.42f), new Vector3(1f, 0.78f, 0.7f));
        // Drawer lines are 1 cm strips whose backs touch the cabinet's front at wall + 0.77, which
        // keeps them visible.
        for (int i = 0; i < 3; i++)
            palette.In(props, Dark).Box(new Vector3(-5.2f, 0.2f + i * 0.25f, wall + 0.775f), new Vector3(0.9f, 0.02f, 0.01f));
        palette.In(props, Red).Box(new Vector3(-3.4f, 1.06f, wall + 0.4f), new Vector3(0.55f, 0.26f, 0.3f));
        palette.In(props, Blue).Cylinder(new Vector3(-2.6f, 0.93f, wall + 0.35f), new Vector3(-2.6f, 1.2f, wall + 0.35f), 0.09f, 14);
        palette.In(props, Grey).Box(new Vector3(-4.6f, 1.0f, wall + 0.55f), new Vector3(0.2f, 0.14f, 0.2f));

        // The chest's underside is at y = 0.1, leaving just the height of the casters below, whose
        // radius is 0.05.
        palette.In(props, Red).Box(new Vector3(-1.0f, 0.6f, wall + 0.32f), new Vector3(0.8f, 1.0f, 0.5f));
        for (int i = 0; i < 5; i++)
            palette.In(props, Grey).Box(new Vector3(-1.0f, 0.25f + i * 0.18f, wall + 0.575f), new Vector3(0.7f, 0.025f, 0.01f));
        foreach (float x in new[] { -1.3f, -0.7f })
            palette.In(props, Rubber).Cylinder(new Vector3(x - 0.02f, 0.05f, wall + 0.45f), new Vector3(x + 0.02f, 0.05f, wall + 0.45f), 0.05f, 10);

        palette.In(props, Red).Capsule(new Vector3(0.5f, 0.5f, wall + 0.15f), new Vector3(0.5f, 0.85f, wall + 0.15f), 0.09f, 12);
        palette.In(props, Dark).Box(new Vector3(0.5f, 1.0f, wall + 0.07f), new Vector3(0.1f, 0.1f, 0.1f));
        // Palette.In leaves the builder fixed on the last colour used. Clearing it stops that
        // coordinate from carrying over to shapes added later without In.
        props.FixedUv = null;
    }

    /// <summary>A steel shelving run on the left wall with boxes, cans and tyres, and a stack of tyres beside it.</summary>
    public static void LeftWall(MeshGroup parts, Material metal, Palette palette, float wall)
    {
        var m = parts[metal];
        // The shelving stands along Z from z0 to z1, with x0 and x1 as the centre lines of its
        // back and front posts. The boards add half a post on each side (0.70 + 0.05 = 0.75), so
        // they end flush with the posts' outer faces.
        float x0 = wall + 0.05f, x1 = wall + 0.75f, z0 = -5.8f, z1 = -0.8f;
        foreach (float x in new[] { x0, x1 })
            foreach (float z in new[] { z0, (z0 + z1) / 2, z1 })
                m.Box(new Vector3(x, 1.5f, z), new Vector3(0.05f, 3f, 0.05f));
        var props = parts[palette.Material];
        float[] shelves = { 0.25f, 1.05f, 1.85f, 2.65f };
        foreach (float y in shelves)
            m.Box(new Vector3((x0 + x1) / 2, y, (z0 + z1) / 2), new Vector3(0.75f, 0.04f, z1 - z0 + 0.05f));
        // A fixed seed fills the shelves alike on every build with the same runtime. All shelves
        // draw from this one sequence, so adding, removing or reordering a draw changes every item
        // after it.
        var random = new Random(11);
        foreach (float y in shelves)
        {
            float z = z0 + 0.2f;
            // Fills a shelf from z0 towards z1 and starts no item in the last 0.4 m. With w from
            // 0.3 up to 0.65 plus the 0.12 gap, a shelf gets 6 to 11 items.
            while (z < z1 - 0.4f)
            {
                float w = 0.3f + (float)random.NextDouble() * 0.35f;
                // Four equally likely kinds, each raised so it rests at y + 0.02, the top of the 4
                // cm board: a tyre's centre at 0.35 less its outer radius of 0.24 + 0.09 gives
                // 0.02.
                int kind = random.Next(4);
                float cx = (x0 + x1) / 2;
                if (kind == 0)
                    palette.In(props, random.Next(2) == 0 ? Cardboard : Pale)
                        .Box(new Vector3(cx, y + 0.02f + w * 0.35f, z + w / 2), new Vector3(0.55f, w * 0.7f, w));
                else if (kind == 1)
                    for (int i = 0; i < 3; i++)
                    {
                        // Cans ignore w: three stand at a fixed pitch of 0.16, which leaves 2 cm
                        // between cans 0.14 wide.
                        var foot = new Vector3(cx, y + 0.02f, z + 0.1f + i * 0.16f);
                        palette.In(props, i == 1 ? Blue : Green).Cylinder(foot, foot + new Vector3(0, 0.28f, 0), 0.07f, 12);
                    }
                else if (kind == 2)
                    palette.In(props, Rubber).Torus(new Vector3(cx, y + 0.35f, z + w / 2), Vector3.UnitZ, 0.24f, 0.09f, 20, 8);
                else
                    palette.In(props, Orange).Box(new Vector3(cx, y + 0.2f, z + w / 2), new Vector3(0.4f, 0.36f, w * 0.9f));
                z += w + 0.12f;
            }
        }
        // The pitch of 0.22 is twice the tube radius of 0.11, so the stacked tyres just touch.
        for (int i = 0; i < 4; i++)
            palette.In(props, Rubber).Torus(new Vector3(wall + 0.8f, 0.12f + i * 0.22f, 2.2f), Vector3.UnitY, 0.3f, 0.11f, 24, 8);
        palette.In(props, Orange).RoundedBox(new Vector3(wall + 0.03f, 3.4f, 3.5f), new Vector3(0.04f, 1.0f, 2.6f), 0.08f, 2);
        for (int i = 0; i < 3; i++)
            palette.In(props, White).Wedge(new Vector3(wall + 0.06f, 3.4f, 2.7f + i * 0.8f), new Vector3(0.03f, 0.7f, 0.45f));
        // The drum starts at -0.04, the room's floor level in GarageSet; y = 0 is the turntable's
        // top.
        palette.In(props, Blue).Cylinder(new Vector3(wall + 0.6f, -0.04f, 5.8f), new Vector3(wall + 0.6f, 0.9f, 5.8f), 0.3f, 20);
        props.FixedUv = null;
    }

    /// <summary>High windows letting daylight in on the right wall, with a rack of tyres below them.</summary>
    public static void RightWall(MeshGroup parts, Material metal, Palette palette, float wall)
    {
        var daylight = new Material("daylight", Rgba.FromHex(0xCFE2F5)) { Emission = 1.1f };
        var m = parts[metal];
        foreach (float z in new[] { -4.2f, -0.6f, 3f, 6.4f })
        {
            parts[daylight].Panel(new Vector3(wall - 0.02f, 3.2f, z), -Vector3.UnitX, Vector3.UnitY, new Vector2(2.4f, 1.4f));
            m.Box(new Vector3(wall - 0.05f, 3.2f, z), new Vector3(0.08f, 1.5f, 0.08f));
            m.Box(new Vector3(wall - 0.05f, 3.2f, z), new Vector3(0.08f, 0.06f, 2.4f));
            foreach (int s in new[] { -1, 1 })
            {
                // The frame bars lap 2 cm over the pane's edges: its half height is 0.7 and the
                // bar's inner edge is at 0.72 - 0.04 = 0.68, and likewise at the sides.
                m.Box(new Vector3(wall - 0.06f, 3.2f + s * 0.72f, z), new Vector3(0.12f, 0.08f, 2.5f));
                m.Box(new Vector3(wall - 0.06f, 3.2f, z + s * 1.22f), new Vector3(0.12f, 1.5f, 0.08f));
            }
        }
        var props = parts[palette.Material];
        foreach (float y in new[] { 0.5f, 1.1f })
            m.Box(new Vector3(wall - 0.35f, y, -2.4f), new Vector3(0.06f, 0.06f, 4.2f));
        // Seven tyres at a pitch of 0.56 reach from z = -4.1 to -0.74, within rails that run from
        // -4.5 to -0.3; a change in count or pitch must still fit them.
        for (int i = 0; i < 7; i++)
            palette.In(props, Rubber).Torus(new Vector3(wall - 0.4f, 0.86f, -4.1f + i * 0.56f), Vector3.UnitZ, 0.3f, 0.11f, 24, 8);
        props.FixedUv = null;
    }

    /// <summary>The way out on the front wall: a door, a compressor and a sign.</summary>
    public static void FrontWall(MeshGroup parts, Material metal, Palette palette, float wall)
    {
        var props = parts[palette.Material];
        palette.In(props, Blue).Box(new Vector3(-3f, 1.05f, wall - 0.03f), new Vector3(1f, 2.1f, 0.06f));
        // The pane's back touches the door's face at wall - 0.06, as the room lies on the smaller
        // Z side of this wall.
        palette.In(props, Grey).Box(new Vector3(-3f, 1.5f, wall - 0.065f), new Vector3(0.5f, 0.5f, 0.01f));
        palette.In(props, Grey).Box(new Vector3(-2.65f, 1.0f, wall - 0.08f), new Vector3(0.12f, 0.04f, 0.06f));
        parts[metal].Box(new Vector3(-3f, 2.15f, wall - 0.04f), new Vector3(1.2f, 0.1f, 0.08f));
        palette.In(props, Red).Capsule(new Vector3(2.6f, 0.4f, wall - 0.5f), new Vector3(3.6f, 0.4f, wall - 0.5f), 0.26f, 16, 4);
        palette.In(props, Dark).Box(new Vector3(3.1f, 0.8f, wall - 0.5f), new Vector3(0.5f, 0.3f, 0.35f));
        palette.In(props, Rubber).Torus(new Vector3(3.1f, 1.4f, wall - 0.05f), Vector3.UnitZ, 0.22f, 0.025f, 20, 6);
        palette.In(props, Yellow).RoundedBox(new Vector3(0.5f, 3.3f, wall - 0.03f), new Vector3(3.2f, 0.9f, 0.04f), 0.08f, 2);
        // Turning the squares 45 degrees about Z makes a row of diamonds, about 0.5 from tip to
        // tip, so they fit the sign's height of 0.9.
        for (int i = 0; i < 4; i++)
            palette.In(props, Dark).Box(new Vector3(-0.6f + i * 0.75f, 3.3f, wall - 0.06f), new Vector3(0.35f, 0.35f, 0.02f), new Vector3(0, 0, 45));
        props.FixedUv = null;
    }

    /// <summary>Cones at the front corners of the bay markings.</summary>
    public static void Floor(MeshGroup parts, Palette palette)
    {
        var props = parts[palette.Material];
        foreach (int s in new[] { -1, 1 })
        {
            // The cones stand on the floor at -0.04, 0.7 m outside the corners of the bay lines,
            // which GarageSet draws at 5.2.
            var at = new Vector3(s * 5.9f, -0.04f, 5.9f);
            palette.In(props, Dark).Box(at + new Vector3(0, 0.02f, 0), new Vector3(0.4f, 0.04f, 0.4f));
            palette.In(props, Orange).Cone(at + new Vector3(0, 0.04f, 0), at + new Vector3(0, 0.7f, 0), 0.15f, 0.025f, 16);
            // The band follows the cone's taper slightly further out: at height 0.34 the orange
            // radius is about 0.093 against 0.1 here, so the white covers it all round.
            palette.In(props, White).Cone(at + new Vector3(0, 0.34f, 0), at + new Vector3(0, 0.46f, 0), 0.1f, 0.075f, 16);
        }
        props.FixedUv = null;
    }
}
