using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// A deck of a multi-storey car park: concrete upstands with hazard tops round the ground, the deck running on beyond
/// with a grid of banded pillars, parked cars in marked bays, a ramp up to the next deck and an outer wall whose long
/// openings look out on the city. A low ceiling with strip lights covers it all; it faces down only, so the overhead
/// camera sees straight through it.
/// </summary>
internal static class CarparkBackdrop
{
    public const float Ceiling = 4f;
    const float Upstand = 1f, Spacing = 8f, Outer = 26f;

    public static void Build(LevelKit kit)
    {
        var deck = new Material("deck", Rgba.White.Scaled(0.88f), GroundTextures.For("carpark")) { Shininess = 0.4f };
        SceneryShapes.OuterGround(kit, deck, GroundTextures.TileMetres("carpark"));
        float hx = kit.HalfWidth + Outer, hz = kit.HalfDepth + Outer;
        var slab = kit.Solid(Concrete);
        slab.Panel(new Vector3(0, Ceiling, 0), -Vector3.UnitY, Vector3.UnitZ, new Vector2(hx * 2, hz * 2));
        foreach (var edge in GroundEdge.Of(kit))
            Upstands(kit, edge);
        Pillars(kit, hx, hz);
        OuterWall(kit, hx, hz);
        Lights(kit, hx, hz);
        Ramp(kit, new Vector3(kit.HalfWidth + 9f, 0, 0));
        OuterBays(kit);
        PillarHeads(kit);
    }

    /// <summary>The level's own pillars stop at their footprint's height; the ceiling comes down to meet them.</summary>
    static void PillarHeads(LevelKit kit)
    {
        foreach (var prop in kit.Level.Props)
        {
            if (prop.Kind != "pillar")
                continue;
            var f = PropFootprints.For(prop);
            if (f.Height >= Ceiling)
                continue;
            kit.DrawAt(MeshBuilder.Pose(new Vector3(prop.X, 0, prop.Z), new Vector3(0, prop.Heading, 0)),
                b => kit.Solid(b, Concrete).Box(new Vector3(0, (Ceiling + f.Height) / 2, 0), new Vector3(f.Width, Ceiling - f.Height, f.Length)));
        }
    }

    /// <summary>A concrete upstand just inside the edge band, its top banded yellow and black.</summary>
    static void Upstands(LevelKit kit, GroundEdge edge)
    {
        float length = edge.Length;
        kit.DrawAt(edge.Pose, b =>
        {
            kit.Solid(b, Concrete).Box(new Vector3(0.2f, (Upstand - 0.2f) / 2, 0), new Vector3(0.4f, Upstand - 0.2f, length));
            int bands = (int)MathF.Ceiling(length / 0.6f);
            for (int i = 0; i < bands; i++)
            {
                float z = -length / 2 + length * (i + 0.5f) / bands;
                kit.Solid(b, i % 2 == 0 ? Yellow : Dark).Box(new Vector3(0.2f, Upstand - 0.1f, z), new Vector3(0.4f, 0.2f, length / bands));
            }
        });
    }

    /// <summary>Pillars on an 8 m grid outside the ground, banded at the foot, with beams along the ceiling between them.</summary>
    static void Pillars(LevelKit kit, float hx, float hz)
    {
        var pillar = new PropFootprint(0.6f, 0.6f, false, PropFootprints.Crash, Ceiling);
        for (float x = -hx + 2; x <= hx - 2; x += Spacing)
            for (float z = -hz + 2; z <= hz - 2; z += Spacing)
            {
                if (MathF.Abs(x) < kit.HalfWidth + 3f && MathF.Abs(z) < kit.HalfDepth + 3f)
                    continue;
                var at = new Vector3(x, 0, z);
                kit.DrawAt(MeshBuilder.Pose(at), b => StreetProps.Pillar(kit, b, pillar));
            }
        // Beams show only from below, like the ceiling, and run only over the deck outside the ground.
        foreach (int s in new[] { -1, 1 })
            for (float x = kit.HalfWidth + 6f; x < hx; x += Spacing)
            {
                kit.Solid(Concrete).Panel(new Vector3(s * x, Ceiling - 0.45f, 0), -Vector3.UnitY, Vector3.UnitZ, new Vector2(0.5f, hz * 2));
                foreach (int side in new[] { -1, 1 })
                    kit.Solid(Concrete).Panel(new Vector3(s * x + side * 0.25f, Ceiling - 0.225f, 0), new Vector3(side, 0, 0), Vector3.UnitY, new Vector2(hz * 2, 0.45f));
            }
    }

