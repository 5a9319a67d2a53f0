/*
 * Assembles a quad bike and its rider from simple shapes, with X across, Y up from the ground and
 * Z forward. Build chooses the colours, wheels and half track for the variant, then has Plastics,
 * Chassis and Handlebars fill the shared VehicleKit before the rider, the variant's extras and the
 * wheels are added, with Finish last. The half track is passed down so that fenders, footrests,
 * suspension and side bars widen with the wheels. Everything but the wheels is placed in vehicle
 * coordinates, and the handlebars are part of the fixed body.
 */
using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The quad bike, about 2 m long: four fat knobbly wheels under plastic fenders, a saddle, handlebars and no roof.
/// The Ranger carries racks front and back and a bumper bar; the Dune sits wider on long springs with nerf bars and
/// a race plate.
/// </summary>
internal static class QuadBikeBuilder
{
    const float FrontAxle = 0.62f, RearAxle = -0.6f;

    public static VehicleModel Build(Scene scene, int variant)
    {
        // Unlisted variants get the Scout, which takes neither racks nor nerf bars. The third
        // colour is used for the springs and, on the Ranger, also for the rear box.
        var (name, paint, springs) = variant switch
        {
            1 => ("Quad Ranger", Rgba.FromHex(0x55663A), Rgba.FromHex(0x1E1E1E)),
            2 => ("Quad Dune", Rgba.FromHex(0x8BD12A), Rgba.FromHex(0xE0262B)),
            _ => ("Quad Scout", Rgba.FromHex(0xD22B2B), Rgba.FromHex(0xF2C230)),
        };
        var kit = new VehicleKit(scene, name, new VehicleMaterials(name, paint, springs, Rgba.FromHex(variant == 2 ? 0x2A2B2Eu : 0xC4C8CEu)));
        bool dune = variant == 2;
        // Half the front track, measured to the wheel centres; the rear track is 0.02 wider in
        // total, so a rear wheel sits at half + 0.01.
        float half = dune ? 0.5f : 0.45f;
        var front = new WheelDesign(0.27f, 0.2f, 0.15f, 5, RimStyle.Steel, true);
        var rear = new WheelDesign(0.29f, dune ? 0.27f : 0.25f, 0.15f, 5, RimStyle.Steel, true);

        Plastics(kit, front, rear, half, dune);
        Chassis(kit, front, rear, half, dune);
        Handlebars(kit);
        // The seat height is the saddle's top, 0.87 + 0.06 = 0.93, and the hand is the middle of
        // the grip in Handlebars, from (0.3, 1.045, 0.335) to (0.41, 1.065, 0.29). The foot is
        // centred across the footrest in Chassis. Move any of those and this pose has to follow.
        // Body is passed because these bars do not turn.
        RiderBuilder.Add(kit, new RiderPose(new Vector3(0, 0.93f, -0.22f), new Vector3(0.355f, 1.055f, 0.312f), new Vector3(half - 0.14f, 0.35f, 0.02f)), kit.Body);
        if (variant == 1)
            Racks(kit);
        if (dune)
            NerfBars(kit, half);
        CarParts.FourWheels(kit, front, rear, FrontAxle, RearAxle, half * 2, half * 2 + 0.02f);
        return kit.Finish(paint);
    }

