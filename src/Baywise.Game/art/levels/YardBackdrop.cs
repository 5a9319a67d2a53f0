/*
 * Draws the scenery around a yard level into the kit's shared batches and adds its floodlights to
 * the kit's lamp list. Build lays the gravel, then dresses each ground edge and places the stacks,
 * cranes and masts. Barriers, fence, containers and cabins are placed in an edge's own frame,
 * where x points away from the ground and z runs along the edge; cranes and masts are placed from
 * the level's centre. The container layout draws on the kit's shared random source, so the order
 * and number of draws decide how it looks.
 */
using System.Numerics;
using Baywise.Engine;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// A construction yard: concrete barriers along the ground's edges with a wire fence behind them, then gravel, stacks
/// of containers, site cabins, floodlight masts and two tower cranes over it all; sheds and chimneys on the horizon.
/// </summary>
internal static class YardBackdrop
{
    /// <summary>
    /// Blue and RustRed are listed twice, so each is picked for a quarter of the containers on
    /// average and the other paints for an eighth.
    /// </summary>
    static readonly int[] Paints = { Blue, RustRed, Green, Amber, Teal, White, RustRed, Blue };

    /// <summary>
    /// Half of the outline mirrors the other: 0.6 m wide at the foot, 0.16 m at the top, 0.8 m
    /// high, with y = 0 on the ground. The points run counter-clockwise, as the waterfront's roof
    /// and boat outlines do; keep that order when editing.
    /// </summary>
    static readonly Vector2[] JerseyProfile =
    {
        new(-0.3f, 0), new(0.3f, 0), new(0.28f, 0.08f), new(0.1f, 0.3f), new(0.08f, 0.8f), new(-0.08f, 0.8f), new(-0.1f, 0.3f), new(-0.28f, 0.08f),
    };

    public static void Build(LevelKit kit)
    {
        var gravel = new Material("yard gravel", Rgba.White.Scaled(0.82f), GroundTextures.For("yard")) { Shininess = 0.1f };
        SceneryShapes.OuterGround(kit, gravel, GroundTextures.TileMetres("yard"));
        foreach (var edge in GroundEdge.Of(kit))
            Edge(kit, edge);
        Stacks(kit);
        Cranes(kit);
        Masts(kit);
    }

    /// <summary>Jersey barriers in 3 m sections inside the edge band, a 2.2 m wire fence at its outer side.</summary>
    static void Edge(LevelKit kit, GroundEdge edge)
    {
        float length = edge.Length;
        kit.DrawAt(edge.Pose, b =>
        {
            // Rounding up keeps a section from exceeding 3 m and makes the row fill the edge
            // exactly: a 40 m edge gets 14 sections of about 2.86 m. The extrusion is 6 cm shorter
            // than that, which leaves the joints visible.
            int sections = (int)MathF.Ceiling(length / 3f);
            float each = length / sections;
            for (int i = 0; i < sections; i++)
            {
                var at = new Vector3(0.4f, 0, -length / 2 + each * (i + 0.5f));
                // The outline is (z, y) across X: turned a quarter, it is the barrier's cross-section.
                kit.Solid(b, Concrete).Push(at, new Vector3(0, 90, 0)).Extrude(JerseyProfile, each - 0.06f, 0.015f).Pop();
                // The barrier is about 0.17 m thick at this height, so a 0.2 m block shows on both
                // faces.
                if (i % 2 == 0)
                    kit.Solid(b, Orange).Box(at + new Vector3(0, 0.62f, 0), new Vector3(0.2f, 0.1f, 0.6f));
            }
            // The extra centimetre keeps the end post when the length is a multiple of 3 and the
            // summed z drifts slightly past it. On other lengths the last post stands short of the
            // end: for 40 m it is at z = 19, while the rail and mesh run on to 20.
            for (float z = -length / 2; z <= length / 2 + 0.01f; z += 3f)
                kit.Solid(b, Steel).Cylinder(new Vector3(0.95f, 0, z), new Vector3(0.95f, 2.2f, z), 0.04f, 8);
            kit.Solid(b, Steel).Cylinder(new Vector3(0.95f, 2.18f, -length / 2), new Vector3(0.95f, 2.18f, length / 2), 0.025f, 6);
            // Two panels 2 cm apart face opposite ways, so the mesh shows from inside and outside.
            // The size doubles as the repeat count, giving one texture repeat per metre.
            foreach (int s in new[] { -1, 1 })
            {
                var mesh = new Vector2(length, 2.1f);
                b[kit.ChainLink].Panel(new Vector3(0.95f + s * 0.01f, 1.1f, 0), new Vector3(s, 0, 0), Vector3.UnitY, mesh, mesh);
            }
        });
    }