    /// <summary>The outer wall: a parapet and a downstand with the long opening between them, and columns.</summary>
    static void OuterWall(LevelKit kit, float hx, float hz)
    {
        var sides = new[]
        {
            (new Vector3(0, 0, hz), 2 * hx, 0f), (new Vector3(0, 0, -hz), 2 * hx, 180f), (new Vector3(hx, 0, 0), 2 * hz, 90f), (new Vector3(-hx, 0, 0), 2 * hz, -90f),
        };
        foreach (var (at, length, yaw) in sides)
            kit.DrawAt(MeshBuilder.Pose(at, new Vector3(0, yaw, 0)), b =>
            {
                kit.Solid(b, Concrete).Box(new Vector3(0, 0.55f, 0), new Vector3(length, 1.1f, 0.3f));
                kit.Solid(b, Concrete).Box(new Vector3(0, Ceiling - 0.25f, 0), new Vector3(length, 0.5f, 0.3f));
                kit.Solid(b, Steel).Box(new Vector3(0, 1.15f, -0.2f), new Vector3(length, 0.06f, 0.06f));
                for (float x = -length / 2; x <= length / 2 + 0.01f; x += Spacing)
                    kit.Solid(b, Concrete).Box(new Vector3(x, Ceiling / 2, 0), new Vector3(0.6f, Ceiling, 0.5f));
            });
    }

    /// <summary>Strip lights under the ceiling on a grid over the ground and round it; those over the ground light it.</summary>
    static void Lights(LevelKit kit, float hx, float hz)
    {
        for (float x = -hx + 6; x <= hx - 6; x += Spacing)
            for (float z = -hz + 6; z <= hz - 6; z += Spacing)
            {
                kit.Solid(Steel).Panel(new Vector3(x, Ceiling - 0.02f, z), -Vector3.UnitY, Vector3.UnitZ, new Vector2(0.3f, 1.6f));
                kit.Statics[kit.LampGlow].Panel(new Vector3(x, Ceiling - 0.04f, z), -Vector3.UnitY, Vector3.UnitZ, new Vector2(0.16f, 1.5f));
                if (MathF.Abs(x) < kit.HalfWidth + 6f && MathF.Abs(z) < kit.HalfDepth + 6f)
                    kit.Lamps.Add(new Vector3(x, Ceiling - 0.3f, z));
            }
    }

    /// <summary>A ramp rising along +Z to the deck above, between low walls, with arrows painted up it.</summary>
    static void Ramp(LevelKit kit, Vector3 foot)
    {
        const float length = 20f, width = 6f;
        float slope = MathF.Atan(Ceiling / length) * 180f / MathF.PI, run = MathF.Sqrt(length * length + Ceiling * Ceiling);
        var centre = foot + new Vector3(0, Ceiling / 2, 0);
        kit.Solid(DarkGrey).Box(centre, new Vector3(width, 0.2f, run), new Vector3(-slope, 0, 0));
        foreach (int s in new[] { -1, 1 })
        {
            kit.Solid(Concrete).Box(centre + new Vector3(s * (width / 2 + 0.15f), 0.5f, 0), new Vector3(0.3f, 0.9f, run), new Vector3(-slope, 0, 0));
            kit.Solid(Yellow).Box(centre + new Vector3(s * (width / 2 + 0.15f), 0.97f, 0), new Vector3(0.32f, 0.06f, run), new Vector3(-slope, 0, 0));
        }
        foreach (float t in new[] { -0.25f, 0.25f })
        {
            var at = foot + new Vector3(0, Ceiling * (0.5f + t) + 0.11f, length * t);
            kit.DrawAt(MeshBuilder.Pose(at, new Vector3(-slope, 0, 0)), b => MarkingShapes.Arrow(kit, b, 0));
        }
    }

    /// <summary>Marked bays outside the ground, most of them taken.</summary>
    static void OuterBays(LevelKit kit)
    {
        var car = new PropFootprint(4.2f, 1.9f, false, PropFootprints.Crash, 1.5f);
        var bay = new PropFootprint(5f, 2.6f, false, "Untagged", 0f);
        foreach (int s in new[] { -1, 1 })
            for (float z = -kit.HalfDepth + 1.5f; z < kit.HalfDepth - 1f; z += 2.6f)
            {
                float x = s == 1 ? -kit.HalfWidth - 5f : kit.HalfWidth + 18f;
                var pose = MeshBuilder.Pose(new Vector3(x, 0, z), new Vector3(0, 90 * s, 0));
                int pick = kit.Random.Next(10);
                kit.DrawAt(pose, b =>
                {
                    MarkingShapes.BayLines(kit, b, bay, 0);
                    if (pick < 7)
                        ParkedCarShape.Draw(kit, b, car, pick);
                });
            }
    }
}
