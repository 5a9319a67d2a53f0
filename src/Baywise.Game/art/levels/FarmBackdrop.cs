using System.Numerics;
using Baywise.Engine;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// A farm's trail park: a post-and-rail fence round the earth track on a grass verge, fields in rows beyond with
/// hedgerow trees, a red barn with a silo and stacked bales to the north, and rolling hills on the horizon.
/// </summary>
internal static class FarmBackdrop
{
    public static void Build(LevelKit kit)
    {
        var grass = new Material("farm grass", Rgba.White, SceneryTextures.Grass()) { Shininess = 0.05f };
        SceneryShapes.OuterGround(kit, grass, 8f);
        Fields(kit);
        foreach (var edge in GroundEdge.Of(kit))
            Fence(kit, edge);
        Barn(kit, new Vector3(-kit.HalfWidth * 0.3f, 0, kit.HalfDepth + 16f));
        Trees(kit);
        for (float x = -kit.HalfWidth + 6f; x < kit.HalfWidth - 2f; x += 18f)
            foreach (int s in new[] { -1, 1 })
                SceneryShapes.LampPost(kit, new Vector3(x, 0, s * (kit.HalfDepth + 0.75f)), new Vector3(0, 0, -s), 5f, Wood);
    }

    /// <summary>Ploughed fields with crops in rows, each its own way round, beyond a strip of verge.</summary>
    static void Fields(LevelKit kit)
    {
        var field = new Material("field", Rgba.White, SceneryTextures.Field()) { Shininess = 0.05f };
        float reach = SceneryShapes.SkyRadius(kit);
        float gap = 7f;
        foreach (int s in new[] { -1, 1 })
        {
            float width = reach - kit.HalfWidth - gap;
            var centre = new Vector3(s * (kit.HalfWidth + gap + width / 2), -0.015f, -kit.HalfDepth * 0.2f);
            var size = new Vector2(width, kit.Level.Depth * 1.6f);
            kit.Statics[field].Panel(centre, Vector3.UnitY, Vector3.UnitZ, size, size / 8);
        }
        float depth = reach - kit.HalfDepth - gap;
        kit.Statics[field].Panel(new Vector3(0, -0.015f, -kit.HalfDepth - gap - depth / 2), Vector3.UnitY, Vector3.UnitX,
            new Vector2(depth, kit.Level.Width + 2 * gap), new Vector2(depth / 8, (kit.Level.Width + 2 * gap) / 8));
    }

    /// <summary>Timber posts every 2.5 m with two rails, half a metre out from the track.</summary>
    static void Fence(LevelKit kit, GroundEdge edge)
    {
        float length = edge.Length;
        kit.DrawAt(edge.Pose, b =>
        {
            int posts = (int)MathF.Ceiling(length / 2.5f);
            for (int i = 0; i <= posts; i++)
                kit.Solid(b, Wood).Box(new Vector3(0.5f, 0.55f, -length / 2 + length * i / posts), new Vector3(0.14f, 1.1f, 0.14f));
            foreach (float y in new[] { 0.5f, 0.95f })
                kit.Solid(b, Wood).Box(new Vector3(0.42f, y, 0), new Vector3(0.05f, 0.14f, length));
            kit.Solid(b, Soil).Box(new Vector3(0.25f, -0.012f, 0), new Vector3(0.5f, 0.02f, length));
        });
    }