    /// <summary>Containers stacked two and three high in rows beyond the fence, and a pair of site cabins.</summary>
    static void Stacks(LevelKit kit)
    {
        var random = kit.Random;
        foreach (var edge in GroundEdge.Of(kit))
        {
            // The rows run 10 m past each end of the edge, so the corners don't look bare.
            float length = edge.Length + 20f;
            kit.DrawAt(edge.Pose, b =>
            {
                for (int row = 0; row < 2; row++)
                {
                    float x = 8f + row * 9f;
                    // A container fills z to z + 6, so the limit keeps it within the row, and the
                    // smallest step of 6.4 leaves at least 0.4 m between neighbours. The skip
                    // below still takes this step, which is what leaves a gap in the row.
                    for (float z = -length / 2; z < length / 2 - 6; z += 6.4f + (float)random.NextDouble() * 3f)
                    {
                        if (random.NextDouble() < 0.2)
                            continue;
                        // The near row gets one to three containers per stack, the far row one or
                        // two.
                        int high = 1 + random.Next(3 - row);
                        for (int k = 0; k < high; k++)
                            Box(kit, b, new Vector3(x, k * 2.6f, z + 3f), Paints[random.Next(Paints.Length)]);
                    }
                }
                // The cabins fit between the fence at x = 0.95 and the first container row, whose
                // near face is at x = 6.8.
                if (edge.Name == "South")
                    foreach (float z in new[] { -8f, -4.6f })
                        Cabin(kit, b, new Vector3(4.5f, 0, z));
            });
        }
    }

    /// <summary>A plain container for the distance: a box with a few ribs and dark corner posts, doors along +Z.</summary>
    static void Box(LevelKit kit, MaterialBatch b, Vector3 foot, int paint)
    {
        kit.Solid(b, paint).Box(foot + new Vector3(0, 1.3f, 0), new Vector3(2.4f, 2.58f, 6f));
        // Nine ribs, 3 cm proud of each side wall; the corner posts below stand out 1 cm, which
        // keeps their faces from coinciding with the walls.
        for (int i = -4; i <= 4; i++)
            kit.Solid(b, paint).Box(foot + new Vector3(0, 1.3f, i * 0.65f), new Vector3(2.46f, 2.3f, 0.14f));
        foreach (int sx in new[] { -1, 1 })
            foreach (int sz in new[] { -1, 1 })
                kit.Solid(b, Dark).Box(foot + new Vector3(sx * 1.12f, 1.3f, sz * 2.92f), new Vector3(0.18f, 2.6f, 0.18f));
    }

    /// <summary>
    /// The window and door sit on the -x wall, which faces the ground. Their centres are 1 cm
    /// outside the wall at -1.3, so they lie on its surface instead of being buried in it.
    /// </summary>
    static void Cabin(LevelKit kit, MaterialBatch b, Vector3 foot)
    {
        kit.Solid(b, White).Box(foot + new Vector3(0, 1.35f, 0), new Vector3(2.6f, 2.5f, 3f));
        kit.Solid(b, Blue).Box(foot + new Vector3(0, 2.66f, 0), new Vector3(2.7f, 0.12f, 3.1f));
        kit.Solid(b, Glass).Box(foot + new Vector3(-1.31f, 1.6f, 0.4f), new Vector3(0.02f, 0.8f, 1.4f));
        kit.Solid(b, Blue).Box(foot + new Vector3(-1.31f, 1.0f, -1f), new Vector3(0.02f, 2.0f, 0.8f));
        kit.Solid(b, Dark).Box(foot + new Vector3(0, 0.05f, 0), new Vector3(2.4f, 0.1f, 2.8f));
    }

