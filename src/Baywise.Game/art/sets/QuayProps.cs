/*
 * Models a quay's edge, lamps, roofs and a moored boat, mostly as flat-coloured shapes in the
 * palette's builder. The edge runs along X at Z = edge, and the furniture is set back from it
 * towards +Z. Edge, Lamps and Boat fetch the builder from the MeshGroup, while Roof is handed one
 * and Bench shares the one Edge is using. Palette.In must come before each shape, and the public
 * methods that draw clear the fixed colour when done.
 */
using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>The quay's furniture: coping stones, bollards, railings, benches, lamp posts and a moored boat.</summary>
internal static class QuayProps
{
    /// <summary>
    /// Positions in the colour list of NewPalette. Palette.In throws for an index past the list's
    /// end, but a changed order would only show as wrong colours, so edit both together.
    /// </summary>
    const int Iron = 0, Stone = 1, Rail = 2, Wood = 3, White = 4, Red = 5, Glass = 6, Rope = 7, Navy = 8, Dark = 9;

    public static Palette NewPalette() => new("quay props",
        Rgba.FromHex(0x23262B), Rgba.FromHex(0xA8A59C), Rgba.FromHex(0x2F5E5A), Rgba.FromHex(0x8A5A36), Rgba.FromHex(0xE8E6E0),
        Rgba.FromHex(0xB22A2A), Rgba.FromHex(0x1A2430), Rgba.FromHex(0xC9B48A), Rgba.FromHex(0x1E3358), Rgba.FromHex(0x111214));

    /// <summary>Coping along the water edge, bollards in front of the middle bays and railings either side of them.</summary>
    public static void Edge(MeshGroup parts, Palette palette, float edge, float width)
    {
        var props = parts[palette.Material];
        // The extra 120 carries the coping 60 m past each end of the given width.
        palette.In(props, Stone).Box(new Vector3(0, 0.06f, edge + 0.18f), new Vector3(width + 120, 0.12f, 0.36f));
        foreach (float x in new[] { -8.5f, -5.1f, -1.7f, 1.7f, 5.1f, 8.5f })
        {
            var at = new Vector3(x, 0.12f, edge + 0.55f);
            palette.In(props, Iron).Cylinder(at, at + new Vector3(0, 0.42f, 0), 0.14f, 16);
            // The cap is wider than the post, 0.2 against 0.14, which gives the bollard its
            // overhanging lip.
            palette.In(props, Iron).Cone(at + new Vector3(0, 0.42f, 0), at + new Vector3(0, 0.52f, 0), 0.2f, 0.16f, 16);
            palette.In(props, Iron).Torus(at + new Vector3(0, 0.3f, 0), Vector3.UnitY, 0.15f, 0.025f, 16, 6);
        }
        foreach (int s in new[] { -1, 1 })
        {
            float from = s * 9f, to = s * 40f;
            // Comparing magnitudes lets one loop run both ways: x goes 9, 10.6 and so on, or -9,
            // -10.6. Each side gets 20 posts, the last at 39.4, while the rails go on to 40.
            for (float x = from; MathF.Abs(x) <= MathF.Abs(to); x += s * 1.6f)
                palette.In(props, Rail).Box(new Vector3(x, 0.6f, edge + 0.3f), new Vector3(0.06f, 1.0f, 0.06f));
            foreach (float y in new[] { 1.06f, 0.58f })
                palette.In(props, Rail).Cylinder(new Vector3(from, y, edge + 0.3f), new Vector3(to, y, edge + 0.3f), 0.03f, 8);
            Bench(props, palette, new Vector3(s * 12.5f, 0, edge + 1.2f));
        }
        props.FixedUv = null;
    }

    /// <summary>
    /// Here at is the ground point under the first seat slat. The slats step towards +Z and the
    /// backrest stands behind them, so the bench faces away from the edge. It leaves the builder's
    /// colour set, and Edge clears it.
    /// </summary>
    static void Bench(MeshBuilder props, Palette palette, Vector3 at)
    {
        for (int i = 0; i < 3; i++)
            palette.In(props, Wood).Box(at + new Vector3(0, 0.45f, 0.12f * i), new Vector3(1.8f, 0.04f, 0.1f));
        palette.In(props, Wood).Box(at + new Vector3(0, 0.75f, -0.08f), new Vector3(1.8f, 0.16f, 0.04f), new Vector3(10, 0, 0));
        foreach (int s in new[] { -1, 1 })
            palette.In(props, Iron).Box(at + new Vector3(s * 0.75f, 0.4f, 0.1f), new Vector3(0.06f, 0.8f, 0.5f));
    }

