using System.Numerics;
using Baywise.Engine;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>Pieces the scenery round every level is made of: the sky wall, lamp posts, trees and textured quads.</summary>
internal static class SceneryShapes
{
    /// <summary>The radius of the sky wall: well clear of the ground's corners and of the scenery round it.</summary>
    public static float SkyRadius(LevelKit kit) => MathF.Max(kit.Level.Width, kit.Level.Depth) * 0.71f + 75f;

    /// <summary>The wall of sky with the theme's skyline, its day and night paintings swapped by the level's moods.</summary>
    public static void SkyWall(LevelKit kit)
    {
        float radius = SkyRadius(kit);
        var day = SkyTextures.For(kit.Look.SkyLine, false);
        var sky = new Material("sky", Rgba.White, day) { Emission = 1f, Shininess = 0f };
        kit.SwitchAtNight(sky, day, 1f, SkyTextures.For(kit.Look.SkyLine, true), 1f);
        // Walked top to bottom, the wall faces its axis: seen from inside, with the texture's top at the top.
        kit.Statics[sky].Lathe(new Vector3(0, -SkyTextures.Below, 0), Vector3.UnitY,
            stackalloc Vector2[] { new(radius, SkyTextures.Height + SkyTextures.Below), new(radius, 0) }, 96, 0f);
    }

    /// <summary>A flat ground sheet under and round the level, just below the drivable ground.</summary>
    public static void OuterGround(LevelKit kit, Material material, float tileMetres, float height = -0.03f)
    {
        float size = SkyRadius(kit) * 2 + 20;
        kit.Statics[material].Panel(new Vector3(0, height, 0), Vector3.UnitY, Vector3.UnitZ, new Vector2(size, size), new Vector2(size / tileMetres, size / tileMetres));
    }

    /// <summary>A lamp post whose head reaches out toward <paramref name="reach"/>; its light hangs under the head at night.</summary>
    public static void LampPost(LevelKit kit, Vector3 foot, Vector3 reach, float height, int colour = Dark)
    {
        var b = kit.Solid(colour);
        b.Cylinder(foot, foot + new Vector3(0, 0.6f, 0), 0.12f, 12);
        b.Cylinder(foot, foot + new Vector3(0, height, 0), 0.065f, 10);
        var dir = reach.LengthSquared() > 1e-6f ? Vector3.Normalize(reach) * 0.9f : Vector3.Zero;
        var head = foot + new Vector3(0, height, 0) + dir;
        b.Beam(foot + new Vector3(0, height - 0.05f, 0), head, new Vector2(0.07f, 0.07f));
        b.Box(head + new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.12f, 0.5f), new Vector3(0, MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI, 0));
        kit.Statics[kit.LampGlow].Box(head - new Vector3(0, 0.06f, 0), new Vector3(0.4f, 0.04f, 0.4f), new Vector3(0, MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI, 0));
        kit.Lamps.Add(head - new Vector3(0, 0.4f, 0));
    }

    /// <summary>A broadleaf tree of clustered crowns, or a conifer of stacked cones.</summary>
    public static void Tree(LevelKit kit, Vector3 foot, float height, bool conifer, Random random)
    {
        kit.Solid(Bark).Cone(foot, foot + new Vector3(0, height * 0.55f, 0), height * 0.045f, height * 0.03f, 8);
        if (conifer)
        {
            for (int i = 0; i < 3; i++)
            {
                float y0 = height * (0.25f + i * 0.22f), y1 = y0 + height * (0.45f - i * 0.06f);
                var tier = kit.Solid(i % 2 == 0 ? LeafDark : Hedge);
                tier.Cone(foot + new Vector3(0, y0, 0), foot + new Vector3(0, MathF.Min(y1, height), 0), height * (0.26f - i * 0.06f), 0.02f, 10);
            }
            return;
        }
        for (int i = 0; i < 4; i++)
        {
            float a = (float)random.NextDouble() * MathF.PI * 2;
            float r = height * (0.2f + 0.08f * (float)random.NextDouble());
            float spread = i > 0 ? height * 0.13f : 0f;
            var at = foot + new Vector3(MathF.Cos(a) * spread, height - r * (i == 0 ? 1f : 1.5f), MathF.Sin(a) * spread);
            kit.Solid(i % 2 == 0 ? Leaf : LeafDark).Sphere(at, r, 10, 6);
        }
    }

    /// <summary>
    /// A rectangle facing <paramref name="normal"/> whose texture coordinates run from <paramref name="uv0"/> (top left,
    /// seen from the front) to <paramref name="uv1"/> (bottom right): one picture out of a sheet of several.
    /// </summary>
    public static void UvQuad(MeshBuilder b, Vector3 centre, Vector3 normal, Vector3 up, Vector2 size, Vector2 uv0, Vector2 uv1)
    {
        var n = Vector3.Normalize(normal);
        var right = Vector3.Normalize(Vector3.Cross(n, up)) * (size.X / 2);
        var top = Vector3.Normalize(Vector3.Cross(right, n)) * (size.Y / 2);
        var quad = new Mesh("quad",
            new[] { centre - right + top, centre + right + top, centre + right - top, centre - right - top },
            new[] { n, n, n, n },
            new[] { uv0, new Vector2(uv1.X, uv0.Y), uv1, new Vector2(uv0.X, uv1.Y) },
            new[] { 0, 1, 2, 0, 2, 3 });
        b.Append(quad);
    }
}