    /// <summary>Two lattice tower cranes beyond opposite corners, their jibs over the yard.</summary>
    static void Cranes(LevelKit kit)
    {
        // The second crane stands part-way along its side: with a half-depth of 30, dz is 42 and
        // its z is -16.8. The different heights keep the two jibs at separate levels.
        float dx = kit.HalfWidth + 14f, dz = kit.HalfDepth + 12f;
        Crane(kit, new Vector3(-dx, 0, dz), -130f, 34f);
        Crane(kit, new Vector3(dx, 0, -dz * 0.4f), 60f, 28f);
    }

    /// <summary>
    /// Builds the crane upright around its own origin, and the pose then turns and moves it as a
    /// whole. Jib, counterweight and hoist have fixed sizes; the hook block's underside hangs 14.55
    /// m below the jib, so a mast under about 14.4 m would sink it into the ground.
    /// </summary>
    static void Crane(LevelKit kit, Vector3 foot, float yaw, float height)
    {
        kit.DrawAt(MeshBuilder.Pose(foot, new Vector3(0, yaw, 0)), b =>
        {
            var y = kit.Solid(b, Yellow);
            const float half = 0.8f, section = 0.14f;
            kit.Solid(b, Concrete).Box(new Vector3(0, 0.4f, 0), new Vector3(4f, 0.8f, 4f));
            foreach (int sx in new[] { -1, 1 })
                foreach (int sz in new[] { -1, 1 })
                    y.Beam(new Vector3(sx * half, 0.8f, sz * half), new Vector3(sx * half, height, sz * half), new Vector2(section, section));
            // Each level has a square ring and four diagonals that climb to the next ring, 2.4 m
            // up. A 28 m mast gets 11 levels, the last starting at 24.8 m.
            for (float h = 0.8f; h < height - 1f; h += 2.4f)
                foreach (var (a, c) in new[] { (new Vector3(-half, 0, -half), new Vector3(half, 0, -half)), (new Vector3(half, 0, -half), new Vector3(half, 0, half)),
                    (new Vector3(half, 0, half), new Vector3(-half, 0, half)), (new Vector3(-half, 0, half), new Vector3(-half, 0, -half)) })
                {
                    y.Beam(a + new Vector3(0, h, 0), c + new Vector3(0, h, 0), new Vector2(0.08f, 0.08f));
                    y.Beam(a + new Vector3(0, h, 0), c + new Vector3(0, h + 2.4f, 0), new Vector2(0.07f, 0.07f));
                }
            // The jib along +Z, the counter-jib behind with its weights, the cab under the slewing ring.
            float top = height + 0.2f;
            foreach (int s in new[] { -1, 1 })
            {
                y.Beam(new Vector3(s * 0.5f, top, -9f), new Vector3(s * 0.5f, top, 30f), new Vector2(0.12f, 0.12f));
            }
            // This upper chord makes the jib triangular in section. It starts at z = -1, where the
            // braces from z = -2 meet, as each pair leans 1 m forward to its apex.
            y.Beam(new Vector3(0, top + 1.4f, -1f), new Vector3(0, top + 1.4f, 30f), new Vector2(0.1f, 0.1f));
            for (float z = -8f; z < 30f; z += 2f)
            {
                y.Beam(new Vector3(-0.5f, top, z), new Vector3(0.5f, top, z), new Vector2(0.06f, 0.06f));
                y.Beam(new Vector3(-0.5f, top, z), new Vector3(0, top + 1.4f, z + 1f), new Vector2(0.06f, 0.06f));
                y.Beam(new Vector3(0.5f, top, z), new Vector3(0, top + 1.4f, z + 1f), new Vector2(0.06f, 0.06f));
            }
            y.Beam(new Vector3(0, top, 0), new Vector3(0, top + 6f, 0), new Vector2(0.3f, 0.3f));
            kit.Solid(b, Steel).Beam(new Vector3(0, top + 6f, 0), new Vector3(0, top + 1.4f, 28f), new Vector2(0.04f, 0.04f));
            kit.Solid(b, Steel).Beam(new Vector3(0, top + 6f, 0), new Vector3(0, top, -8f), new Vector2(0.04f, 0.04f));
            kit.Solid(b, Concrete).Box(new Vector3(0, top - 0.6f, -7.5f), new Vector3(1.6f, 1.8f, 1.6f));
            kit.Solid(b, White).Box(new Vector3(1.2f, top - 1.1f, 0.8f), new Vector3(1.4f, 1.8f, 1.6f));
            kit.Solid(b, Glass).Box(new Vector3(1.2f, top - 0.9f, 1.62f), new Vector3(1.2f, 1.0f, 0.04f));
            kit.Solid(b, Dark).Beam(new Vector3(0, top, 18f), new Vector3(0, top - 14f, 18f), new Vector2(0.05f, 0.05f));
            kit.Solid(b, Yellow).Box(new Vector3(0, top - 14.3f, 18f), new Vector3(0.5f, 0.5f, 0.3f));
        });
    }