    /// <summary>Lamp posts along the edge, their heads glowing, each with a warm point light over the quay.</summary>
    public static void Lamps(GameObject root, MeshGroup parts, Palette palette, float edge)
    {
        var props = parts[palette.Material];
        // The glowing discs need their own material because emission belongs to the material, and
        // the palette's is shared by all the other parts.
        var glow = new Material("quay lamp", Rgba.FromHex(0xFFD9A0)) { Emission = 1.5f };
        foreach (float x in new[] { -10.2f, -3.4f, 3.4f, 10.2f })
        {
            var foot = new Vector3(x, 0, edge + 0.9f);
            palette.In(props, Iron).Cylinder(foot, foot + new Vector3(0, 0.5f, 0), 0.13f, 12);
            palette.In(props, Iron).Cylinder(foot, foot + new Vector3(0, 4.6f, 0), 0.07f, 12);
            palette.In(props, Iron).Cylinder(foot + new Vector3(0, 4.55f, 0), foot + new Vector3(0, 4.65f, 0.8f), 0.045f, 8);
            // The head sits just beyond the arm's end at z 0.8, and the arm's tip at 4.65 falls
            // within the shade's height, 4.55 to 4.73.
            var head = foot + new Vector3(0, 4.55f, 0.95f);
            palette.In(props, Iron).Cone(head + new Vector3(0, 0.18f, 0), head, 0.05f, 0.28f, 16);
            parts[glow].Cylinder(head, head - new Vector3(0, 0.05f, 0), 0.24f, 16);
            // The light hangs 0.3 below the head, clear of the shade and the glowing disc, whose
            // underside is only 0.05 down.
            SetLights.Point(root, "QuayLamp", head - new Vector3(0, 0.3f, 0), Rgba.FromHex(0xFFC98A), 1.1f, 13f);
        }
        props.FixedUv = null;
    }

    /// <summary>A flat roof with a parapet, or a pitched one, on a building of the given footprint.</summary>
    public static void Roof(MeshBuilder props, Palette palette, Vector3 top, Vector2 footprint, bool pitched)
    {
        // Both roofs overhang the footprint: the pitched one by 0.3 at the eaves and 0.2 at the
        // gables, the flat one by 0.15 all round. The ridge rises with depth, so a building 10 m
        // deep gets one 2.2 m high.
        if (pitched)
        {
            // Gable ends to the sides, the ridge along the front.
            float half = footprint.Y / 2 + 0.3f;
            palette.In(props, Dark).Push(top).Extrude(stackalloc Vector2[] { new(-half, 0), new(half, 0), new(0, footprint.Y * 0.22f) }, footprint.X + 0.4f).Pop();
        }
        else
            palette.In(props, Dark).Box(top + new Vector3(0, 0.3f, 0), new Vector3(footprint.X + 0.3f, 0.6f, footprint.Y + 0.3f));
        props.FixedUv = null;
    }

    /// <summary>A small motor boat moored off the quay: hull, cabin, mast and a rope to a bollard.</summary>
    public static void Boat(MeshGroup parts, Palette palette, Vector3 waterline)
    {
        var props = parts[palette.Material];
        // Until Pop, shapes are in the boat's own frame, with y = 0 at the waterline and its
        // length along Z; the 90 degree turn lays it along the quay.
        props.Push(waterline, new Vector3(0, 90, 0));
        palette.In(props, White).Extrude(stackalloc Vector2[]
        {
            new(-3.2f, 0.6f), new(-3.1f, -0.2f), new(-2.2f, -0.5f), new(1.8f, -0.5f), new(3.4f, 0.1f), new(3.7f, 0.8f),
        }, 2.3f, 0.25f, 30f);
        // The stripe is 2.36 wide on a hull of 2.3, so it stands 3 cm proud on each side.
        palette.In(props, Navy).Extrude(stackalloc Vector2[] { new(-3.25f, 0.35f), new(3.55f, 0.45f), new(3.6f, 0.58f), new(-3.22f, 0.5f) }, 2.36f, 0.1f);
        palette.In(props, White).RoundedBox(new Vector3(0, 1.05f, -0.6f), new Vector3(1.7f, 0.9f, 2f), 0.12f, 2);
        palette.In(props, Glass).Box(new Vector3(0, 1.2f, 0.42f), new Vector3(1.5f, 0.35f, 0.05f), new Vector3(-20, 0, 0));
        palette.In(props, Glass).Box(new Vector3(0, 1.2f, -0.6f), new Vector3(1.72f, 0.3f, 1.4f));
        palette.In(props, Wood).Box(new Vector3(0, 0.62f, 2.2f), new Vector3(1.6f, 0.05f, 1.6f));
        // The mast starts at 1.5, the cabin roof's height (1.05 + 0.45).
        palette.In(props, Iron).Cylinder(new Vector3(0, 1.5f, -0.6f), new Vector3(0, 3.6f, -0.6f), 0.04f, 8);
        palette.In(props, Red).Box(new Vector3(0, 3.4f, -0.35f), new Vector3(0.02f, 0.3f, 0.45f));
        palette.In(props, Red).Torus(new Vector3(1.18f, 1.0f, -0.6f), Vector3.UnitX, 0.22f, 0.05f, 16, 6);
        props.Pop();
        // Drawn after Pop because its ends are in the set's coordinates. The boat's end follows
        // waterline, but the other is a fixed point, so moving the quay's edge means changing it
        // by hand.
        palette.In(props, Rope).Cylinder(waterline + new Vector3(1.6f, 0.65f, 1.1f), new Vector3(0, 0.45f, -5.45f), 0.02f, 6);
        props.FixedUv = null;
    }
}