    /// <summary>A gambrel-roofed red barn with white trim and big doors, a silo beside it and a stack of round bales.</summary>
    static void Barn(LevelKit kit, Vector3 at)
    {
        kit.DrawAt(MeshBuilder.Pose(at), b =>
        {
            const float w = 14f, d = 10f, wall = 5f;
            kit.Solid(b, BarnRed).Box(new Vector3(0, wall / 2, d / 2), new Vector3(w, wall, d));
            // The gable's outline in (z, y), run across X: the roof and the gable ends in one.
            kit.Solid(b, BarnRed).Push(new Vector3(0, wall, d / 2), new Vector3(0, 90, 0)).Extrude(stackalloc Vector2[]
            {
                new(-d / 2, 0), new(d / 2, 0), new(d / 2 - 1.2f, 2.4f), new(0, 3.8f), new(-d / 2 + 1.2f, 2.4f),
            }, w).Pop();
            kit.Solid(b, Slate).Push(new Vector3(0, wall + 0.05f, d / 2), new Vector3(0, 90, 0)).Extrude(stackalloc Vector2[]
            {
                new(-d / 2 - 0.4f, -0.2f), new(-d / 2 - 0.3f, -0.35f), new(-d / 2 + 1.1f, 2.35f), new(0, 3.75f), new(d / 2 - 1.1f, 2.35f), new(d / 2 + 0.3f, -0.35f),
                new(d / 2 + 0.4f, -0.2f), new(d / 2 - 1.0f, 2.55f), new(0, 4.0f), new(-d / 2 + 1.0f, 2.55f),
            }, w + 0.6f).Pop();
            kit.Solid(b, White).Box(new Vector3(0, 2.1f, -0.03f), new Vector3(4.6f, 4.2f, 0.04f));
            kit.Solid(b, BarnRed).Box(new Vector3(0, 2f, -0.06f), new Vector3(4.2f, 3.9f, 0.04f));
            foreach (int s in new[] { -1, 1 })
                kit.Solid(b, White).Beam(new Vector3(s * 2.05f, 0.1f, -0.09f), new Vector3(-s * 2.05f, 3.9f, -0.09f), new Vector2(0.14f, 0.03f));
            kit.Solid(b, White).Box(new Vector3(0, 6.8f, -0.03f), new Vector3(1.4f, 1.1f, 0.04f));
            kit.Solid(b, Dark).Box(new Vector3(0, 6.8f, -0.05f), new Vector3(1.1f, 0.8f, 0.03f));

            var silo = new Vector3(w / 2 + 3.2f, 0, d * 0.6f);
            kit.Solid(b, Silver).Cylinder(silo, silo + new Vector3(0, 11f, 0), 2.4f, 24);
            kit.Solid(b, Steel).Sphere(silo + new Vector3(0, 11f, 0), 2.4f, 24, 8);
            for (float y = 1.5f; y < 11f; y += 1.5f)
                kit.Solid(b, Steel).Cylinder(silo + new Vector3(0, y, 0), silo + new Vector3(0, y + 0.08f, 0), 2.43f, 24, caps: false);
            for (int i = 0; i < 5; i++)
            {
                var bale = new Vector3(-w / 2 - 3f - (i % 3) * 1.3f, 0.6f + (i / 3) * 1.1f, 1.5f + (i / 3) * 0.65f);
                kit.Solid(b, Straw).Cylinder(bale - new Vector3(0, 0, 0.8f), bale + new Vector3(0, 0, 0.8f), 0.6f, 18);
            }
        });
    }

    /// <summary>Hedgerow trees along the field edges and a copse or two further out.</summary>
    static void Trees(LevelKit kit)
    {
        var random = kit.Random;
        float reach = SceneryShapes.SkyRadius(kit) - 12f;
        for (int i = 0; i < 70; i++)
        {
            float a = (float)random.NextDouble() * MathF.PI * 2, r = 0.35f + 0.65f * (float)random.NextDouble();
            var at = new Vector3(MathF.Cos(a) * reach * r, 0, MathF.Sin(a) * reach * r);
            bool clear = MathF.Abs(at.X) < kit.HalfWidth + 6f && MathF.Abs(at.Z) < kit.HalfDepth + 6f;
            bool barn = at.Z > kit.HalfDepth + 8f && at.Z < kit.HalfDepth + 32f && MathF.Abs(at.X + kit.HalfWidth * 0.3f) < 16f;
            if (clear || barn)
                continue;
            SceneryShapes.Tree(kit, at, 6f + (float)random.NextDouble() * 5f, random.NextDouble() < 0.25, random);
        }
    }
}