    static void Plastics(VehicleKit kit, WheelDesign front, WheelDesign rear, float half, bool dune)
    {
        var plastic = kit.Body[kit.M.Paint];
        // The fenders take their radii from the wheels, starting 0.04 outside the tyre, and are
        // centred on the same X as the wheels: half in front, half + 0.01 behind.
        CarParts.ArchFlares(plastic, FrontAxle, front.Radius, front.Radius + 0.04f, front.Radius + 0.1f, 0.4f, half, front.Width + 0.1f);
        CarParts.ArchFlares(plastic, RearAxle, rear.Radius, rear.Radius + 0.04f, rear.Radius + 0.1f, 0.42f, half + 0.01f, rear.Width + 0.08f);
        // Nose between the front fenders, and decks tying each pair of fenders together.
        plastic.Extrude(stackalloc Vector2[]
        {
            new(0.3f, 0.42f), new(0.98f, 0.45f), new(1.02f, 0.55f), new(0.9f, 0.68f), new(0.3f, 0.72f),
        }, 0.5f, 0.05f, 30f);
        // As wide as the front track, so the deck reaches the centre line of both fenders for
        // either value of half.
        plastic.RoundedBox(new Vector3(0, 0.66f, 0.62f), new Vector3(half * 2, 0.05f, 0.32f), 0.02f, 1);
        plastic.RoundedBox(new Vector3(0, 0.685f, RearAxle - 0.02f), new Vector3(half * 2 + 0.05f, 0.05f, 0.42f), 0.02f, 1);
        // Tank and side covers rising to the seat.
        plastic.Extrude(stackalloc Vector2[]
        {
            new(-0.05f, 0.5f), new(0.42f, 0.55f), new(0.42f, 0.76f), new(0.3f, 0.9f), new(0.02f, 0.93f), new(-0.12f, 0.84f),
        }, 0.44f, 0.06f, 30f);
        foreach (int s in new[] { -1, 1 })
            plastic.Box(new Vector3(s * (half - 0.02f), 0.46f, 0.01f), new Vector3(0.02f, 0.14f, 0.56f));
        kit.Body[kit.M.Seat].RoundedBox(new Vector3(0, 0.87f, -0.36f), new Vector3(0.36f, 0.12f, 0.74f), 0.05f, 2);

        CarParts.LampPair(kit, kit.M.LensClear, kit.FrontGlow, kit.M.GlowWhite, new Vector3(0.14f, 0.6f, 0.97f), new Vector3(0.14f, 0.07f, 0.08f), true);
        kit.Body[kit.M.LensRed].Box(new Vector3(0, 0.66f, RearAxle - 0.235f), new Vector3(0.2f, 0.05f, 0.03f));
        // Centred on the lens's rear face at RearAxle - 0.25, so half of its 0.004 depth stands
        // out behind the lens.
        kit.BackGlow[kit.M.GlowRed].Box(new Vector3(0, 0.66f, RearAxle - 0.25f), new Vector3(0.16f, 0.035f, 0.004f));
        if (dune)
        {
            kit.Body[kit.M.Plate].RoundedBox(new Vector3(0, 0.58f, 1.015f), new Vector3(0.26f, 0.16f, 0.02f), 0.03f, 1, new Vector3(-20, 0, 0));
            // Shares the plate's tilt and sits 0.007 further forward, so the dark mark shows on
            // the plate's face.
            kit.Body[kit.M.Trim].Box(new Vector3(0, 0.58f, 1.022f), new Vector3(0.05f, 0.1f, 0.012f), new Vector3(-20, 0, 0));
        }
        kit.FrontLightAt = new Vector3(0, 0.6f, 0.9f);
        kit.BackLightAt = new Vector3(0, 0.66f, RearAxle - 0.15f);
        // Z 1.02 is the tip of the nose outline above.
        kit.FrontBumper = new Vector3(0, 0.5f, 1.02f);
        kit.BackBumper = new Vector3(0, 0.56f, RearAxle - 0.3f);
        kit.SensorSpread = 0.15f;
    }

    /// <summary>Frame rails, engine, footrests, a solid rear axle, front arms with coil springs and the exhaust.</summary>
    static void Chassis(VehicleKit kit, WheelDesign front, WheelDesign rear, float half, bool dune)
    {
        var trim = kit.Body[kit.M.Trim];
        foreach (int s in new[] { -1, 1 })
        {
            trim.Beam(new Vector3(s * 0.14f, 0.3f, 0.85f), new Vector3(s * 0.14f, 0.3f, RearAxle - 0.2f), new Vector2(0.05f, 0.05f));
            trim.Box(new Vector3(s * (half - 0.14f), 0.34f, 0.0f), new Vector3(0.22f, 0.03f, 0.5f));
            // Two arms per side, for k = -1 and 1: they start 0.05 behind and ahead of the axle on
            // the frame rail and meet at one point by the hub, making a V. That point is 0.02
            // inside the tyre's inner face, at 0.45 - 0.1 - 0.02 = 0.33 on the narrower quads.
            for (int k = -1; k <= 1; k += 2)
                trim.Beam(new Vector3(s * 0.14f, 0.3f, FrontAxle + 0.05f * k), new Vector3(s * (half - front.Width / 2 - 0.02f), front.Radius, FrontAxle),
                    new Vector2(0.03f, 0.03f));
            var top = new Vector3(s * 0.2f, 0.6f, FrontAxle - 0.05f);
            // Only the lower end moves with the track, from X 0.3 to 0.35 on the Dune, so its
            // springs come out longer and lean further: about 0.35 against 0.33.
            var bottom = new Vector3(s * (half - front.Width / 2 - 0.05f), front.Radius + 0.02f, FrontAxle);
            kit.Body[kit.M.Accent].Cylinder(top, bottom, 0.04f, 10);
            kit.Body[kit.M.Chrome].Cylinder(top, bottom, 0.018f, 8);
        }
        trim.RoundedBox(new Vector3(0, 0.48f, -0.12f), new Vector3(0.34f, 0.3f, 0.46f), 0.04f, 1);
        // Set at the rear wheel's radius so it passes through both wheel centres, and carried 0.01
        // beyond them.
        kit.Body[kit.M.Chrome].Cylinder(new Vector3(-half - 0.02f, rear.Radius, RearAxle), new Vector3(half + 0.02f, rear.Radius, RearAxle), 0.035f, 10);
        var pipe = kit.Body[kit.M.Chrome];
        // The silencer rises from 0.6 to this height, so the Dune's points steeply up and the
        // others' is almost level.
        float exit = dune ? 0.8f : 0.62f;
        pipe.Cylinder(new Vector3(0.12f, 0.45f, -0.2f), new Vector3(0.2f, 0.6f, RearAxle - 0.05f), 0.03f, 10);
        pipe.Cylinder(new Vector3(0.2f, 0.6f, RearAxle - 0.05f), new Vector3(0.22f, exit, RearAxle - 0.33f), 0.05f, 12);
        // A short ring with a 0.03 hole over the silencer's end, so the pipe looks open.
        trim.Tube(new Vector3(0.22f, exit, RearAxle - 0.33f), new Vector3(0.222f, exit + 0.004f, RearAxle - 0.34f), 0.05f, 0.03f, 12);
    }

