/*
 * Assembles one of three hatchback models by adding boxes, beams and extruded outlines to the mesh
 * groups of a single VehicleKit. Build picks colours, ride height and wheels from the variant
 * number, then runs Shell, Front and Back for every car and Sport or Rally for variants 1 and 2.
 * CarParts supplies the arches, cabin, lamps and wheels. All steps write to the same kit, so
 * Finish comes last, once the geometry, light positions and bumper points are in it. Z runs
 * forward, Y up, and side outlines are written as (z, y).
 */
using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The small city hatchback, about 3.9 m long: a short bonnet, a tall glass cabin and a steep hatch. The sport one
/// sits lower on wide arches with a roof spoiler and stripes; the rally one rides higher with a roof light bar,
/// mud flaps and a door number.
/// </summary>
internal static class HatchbackBuilder
{
    /// <summary>
    /// Shell cuts the arches and Build places the wheels from the same axle values, so a changed
    /// axle moves both together. Side details are set a few millimetres beyond HalfWidth to stay
    /// clear of the paint.
    /// </summary>
    const float FrontAxle = 1.25f, RearAxle = -1.22f, HalfWidth = 0.86f;

    /// <summary>
    /// Any variant other than 1 or 2, negative numbers included, gives the city car instead of
    /// failing. A new variant needs a case in each switch here, and the variant != 1 tests in Front
    /// and Back need checking too.
    /// </summary>
    public static VehicleModel Build(Scene scene, int variant)
    {
        var (name, paint, accent, rims) = variant switch
        {
            1 => ("Hatch Sport", Rgba.FromHex(0xF2C418), Rgba.FromHex(0x151515), Rgba.FromHex(0x3A3D42)),
            2 => ("Hatch Rally", Rgba.FromHex(0xF2F2EE), Rgba.FromHex(0x1F5FD6), Rgba.FromHex(0xD4A640)),
            _ => ("Hatch City", Rgba.FromHex(0xC7262E), Rgba.FromHex(0x1C1D20), Rgba.FromHex(0xC4C8CE)),
        };
        var kit = new VehicleKit(scene, name, new VehicleMaterials(name, paint, accent, rims));
        // Lift shifts the body and not the wheels, whose centres FourWheels puts at their own
        // radius above y = 0.
        float lift = variant switch { 1 => -0.03f, 2 => 0.05f, _ => 0f };
        var wheel = variant switch
        {
            1 => new WheelDesign(0.30f, 0.21f, 0.21f, 5, RimStyle.Twin),
            2 => new WheelDesign(0.31f, 0.2f, 0.18f, 6),
            _ => new WheelDesign(0.30f, 0.19f, 0.185f, 5),
        };
        Shell(kit, lift);
        Front(kit, lift, variant);
        Back(kit, lift, variant);
        switch (variant)
        {
            case 1: Sport(kit, lift); break;
            case 2: Rally(kit, lift); break;
        }
        // Track is measured between wheel centres, so 1.56 puts the sport wheels at x = ±0.78 and
        // 1.48 puts the others at ±0.74.
        float track = variant == 1 ? 1.56f : 1.48f;
        CarParts.FourWheels(kit, wheel, wheel, FrontAxle, RearAxle, track, track);
        return kit.Finish(paint);
    }

    static void Shell(VehicleKit kit, float lift)
    {
        // The outline is walked forward along the underside, up the nose and back over the top.
        // Arch adds its points rear to front, so the rear axle must come first or the outline
        // would cross itself.
        var outline = new List<Vector2> { new(-1.92f, 0.28f), new(-1.8f, 0.25f) };
        // Subtracting lift here cancels the shift applied to the whole outline below, which keeps
        // the arch centre at 0.30 while the sill moves. For the rally car, 0.30 - 0.05 becomes
        // 0.25, then returns to 0.30.
        CarParts.Arch(outline, RearAxle, 0.30f - lift, 0.36f, 0.25f);
        CarParts.Arch(outline, FrontAxle, 0.30f - lift, 0.36f, 0.25f);
        outline.AddRange(new Vector2[]
        {
            new(1.8f, 0.25f), new(1.9f, 0.28f), new(1.96f, 0.36f), new(1.97f, 0.55f), new(1.93f, 0.68f), new(1.8f, 0.79f),
            new(0.78f, 0.93f), new(-1.72f, 0.99f), new(-1.86f, 0.97f), new(-1.93f, 0.8f), new(-1.96f, 0.5f), new(-1.95f, 0.34f),
        });
        var lifted = outline.Select(p => p + new Vector2(0, lift)).ToArray();
        kit.Body[kit.M.Paint].Extrude(lifted, HalfWidth * 2, 0.07f, 28f);

        var up = new Vector2(0, lift);
        // The single upright pillar at z = -0.45 gets its top by interpolating along the roof,
        // about 1.386, and its foot 0.02 under the higher glass base, at 0.97, both before lift.
        CarParts.Cabin(kit, new Vector2(0.8f, 0.92f) + up, new Vector2(-0.02f, 1.38f) + up, new Vector2(-1.4f, 1.4f) + up,
            new Vector2(-1.8f, 0.99f) + up, 1.46f, stackalloc float[] { -0.45f });
        // A broad rear pillar, leaving a small quarter window behind the rear door.
        CarParts.SidePanels(kit.Body[kit.M.Paint], 0.735f, 0.03f, stackalloc Vector2[]
        {
            new Vector2(-1.12f, 0.95f) + up, new Vector2(-1.3f, 1.39f) + up, new Vector2(-1.45f, 1.4f) + up, new Vector2(-1.8f, 0.97f) + up,
        });
        var trim = kit.Body[kit.M.Trim];
        // These sill strips run from z = -0.85 to 0.87, which just fits between the two wheel
        // openings.
        foreach (int s in new[] { -1, 1 })
            trim.Box(new Vector3(s * (HalfWidth + 0.004f), 0.29f + lift, 0.01f), new Vector3(0.04f, 0.08f, 1.72f));
        CarParts.Handles(kit, HalfWidth + 0.005f, 0.86f + lift, stackalloc float[] { 0.1f, -0.78f });
        CarParts.Mirrors(kit, new Vector3(0.91f, 0.98f + lift, 0.62f));
    }

