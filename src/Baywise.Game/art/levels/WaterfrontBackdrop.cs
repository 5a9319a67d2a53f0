using System.Numerics;
using Baywise.Engine;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// The quay: the ground is a concrete pier with water on three sides (south, east and west), coping stones along its
/// edges and a drop to the harbour, bollards and lamp posts on the coping and boats moored off it. To the north the
/// quay runs on to a row of sheds behind a low wall. The sky wall shows the far shore.
/// </summary>
internal static class WaterfrontBackdrop
{
    const float Coping = 1f, CopingHeight = 0.25f, Drop = 1.9f;

    /// <summary>The harbour's surface, below the quay.</summary>
    public const float WaterLevel = -1.1f;

    public static void Build(LevelKit kit)
    {
        SceneryShapes.OuterGround(kit, kit.Water, 16f, WaterLevel);
        var land = new Material("quay land", Rgba.White.Scaled(0.9f), GroundTextures.For("waterfront")) { Shininess = 0.2f };
        float tile = GroundTextures.TileMetres("waterfront"), landDepth = 60f, landWidth = kit.Level.Width + 160f;
        kit.Statics[land].Panel(new Vector3(0, 0, kit.HalfDepth + landDepth / 2), Vector3.UnitY, Vector3.UnitZ,
            new Vector2(landWidth, landDepth), new Vector2(landWidth / tile, landDepth / tile));
        // Past the pier's corners the land meets the water in a quay wall of its own.
        float open = landWidth / 2 - kit.HalfWidth - Coping;
        foreach (int s in new[] { -1, 1 })
            kit.Statics[kit.QuayWall].Panel(new Vector3(s * (kit.HalfWidth + Coping + open / 2), -Drop / 2 + 0.01f, kit.HalfDepth), -Vector3.UnitZ, Vector3.UnitY,
                new Vector2(open, Drop), new Vector2(open / 4, 1));

        foreach (var edge in GroundEdge.Of(kit))
        {
            if (edge.Name == "North")
                LandSide(kit, edge);
            else
                WaterSide(kit, edge);
        }
        Sheds(kit);
        Boats(kit);
    }

    /// <summary>Coping along the water with a yellow warning line inside it, the stone face down to the water, bollards and lamps.</summary>
    static void WaterSide(LevelKit kit, GroundEdge edge)
    {
        float length = edge.Length;
        kit.DrawAt(edge.Pose, b =>
        {
            int blocks = (int)MathF.Ceiling(length / 1.5f);
            for (int i = 0; i < blocks; i++)
            {
                float z = -length / 2 + length * (i + 0.5f) / blocks;
                kit.Solid(b, i % 3 == 1 ? Concrete : Stone)
                    .RoundedBox(new Vector3(Coping / 2, CopingHeight / 2, z), new Vector3(Coping, CopingHeight, length / blocks - 0.02f), 0.04f, 1);
            }
            kit.Solid(b, LineYellow).Box(new Vector3(-0.35f, MarkingShapes.Lift, 0), new Vector3(0.15f, 0.006f, edge.RunsAcross ? length - 2 : length));
            b[kit.QuayWall].Panel(new Vector3(Coping, -Drop / 2 + 0.01f, 0), Vector3.UnitX, Vector3.UnitY, new Vector2(length, Drop), new Vector2(length / 4, 1));
            for (float z = -length / 2 + 4f; z < length / 2 - 2f; z += 8f)
            {
                var at = new Vector3(Coping * 0.55f, CopingHeight, z);
                kit.Solid(b, Dark).Cylinder(at, at + new Vector3(0, 0.42f, 0), 0.14f, 14);
                kit.Solid(b, Dark).Cone(at + new Vector3(0, 0.42f, 0), at + new Vector3(0, 0.52f, 0), 0.2f, 0.16f, 14);
            }
        });
        for (float z = -edge.Length / 2 + 8f; z < edge.Length / 2 - 4f; z += 16f)
            SceneryShapes.LampPost(kit, edge.ToRoot(new Vector3(Coping * 0.5f, CopingHeight, z)), edge.Inward, 5.2f);
    }

    /// <summary>A low harbour wall with railings between the quay and the sheds behind it.</summary>
    static void LandSide(LevelKit kit, GroundEdge edge)
    {
        float length = edge.Length;
        kit.DrawAt(edge.Pose, b =>
        {
            kit.Solid(b, Stone).Box(new Vector3(0.5f, 0.35f, 0), new Vector3(0.6f, 0.7f, length));
            kit.Solid(b, Concrete).Box(new Vector3(0.5f, 0.74f, 0), new Vector3(0.7f, 0.08f, length));
            for (float z = -length / 2 + 0.6f; z < length / 2; z += 2f)
                kit.Solid(b, Teal).Cylinder(new Vector3(0.5f, 0.78f, z), new Vector3(0.5f, 1.6f, z), 0.035f, 8);
            kit.Solid(b, Teal).Cylinder(new Vector3(0.5f, 1.58f, -length / 2), new Vector3(0.5f, 1.58f, length / 2), 0.04f, 8);
        });
        for (float z = -edge.Length / 2 + 10f; z < edge.Length / 2 - 4f; z += 16f)
            SceneryShapes.LampPost(kit, edge.ToRoot(new Vector3(1.3f, 0, z)), edge.Inward, 5.2f);
    }

