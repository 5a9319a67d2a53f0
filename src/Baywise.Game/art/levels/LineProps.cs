using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>Props that run along a line (walls, barriers, fences, quay edges), their length along local +Z.</summary>
internal static class LineProps
{
    /// <summary>A wall with a coping, in the material of the place: stone, concrete, brick or render.</summary>
    public static void Wall(LevelKit kit, MaterialBatch into, PropFootprint f)
    {
        var (body, coping) = kit.Theme switch
        {
            "waterfront" => (Stone, Concrete),
            "farm" => (Stone, Stone),
            "market" => (Brick, Cream),
            "hotel" => (Cream, Stone),
            _ => (Concrete, Concrete),
        };
        float h = f.Height;
        kit.Solid(into, body).Box(new Vector3(0, (h - 0.08f) / 2, 0), new Vector3(f.Width - 0.04f, h - 0.08f, f.Length));
        kit.Solid(into, coping).Box(new Vector3(0, h - 0.04f, 0), new Vector3(f.Width, 0.08f, f.Length));
        if (body is Brick or Stone)
        {
            // Mortar courses pressed into the face, so the wall reads as built rather than cast.
            for (float y = 0.15f; y < h - 0.1f; y += 0.15f)
                kit.Solid(into, body == Brick ? Cream : DarkGrey).Box(new Vector3(0, y, 0), new Vector3(f.Width - 0.03f, 0.012f, f.Length - 0.002f));
        }
        else if (kit.Theme is "carpark" or "yard")
            kit.Solid(into, Yellow).Box(new Vector3(0, h - 0.25f, 0), new Vector3(f.Width - 0.02f, 0.12f, f.Length - 0.002f));
    }

    /// <summary>Water-filled road barriers in alternating red and white sections, each about a metre long.</summary>
    public static void Barrier(LevelKit kit, MaterialBatch into, PropFootprint f)
    {
        float hw = f.Width / 2, h = f.Height;
        int sections = Math.Max(1, (int)MathF.Round(f.Length / 1f));
        float each = f.Length / sections;
        Span<Vector2> profile = stackalloc Vector2[]
        {
            new(-hw, 0), new(hw, 0), new(hw * 0.8f, h * 0.15f), new(hw * 0.52f, h * 0.88f), new(hw * 0.36f, h), new(-hw * 0.36f, h),
            new(-hw * 0.52f, h * 0.88f), new(-hw * 0.8f, h * 0.15f),
        };
        for (int i = 0; i < sections; i++)
        {
            float z = -f.Length / 2 + each * (i + 0.5f);
            var b = kit.Solid(into, i % 2 == 0 ? Red : White);
            b.Push(new Vector3(0, 0, z), new Vector3(0, 90, 0));
            b.Extrude(profile, each - 0.03f, 0.02f);
            b.Pop();
        }
    }

    /// <summary>A fence in the local style: post and rail on the farm, wire mesh in the yard, iron railings at the hotel.</summary>
    public static void Fence(LevelKit kit, MaterialBatch into, PropFootprint f)
    {
        float h = f.Height, hz = f.Length / 2, t = f.Width;
        int spans = Math.Max(1, (int)MathF.Ceiling(f.Length / 2.4f));
        float Post(int i) => -hz + t / 2 + (f.Length - t) * i / spans;
        switch (kit.Theme)
        {
            case "farm":
                for (int i = 0; i <= spans; i++)
                    kit.Solid(into, Wood).Box(new Vector3(0, h / 2, Post(i)), new Vector3(t, h, t));
                foreach (float y in new[] { 0.35f, 0.7f, 1.0f })
                    kit.Solid(into, Wood).Box(new Vector3(0, y * h / 1.1f, 0), new Vector3(t * 0.5f, 0.12f, f.Length));
                break;
            case "yard":
                for (int i = 0; i <= spans; i++)
                    kit.Solid(into, Steel).Cylinder(new Vector3(0, 0, Post(i)), new Vector3(0, h, Post(i)), t / 2, 10);
                foreach (float y in new[] { 0.06f, h - 0.03f })
                    kit.Solid(into, Steel).Cylinder(new Vector3(0, y, -hz), new Vector3(0, y, hz), 0.025f, 8);
                foreach (int s in new[] { -1, 1 })
                    into[kit.ChainLink].Panel(new Vector3(s * 0.01f, h / 2 + 0.02f, 0), new Vector3(s, 0, 0), Vector3.UnitY, new Vector2(f.Length, h - 0.08f),
                        new Vector2(f.Length, h - 0.08f));
                break;
            case "hotel":
                for (int i = 0; i <= spans; i++)
                    kit.Solid(into, Dark).Box(new Vector3(0, h / 2, Post(i)), new Vector3(t, h, t));
                for (float z = -hz + 0.12f; z < hz - 0.06f; z += 0.12f)
                    kit.Solid(into, Dark).Box(new Vector3(0, h / 2, z), new Vector3(0.025f, h - 0.05f, 0.025f));
                foreach (float y in new[] { 0.12f, h - 0.05f })
                    kit.Solid(into, Dark).Box(new Vector3(0, y, 0), new Vector3(t * 0.6f, 0.05f, f.Length));
                break;
            default:
                int rail = kit.Theme switch { "waterfront" => Teal, "carpark" => Yellow, _ => Steel };
                for (int i = 0; i <= spans; i++)
                    kit.Solid(into, rail).Cylinder(new Vector3(0, 0, Post(i)), new Vector3(0, h, Post(i)), t / 2, 10);
                foreach (float y in new[] { h * 0.5f, h - 0.04f })
                    kit.Solid(into, rail).Cylinder(new Vector3(0, y, -hz), new Vector3(0, y, hz), 0.035f, 8);
                break;
        }
    }

    /// <summary>
    /// A quay's coping stones with a yellow edge line on the land side; on the water side (+X when
    /// <paramref name="waterSide"/> is 1, -X when -1) the stone face drops toward the water, which shows past the
    /// ground's edge.
    /// </summary>
    public static void QuayEdge(LevelKit kit, MaterialBatch into, PropFootprint f, int waterSide)
    {
        float hw = f.Width / 2, h = f.Height;
        int blocks = Math.Max(1, (int)MathF.Round(f.Length / 1.2f));
        float each = f.Length / blocks;
        for (int i = 0; i < blocks; i++)
            kit.Solid(into, i % 2 == 0 ? Stone : Concrete).RoundedBox(new Vector3(0, h / 2, -f.Length / 2 + each * (i + 0.5f)),
                new Vector3(f.Width, h, each - 0.015f), 0.03f, 1);
        kit.Solid(into, LineYellow).Box(new Vector3(-waterSide * (hw - 0.06f), h + 0.002f, 0), new Vector3(0.1f, 0.004f, f.Length));
        float drop = 1.6f;
        into[kit.QuayWall].Panel(new Vector3(waterSide * hw, -drop / 2, 0), new Vector3(waterSide, 0, 0), Vector3.UnitY, new Vector2(f.Length, drop),
            new Vector2(f.Length / 4, 1));
    }
}