    static void Front(VehicleKit kit, float lift, int variant)
    {
        var trim = kit.Body[kit.M.Trim];
        trim.Box(new Vector3(0, 0.62f + lift, 1.915f), new Vector3(0.66f, 0.08f, 0.06f));
        trim.RoundedBox(new Vector3(0, 0.37f + lift, 1.945f), new Vector3(1.1f, 0.09f, 0.06f), 0.02f, 1);
        CarParts.Plate(kit, new Vector3(0, 0.5f + lift, 1.975f), true);
        CarParts.LampPair(kit, kit.M.LensClear, kit.FrontGlow, kit.M.GlowWhite, new Vector3(0.6f, 0.7f + lift, 1.86f), new Vector3(0.34f, 0.13f, 0.14f), true);
        CarParts.Lenses(kit, kit.M.LensAmber, new Vector3(0.72f, 0.45f + lift, 1.93f), new Vector3(0.12f, 0.05f, 0.08f));
        if (variant != 1)
            kit.Body[kit.M.Chrome].Box(new Vector3(0, 0.62f + lift, 1.947f), new Vector3(0.5f, 0.012f, 0.01f));
        // These points carry lift as well, so they follow the body; the bumper's z of 1.97 is the
        // foremost point of the outline.
        kit.FrontLightAt = new Vector3(0, 0.7f + lift, 1.8f);
        kit.FrontBumper = new Vector3(0, 0.45f + lift, 1.97f);
        kit.SensorSpread = 0.5f;
    }

    static void Back(VehicleKit kit, float lift, int variant)
    {
        var trim = kit.Body[kit.M.Trim];
        trim.RoundedBox(new Vector3(0, 0.4f + lift, -1.93f), new Vector3(1.66f, 0.1f, 0.1f), 0.03f, 1);
        CarParts.Plate(kit, new Vector3(0, 0.62f + lift, -1.952f), false);
        CarParts.LampPair(kit, kit.M.LensRed, kit.BackGlow, kit.M.GlowRed, new Vector3(0.66f, 0.83f + lift, -1.9f), new Vector3(0.24f, 0.2f, 0.1f), false);
        // The sport car skips this single pipe because Sport adds its own pair.
        if (variant != 1)
            kit.Body[kit.M.Chrome].Cylinder(new Vector3(0.45f, 0.3f + lift, -1.85f), new Vector3(0.45f, 0.3f + lift, -1.99f), 0.03f, 10);
        kit.BackLightAt = new Vector3(0, 0.8f + lift, -1.85f);
        // The z of -1.98 is the rear face of the bumper bar above: centre -1.93 less half its 0.1
        // depth.
        kit.BackBumper = new Vector3(0, 0.42f + lift, -1.98f);
    }