    /// <summary>Floodlight masts at the corners and along the long sides; their lamps light the yard at night.</summary>
    static void Masts(LevelKit kit)
    {
        var spots = new List<Vector3>();
        // At 2.2 m out, the masts clear the fence and stand in front of the container rows.
        float x = kit.HalfWidth + 2.2f, z = kit.HalfDepth + 2.2f;
        foreach (int sx in new[] { -1, 1 })
            foreach (int sz in new[] { -1, 1 })
                spots.Add(new Vector3(sx * x, 0, sz * z));
        // Side masts go on the two x sides whatever the ground's proportions. A half-depth of 30
        // puts them at z = -12 and 8; at 14 or less the loop adds none and only the corners are
        // lit.
        for (float d = -kit.HalfDepth + 18f; d < kit.HalfDepth - 10f; d += 20f)
            foreach (int sx in new[] { -1, 1 })
                spots.Add(new Vector3(sx * x, 0, d));
        foreach (var foot in spots)
        {
            var inward = Vector3.Normalize(new Vector3(-foot.X, 0, -foot.Z));
            kit.Solid(Concrete).Box(foot + new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.6f, 0.8f));
            kit.Solid(Steel).Cone(foot, foot + new Vector3(0, 11f, 0), 0.16f, 0.09f, 10);
            var head = foot + new Vector3(0, 11f, 0) + inward * 0.4f;
            // Gives the turn about y that brings +Z onto the inward direction: a mast due west of
            // the centre has inward (1, 0, 0) and a yaw of 90. Head and glow strip share the same
            // angles so that they stay aligned.
            float yaw = MathF.Atan2(inward.X, inward.Z) * 180f / MathF.PI;
            kit.Solid(Dark).Box(head, new Vector3(1.6f, 0.2f, 0.3f), new Vector3(-35, yaw, 0));
            kit.Statics[kit.LampGlow].Box(head + inward * 0.12f - new Vector3(0, 0.08f, 0), new Vector3(1.4f, 0.06f, 0.24f), new Vector3(-35, yaw, 0));
            // The light sits 1.5 m in front of the head and 1 m below it, about 10 m up, clear of
            // the mast's own geometry.
            kit.Lamps.Add(head + inward * 1.5f - new Vector3(0, 1f, 0));
        }
    }
}
