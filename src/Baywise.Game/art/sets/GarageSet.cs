using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The showroom bay of the garage: a 16 m by 15 m lit room with a painted turntable in the middle, where the
/// vehicle stands at the set's origin. A roller door and a tool board with its bench line the back wall, shelves the
/// left, high windows the right; strip lamps run along the ceiling. Its lights are children of the returned root,
/// so hiding the root puts them out; its key and fill shine only while the camera is within 25 m of it.
/// </summary>
public static class GarageSet
{
    const float Left = -8f, Right = 8f, Back = -7f, Front = 8f, Ceiling = 5f, Floor = -0.04f;

    /// <summary>The light the room's scene should give every surface; a set never changes the scene's own settings.</summary>
    public static readonly Rgba AmbientLight = new(0.3f, 0.31f, 0.34f);

    public static readonly Rgba BackgroundColor = Rgba.FromHex(0x1A1D22);

    public static GameObject Build(Scene scene, Vector3 origin, float yawDegrees)
    {
        var root = scene.CreateObject("GarageSet");
        root.Transform.LocalPosition = origin;
        root.Transform.LocalEulerAngles = new Vector3(0, yawDegrees, 0);
        var parts = new MeshGroup();
        var metal = new Material("garage steel", Rgba.FromHex(0x5C636B)) { Shininess = 0.6f };
        var palette = GarageProps.NewPalette();
        Room(parts);
        Turntable(parts, metal);
        GarageProps.BackWall(parts, metal, palette, Back);
        GarageProps.LeftWall(parts, metal, palette, Left);
        GarageProps.RightWall(parts, metal, palette, Right);
        GarageProps.FrontWall(parts, metal, palette, Front);
        GarageProps.Floor(parts, palette);
        Lamps(root, parts, metal);
        parts.AttachTo(root, Matrix4x4.Identity);
        SetLights.KeyAndFill(root, 25f,
            new Vector3(55, -35, 0), Rgba.FromHex(0xFFF3E2), 0.5f,
            new Vector3(35, 145, 0), Rgba.FromHex(0xC8D8FF), 0.22f);
        return root;
    }

    static void Room(MeshGroup parts)
    {
        var floor = new Material("garage floor", Rgba.White, GarageTextures.Concrete()) { Shininess = 0.45f };
        var walls = new Material("garage walls", Rgba.White, GarageTextures.WallPanels()) { Shininess = 0.15f };
        var ceiling = new Material("garage ceiling", Rgba.FromHex(0x3A3E45)) { Shininess = 0.05f };
        float width = Right - Left, depth = Front - Back, height = Ceiling - Floor, midZ = (Front + Back) / 2, midY = (Ceiling + Floor) / 2;
        parts[floor].Panel(new Vector3(0, Floor, midZ), Vector3.UnitY, Vector3.UnitZ, new Vector2(width, depth), new Vector2(width / 4, depth / 4));
        var w = parts[walls];
        w.Panel(new Vector3(0, midY, Back), Vector3.UnitZ, Vector3.UnitY, new Vector2(width, height), new Vector2(width / 2.4f, 1));
        w.Panel(new Vector3(0, midY, Front), -Vector3.UnitZ, Vector3.UnitY, new Vector2(width, height), new Vector2(width / 2.4f, 1));
        w.Panel(new Vector3(Left, midY, midZ), Vector3.UnitX, Vector3.UnitY, new Vector2(depth, height), new Vector2(depth / 2.4f, 1));
        w.Panel(new Vector3(Right, midY, midZ), -Vector3.UnitX, Vector3.UnitY, new Vector2(depth, height), new Vector2(depth / 2.4f, 1));
        parts[ceiling].Panel(new Vector3(0, Ceiling, midZ), -Vector3.UnitY, Vector3.UnitZ, new Vector2(width, depth));
    }

    /// <summary>The turntable's top is the set's ground level; the floor lies a little below it.</summary>
    static void Turntable(MeshGroup parts, Material metal)
    {
        var disc = new Material("turntable", Rgba.White, GarageTextures.Turntable()) { Shininess = 0.5f };
        parts[disc].Cylinder(new Vector3(0, Floor, 0), Vector3.Zero, 4.4f, 72);
        parts[metal].Tube(new Vector3(0, Floor, 0), new Vector3(0, 0.004f, 0), 4.52f, 4.4f, 72);
        var lines = new Material("bay lines", Rgba.FromHex(0xF2C230)) { Shininess = 0.3f };
        var l = parts[lines];
        const float y = Floor + 0.004f, half = 5.2f, arm = 1.4f, thick = 0.12f;
        foreach (int sx in new[] { -1, 1 })
            foreach (int sz in new[] { -1, 1 })
            {
                l.Panel(new Vector3(sx * half, y, sz * (half - arm / 2)), Vector3.UnitY, Vector3.UnitZ, new Vector2(thick, arm));
                l.Panel(new Vector3(sx * (half - arm / 2), y, sz * half), Vector3.UnitY, Vector3.UnitZ, new Vector2(arm, thick));
            }
        for (int i = 0; i < 3; i++)
            l.Panel(new Vector3(0, y, half + 0.6f + i * 0.5f), Vector3.UnitY, Vector3.UnitZ, new Vector2(1.6f - i * 0.4f, thick));
    }

    /// <summary>Three glowing strips on the ceiling, each with two point lights over the turntable.</summary>
    static void Lamps(GameObject root, MeshGroup parts, Material metal)
    {
        var glow = new Material("ceiling strip", Rgba.FromHex(0xFFF6E6)) { Emission = 1.4f };
        foreach (float x in new[] { -3.6f, 0f, 3.6f })
        {
            parts[metal].Box(new Vector3(x, Ceiling - 0.05f, 0.5f), new Vector3(0.36f, 0.1f, 10.4f));
            parts[glow].Box(new Vector3(x, Ceiling - 0.11f, 0.5f), new Vector3(0.24f, 0.03f, 10f));
            parts[metal].Beam(new Vector3(x, Ceiling, 0.5f), new Vector3(x, Ceiling - 0.05f, 0.5f), new Vector2(0.05f, 0.05f));
        }
        var warm = Rgba.FromHex(0xFFF0DC);
        foreach (float x in new[] { -3.6f, 3.6f })
            foreach (float z in new[] { -2.8f, 3.4f })
                SetLights.Point(root, "CeilingLight", new Vector3(x, Ceiling - 0.6f, z), warm, 0.55f, 11f);
    }
}