    /// <summary>Sheds and warehouses along the landward side, some windows lit at night.</summary>
    static void Sheds(LevelKit kit)
    {
        var facade = new Material("sheds", Rgba.White, SceneryTextures.Shed(false)) { Shininess = 0.15f };
        kit.SwitchAtNight(facade, null, 0f, SceneryTextures.Shed(true), 0.9f);
        float z = kit.HalfDepth + 14f;
        for (float x = -kit.HalfWidth - 50f; x < kit.HalfWidth + 50f;)
        {
            float w = 10f + (float)kit.Random.NextDouble() * 10f, h = 6f + (float)kit.Random.NextDouble() * 6f, d = 14f;
            var centre = new Vector3(x + w / 2, h / 2, z + d / 2);
            kit.Statics[facade].Panel(centre - new Vector3(0, 0, d / 2), -Vector3.UnitZ, Vector3.UnitY, new Vector2(w, h), new Vector2(w / 6, h / 8));
            foreach (int s in new[] { -1, 1 })
                kit.Statics[facade].Panel(centre + new Vector3(s * w / 2, 0, 0), new Vector3(s, 0, 0), Vector3.UnitY, new Vector2(d, h), new Vector2(d / 6, h / 8));
            Roof(kit, centre + new Vector3(0, h / 2, 0), new Vector2(w, d), kit.Random.Next(2) == 0);
            x += w + 1.5f + (float)kit.Random.NextDouble() * 4f;
        }
    }

    /// <summary>A pitched roof with its ridge along the front, or a flat one with a parapet.</summary>
    public static void Roof(LevelKit kit, Vector3 top, Vector2 footprint, bool pitched)
    {
        if (!pitched)
        {
            kit.Solid(Slate).Box(top + new Vector3(0, 0.3f, 0), new Vector3(footprint.X + 0.3f, 0.6f, footprint.Y + 0.3f));
            return;
        }
        float half = footprint.Y / 2 + 0.3f;
        // The extrusion's outline is (z, y) and it runs across X: gable ends to the sides.
        kit.Solid(Slate).Push(top).Extrude(stackalloc Vector2[] { new(-half, 0), new(half, 0), new(0, footprint.Y * 0.25f) }, footprint.X + 0.4f).Pop();
    }

    /// <summary>Small boats moored off the water sides, bows out.</summary>
    static void Boats(LevelKit kit)
    {
        var spots = new List<(Vector3 At, float Yaw)>();
        for (float x = -kit.HalfWidth + 6; x < kit.HalfWidth - 4; x += 14f)
            spots.Add((new Vector3(x + (float)kit.Random.NextDouble() * 4, WaterLevel, -kit.HalfDepth - Coping - 3.2f), 90f));
        for (float z = -kit.HalfDepth + 8; z < kit.HalfDepth - 6; z += 20f)
            foreach (int s in new[] { -1, 1 })
                spots.Add((new Vector3(s * (kit.HalfWidth + Coping + 3.2f), WaterLevel, z + (float)kit.Random.NextDouble() * 6), 0f));
        int hull = 0;
        foreach (var (at, yaw) in spots)
            kit.DrawAt(MeshBuilder.Pose(at, new Vector3(0, yaw, 0)), b => Boat(kit, b, hull++));
    }

    static void Boat(LevelKit kit, MaterialBatch b, int variant)
    {
        int hull = variant % 3 == 0 ? White : variant % 3 == 1 ? Navy : RustRed;
        kit.Solid(b, hull).Extrude(stackalloc Vector2[]
        {
            new(-3.2f, 0.7f), new(-3.1f, -0.2f), new(-2.2f, -0.45f), new(1.8f, -0.45f), new(3.4f, 0.2f), new(3.7f, 0.85f),
        }, 2.3f, 0.25f, 30f);
        kit.Solid(b, Wood).Box(new Vector3(0, 0.62f, 0.2f), new Vector3(2.0f, 0.05f, 5.6f));
        kit.Solid(b, White).RoundedBox(new Vector3(0, 1.1f, -0.8f), new Vector3(1.6f, 0.9f, 1.9f), 0.12f, 2);
        kit.Solid(b, Glass).Box(new Vector3(0, 1.25f, -0.8f), new Vector3(1.62f, 0.3f, 1.5f));
        kit.Solid(b, Dark).Cylinder(new Vector3(0, 1.5f, -0.9f), new Vector3(0, 3.8f, -0.9f), 0.04f, 8);
        kit.Solid(b, Red).Torus(new Vector3(1.16f, 1.0f, 0.8f), Vector3.UnitX, 0.22f, 0.05f, 14, 6);
    }
}