    static void Handlebars(VehicleKit kit)
    {
        var trim = kit.Body[kit.M.Trim];
        trim.Cylinder(new Vector3(0, 0.8f, 0.3f), new Vector3(0, 1.0f, 0.38f), 0.03f, 10);
        var bar = kit.Body[kit.M.Chrome];
        foreach (int s in new[] { -1, 1 })
        {
            bar.Cylinder(new Vector3(0, 1.0f, 0.38f), new Vector3(s * 0.24f, 1.03f, 0.36f), 0.014f, 8);
            bar.Cylinder(new Vector3(s * 0.24f, 1.03f, 0.36f), new Vector3(s * 0.38f, 1.06f, 0.3f), 0.014f, 8);
            // The rubber follows the bar's outer section and runs 0.03 past its end in X. Build's
            // hand position is worked out from these two points.
            trim.Cylinder(new Vector3(s * 0.3f, 1.045f, 0.335f), new Vector3(s * 0.41f, 1.065f, 0.29f), 0.02f, 10);
        }
        kit.Body[kit.M.Paint].RoundedBox(new Vector3(0, 1.02f, 0.4f), new Vector3(0.22f, 0.07f, 0.12f), 0.03f, 2);
    }

    /// <summary>Tube racks over the front and rear decks, with a box strapped on the back.</summary>
    static void Racks(VehicleKit kit)
    {
        var rack = kit.Body[kit.M.Trim];
        // Each tuple is the rack's rear Z, front Z, height and full width. The widths are literals
        // that do not follow half, which is 0.45 for the only variant that calls this.
        foreach (var (z0, z1, y, w) in new[] { (0.45f, 0.9f, 0.76f, 0.8f), (RearAxle - 0.28f, RearAxle + 0.2f, 0.78f, 0.96f) })
        {
            foreach (int s in new[] { -1, 1 })
            {
                rack.Beam(new Vector3(s * w / 2, y, z0), new Vector3(s * w / 2, y, z1), new Vector2(0.025f, 0.025f));
                // The legs drop 0.08 to 0.68 in front and 0.70 behind, a little below the deck
                // tops at 0.685 and 0.71, so rack and deck heights belong together.
                rack.Beam(new Vector3(s * w / 2, y, z0), new Vector3(s * w / 2, y - 0.08f, z0), new Vector2(0.025f, 0.025f));
                rack.Beam(new Vector3(s * w / 2, y, z1), new Vector3(s * w / 2, y - 0.08f, z1), new Vector2(0.025f, 0.025f));
            }
            for (int i = 0; i < 4; i++)
            {
                // Dividing by 3 for four bars puts the first and last on the ends: 0.45, 0.6, 0.75
                // and 0.9 in front. The product is already a float, so nothing is cut off.
                float z = z0 + (z1 - z0) * i / 3;
                rack.Beam(new Vector3(-w / 2, y, z), new Vector3(w / 2, y, z), new Vector2(0.02f, 0.02f));
            }
        }
        // The box's underside, 0.9 - 0.11 = 0.79, rests on the top of the cross bars at 0.78 +
        // 0.01.
        kit.Body[kit.M.Accent].RoundedBox(new Vector3(0, 0.9f, RearAxle - 0.05f), new Vector3(0.5f, 0.22f, 0.36f), 0.03f, 1);
        // The bumper bar stands 0.08 ahead of the nose, and the two stays below lead back to it.
        rack.Cylinder(new Vector3(-0.55f, 0.5f, 1.1f), new Vector3(0.55f, 0.5f, 1.1f), 0.03f, 10);
        foreach (int s in new[] { -1, 1 })
            rack.Cylinder(new Vector3(s * 0.5f, 0.5f, 1.1f), new Vector3(s * 0.3f, 0.45f, 0.95f), 0.025f, 8);
    }

    static void NerfBars(VehicleKit kit, float half)
    {
        var bar = kit.Body[kit.M.Trim];
        foreach (int s in new[] { -1, 1 })
        {
            // Puts the outer rail 0.08 beyond the wheel centres, at 0.58 for the Dune. Its run
            // from Z 0.25 to -0.25 fits between the tyres, whose facing edges are at 0.35 and
            // -0.31; larger wheels would use up that room.
            float x = s * (half + 0.08f);
            bar.Cylinder(new Vector3(s * 0.2f, 0.32f, 0.3f), new Vector3(x, 0.36f, 0.25f), 0.022f, 8);
            bar.Cylinder(new Vector3(x, 0.36f, 0.25f), new Vector3(x, 0.36f, -0.25f), 0.022f, 8);
            bar.Cylinder(new Vector3(x, 0.36f, -0.25f), new Vector3(s * 0.2f, 0.32f, -0.3f), 0.022f, 8);
        }
    }
}