    /// <summary>Wide arches, a roof spoiler, twin pipes, a splitter and stripes over bonnet and roof.</summary>
    static void Sport(VehicleKit kit, float lift)
    {
        var trim = kit.Body[kit.M.Trim];
        // The flares reuse the body arch's centre height and 0.36 radius, so they hug the opening.
        // Only the sill height takes lift, since the arch centres do not move with the body.
        foreach (float axle in new[] { FrontAxle, RearAxle })
            CarParts.ArchFlares(trim, axle, 0.3f, 0.36f, 0.44f, 0.26f + lift, HalfWidth + 0.015f, 0.08f);
        trim.Box(new Vector3(0, 1.455f + lift, -1.47f), new Vector3(1.32f, 0.03f, 0.24f), new Vector3(-8, 0, 0));
        foreach (int s in new[] { -1, 1 })
            trim.Box(new Vector3(s * 0.64f, 1.43f + lift, -1.47f), new Vector3(0.03f, 0.07f, 0.22f));
        trim.Wedge(new Vector3(0, 0.27f + lift, 1.9f), new Vector3(1.6f, 0.035f, 0.12f), new Vector3(0, 180, 0));
        foreach (int s in new[] { -1, 1 })
            kit.Body[kit.M.Chrome].Tube(new Vector3(s * 0.32f, 0.3f + lift, -1.86f), new Vector3(s * 0.32f, 0.3f + lift, -2f), 0.045f, 0.03f, 12);

        var stripes = kit.Body[kit.M.Accent];
        foreach (int s in new[] { -1, 1 })
        {
            float x = s * 0.17f;
            // The bonnet stripe follows the outline's straight run from (1.8, 0.79) to (0.78,
            // 0.93), raised by 0.01 and 0.005 so the paint does not hide it.
            stripes.Beam(new Vector3(x, 0.80f + lift, 1.8f), new Vector3(x, 0.935f + lift, 0.78f), new Vector2(0.15f, 0.012f));
            stripes.Beam(new Vector3(x, 1.43f + lift, 0f), new Vector3(x, 1.43f + lift, -1.38f), new Vector2(0.15f, 0.012f));
        }
    }

    /// <summary>A roof light bar, mud flaps, a bonnet scoop, a door stripe and a number roundel.</summary>
    static void Rally(VehicleKit kit, float lift)
    {
        var trim = kit.Body[kit.M.Trim];
        float barY = 1.5f + lift;
        trim.RoundedBox(new Vector3(0, barY, -0.08f), new Vector3(1.24f, 0.07f, 0.08f), 0.02f, 1);
        foreach (int s in new[] { -1, 1 })
            trim.Beam(new Vector3(s * 0.5f, 1.42f + lift, -0.2f), new Vector3(s * 0.5f, barY, -0.1f), new Vector2(0.03f, 0.03f));
        // Lamps sit at x = -0.45, -0.15, 0.15 and 0.45. Each stacks housing, lens and glow
        // forwards with shrinking radii, so a rim of each layer shows around the next.
        for (int i = 0; i < 4; i++)
        {
            float x = -0.45f + 0.3f * i;
            kit.Body[kit.M.Chrome].Cylinder(new Vector3(x, barY, -0.05f), new Vector3(x, barY, 0.02f), 0.075f, 16);
            kit.Body[kit.M.LensClear].Cylinder(new Vector3(x, barY, 0.02f), new Vector3(x, barY, 0.03f), 0.062f, 16);
            kit.FrontGlow[kit.M.GlowWhite].Cylinder(new Vector3(x, barY, 0.03f), new Vector3(x, barY, 0.034f), 0.05f, 16);
        }
        // The flaps take no lift and hang from 0.29 to 0.09. At 0.4 behind the axle they clear the
        // 0.36 arch radius.
        foreach (int s in new[] { -1, 1 })
            foreach (float axle in new[] { FrontAxle, RearAxle })
                trim.Box(new Vector3(s * 0.74f, 0.19f, axle - 0.4f), new Vector3(0.2f, 0.2f, 0.012f));
        kit.Body[kit.M.Paint].RoundedBox(new Vector3(0, 0.88f + lift, 1.25f), new Vector3(0.4f, 0.05f, 0.3f), 0.02f, 2, new Vector3(-7, 0, 0));
        trim.Box(new Vector3(0, 0.9f + lift, 1.39f), new Vector3(0.3f, 0.03f, 0.012f));

        var stripe = kit.Body[kit.M.Accent];
        foreach (int s in new[] { -1, 1 })
        {
            // Outer faces are layered to avoid flicker between coplanar surfaces: stripe at 0.866,
            // roundel at 0.867, digit at 0.870 from the middle.
            float x = s * (HalfWidth + 0.003f);
            stripe.Box(new Vector3(x, 0.6f + lift, 0.3f), new Vector3(0.006f, 0.07f, 2.4f));
            kit.Body[kit.M.Plate].Cylinder(new Vector3(x - s * 0.002f, 0.7f + lift, -0.3f), new Vector3(x + s * 0.004f, 0.7f + lift, -0.3f), 0.15f, 24);
            // The number 7, in two strokes.
            trim.Box(new Vector3(x + s * 0.005f, 0.78f + lift, -0.3f), new Vector3(0.004f, 0.025f, 0.13f));
            // Multiplying the z offsets by s swaps the stroke's ends between sides, so the 7 reads
            // the right way round on both doors rather than mirrored on one.
            trim.Beam(new Vector3(x + s * 0.005f, 0.78f + lift, -0.3f + s * 0.06f), new Vector3(x + s * 0.005f, 0.6f + lift, -0.3f - s * 0.01f),
                new Vector2(0.025f, 0.004f), new Vector3(s, 0, 0));
        }
    }
}
