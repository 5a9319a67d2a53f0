using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// A quay by the harbour at dusk: a concrete slab with a row of painted bays (the vehicle stands in the middle one,
/// at the set's origin, its back to the water), bollards and railings along the edge, lamp posts, a moored boat,
/// the water and a sky wall with the far shore. Its low sun, cool fill and lamp lights are children of the root; the
/// sun and fill shine only while the camera is within 80 m of it.
/// </summary>
public static class WaterfrontSet
{
    const float Edge = -6f, Width = 40f, Depth = 24f, WaterLevel = -1.1f;

    public static readonly Rgba AmbientLight = new(0.25f, 0.26f, 0.35f);

    /// <summary>The sky's colour overhead, which is also what the distance fades to.</summary>
    public static readonly Rgba BackgroundColor = Rgba.FromHex(0x1B2A4A);

    public static GameObject Build(Scene scene, Vector3 origin, float yawDegrees)
    {
        var root = scene.CreateObject("WaterfrontSet");
        root.Transform.LocalPosition = origin;
        root.Transform.LocalEulerAngles = new Vector3(0, yawDegrees, 0);
        var parts = new MeshGroup();
        var palette = QuayProps.NewPalette();
        Quay(parts);
        Water(parts);
        QuayProps.Edge(parts, palette, Edge, Width);
        QuayProps.Lamps(root, parts, palette, Edge);
        QuayProps.Boat(parts, palette, new Vector3(-7.5f, WaterLevel, Edge - 4.5f));
        Warehouses(parts, palette);
        parts.AttachTo(root, Matrix4x4.Identity);
        SetLights.KeyAndFill(root, 80f,
            new Vector3(30, -130, 0), Rgba.FromHex(0xFFB27A), 0.5f,
            new Vector3(45, 50, 0), Rgba.FromHex(0x7F95D6), 0.32f);
        return root;
    }

    static void Quay(MeshGroup parts)
    {
        var top = new Material("quay", Rgba.White, WaterfrontTextures.Quay(Width, Depth, Edge)) { Shininess = 0.2f };
        var wall = new Material("quay wall", Rgba.White, WaterfrontTextures.QuayWall()) { Shininess = 0.35f };
        var plain = new Material("quay concrete", Rgba.FromHex(0x74736E)) { Shininess = 0.15f };
        parts[top].Panel(new Vector3(0, 0, Edge + Depth / 2), Vector3.UnitY, Vector3.UnitZ, new Vector2(Width, Depth));
        foreach (int s in new[] { -1, 1 })
            parts[plain].Panel(new Vector3(s * (Width / 2 + 30), 0, Edge + Depth / 2), Vector3.UnitY, Vector3.UnitZ, new Vector2(60, Depth));
        parts[plain].Panel(new Vector3(0, 0, Edge + Depth + 20), Vector3.UnitY, Vector3.UnitZ, new Vector2(Width + 120, 40));
        float drop = -WaterLevel + 0.3f;
        parts[wall].Panel(new Vector3(0, -drop / 2, Edge), -Vector3.UnitZ, Vector3.UnitY, new Vector2(Width + 120, drop), new Vector2((Width + 120) / 4, 1));
    }

    /// <summary>The harbour: a wide sheet of rippled water and the sky wall with the far shore around it.</summary>
    static void Water(MeshGroup parts)
    {
        var water = new Material("harbour water", Rgba.White, WaterfrontTextures.Water()) { Shininess = 0.95f, Emission = 0.3f };
        parts[water].Panel(new Vector3(0, WaterLevel, Edge - 150), Vector3.UnitY, Vector3.UnitZ, new Vector2(600, 300), new Vector2(75, 38));
        const float radius = 170f, height = 80f, below = 3f;
        var sky = new Material("dusk sky", Rgba.White, WaterfrontTextures.Sky(below / (height + below))) { Emission = 1f, Shininess = 0f };
        // Walked top to bottom, the wall faces its axis: seen from inside, with the texture's top at the top.
        parts[sky].Lathe(new Vector3(0, WaterLevel - below, Edge), Vector3.UnitY, stackalloc Vector2[] { new(radius, height + below), new(radius, 0) },
            96, 0f, sweepMiddle: -Vector3.UnitZ);
    }

    /// <summary>A row of sheds and warehouses along the landward side, with some windows still lit.</summary>
    static void Warehouses(MeshGroup parts, Palette palette)
    {
        var facade = new Material("facade", Rgba.White, WaterfrontTextures.Facade()) { Shininess = 0.1f, Emission = 0.35f };
        var walls = parts[facade];
        var random = new Random(5);
        float z = Edge + Depth + 4f;
        for (float x = -70f; x < 70f;)
        {
            float w = 8f + (float)random.NextDouble() * 10f, h = 5f + (float)random.NextDouble() * 9f, d = 12f;
            var centre = new Vector3(x + w / 2, h / 2, z + d / 2);
            walls.Panel(centre - new Vector3(0, 0, d / 2), -Vector3.UnitZ, Vector3.UnitY, new Vector2(w, h), new Vector2(w / 6, h / 6));
            foreach (int s in new[] { -1, 1 })
                walls.Panel(centre + new Vector3(s * w / 2, 0, 0), new Vector3(s, 0, 0), Vector3.UnitY, new Vector2(d, h), new Vector2(d / 6, h / 6));
            var roof = parts[palette.Material];
            QuayProps.Roof(roof, palette, centre + new Vector3(0, h / 2, 0), new Vector2(w, d), random.Next(2) == 0);
            x += w + 1f + (float)random.NextDouble() * 3f;
        }
    }
}
