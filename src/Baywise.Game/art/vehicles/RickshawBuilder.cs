using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The three-wheeled auto-rickshaw, about 2.6 m long: one steered front wheel under a tall front cowl with a single
/// headlamp, a fabric canopy on poles over open sides, a driver's saddle and a bench behind. The Cargo one has a
/// short canopy and a closed box on the back; the Deluxe one adds chrome guards, spot lamps, mirrors and rolled
/// side curtains.
/// </summary>
internal static class RickshawBuilder
{
    const float FrontAxle = 0.98f, RearAxle = -0.95f, RearHalfTrack = 0.58f, Radius = 0.2f;

    public static VehicleModel Build(Scene scene, int variant)
    {
        var (name, paint, canopy) = variant switch
        {
            1 => ("Rickshaw Cargo", Rgba.FromHex(0x2E5FA8), Rgba.FromHex(0xE6E0D0)),
            2 => ("Rickshaw Deluxe", Rgba.FromHex(0x7A1F2B), Rgba.FromHex(0x1E1E1E)),
            _ => ("Rickshaw Classic", Rgba.FromHex(0x2E8B3E), Rgba.FromHex(0xF2C12E)),
        };
        var kit = new VehicleKit(scene, name, new VehicleMaterials(name, paint, canopy, Rgba.FromHex(0xC4C8CE)));
        bool cargo = variant == 1;
        Floor(kit, cargo);
        Cowl(kit, variant == 2);
        if (cargo)
            CargoBox(kit);
        else
            Cabin(kit, variant == 2);
        Canopy(kit, cargo ? -0.32f : -1.2f, variant == 2);
        FrontEnd(kit);
        var wheel = new WheelDesign(Radius, 0.11f, 0.12f, 4, RimStyle.Steel);
        foreach (var (side, s) in new[] { ("Left", -1), ("Right", 1) })
            kit.Wheel("WheelRear" + side, new Vector3(s * RearHalfTrack, Radius, RearAxle), wheel);
        return kit.Finish(paint);
    }

    static void Floor(VehicleKit kit, bool cargo)
    {
        var paint = kit.Body[kit.M.Paint];
        paint.RoundedBox(new Vector3(0, 0.33f, -0.3f), new Vector3(1.2f, 0.08f, 1.96f), 0.03f, 1);
        var trim = kit.Body[kit.M.Trim];
        foreach (int s in new[] { -1, 1 })
            trim.Box(new Vector3(s * 0.6f, 0.3f, 0.2f), new Vector3(0.04f, 0.05f, 0.9f));
        // The rear body over the engine and the rear wheels, with arches cut for them.
        var outline = new List<Vector2> { new(-1.24f, 0.3f) };
        CarParts.Arch(outline, RearAxle, Radius, Radius + 0.05f, 0.3f);
        outline.AddRange(new Vector2[] { new(-0.34f, 0.3f), new(-0.34f, cargo ? 0.42f : 0.66f), new(-1.2f, cargo ? 0.42f : 0.74f), new(-1.27f, 0.6f) });
        paint.Extrude(outline.ToArray(), 1.28f, 0.04f, 30f);
        kit.Body[kit.M.LensRed].Box(new Vector3(0.48f, 0.52f, -1.265f), new Vector3(0.14f, 0.08f, 0.03f));
        kit.Body[kit.M.LensRed].Box(new Vector3(-0.48f, 0.52f, -1.265f), new Vector3(0.14f, 0.08f, 0.03f));
        kit.BackGlow[kit.M.GlowRed].Box(new Vector3(0.48f, 0.52f, -1.282f), new Vector3(0.11f, 0.06f, 0.004f));
        kit.BackGlow[kit.M.GlowRed].Box(new Vector3(-0.48f, 0.52f, -1.282f), new Vector3(0.11f, 0.06f, 0.004f));
        CarParts.Plate(kit, new Vector3(0, 0.46f, -1.275f), false, 0.34f);
        kit.BackLightAt = new Vector3(0, 0.52f, -1.18f);
        kit.BackBumper = new Vector3(0, 0.42f, -1.28f);
        kit.Body[kit.M.Chrome].Cylinder(new Vector3(0.35f, 0.3f, -1.05f), new Vector3(0.38f, 0.28f, -1.33f), 0.03f, 10);
    }

    /// <summary>The tall rounded front with the windscreen above it, and the driver's saddle behind.</summary>
    static void Cowl(VehicleKit kit, bool deluxe)
    {
        kit.Body[kit.M.Paint].Extrude(stackalloc Vector2[]
        {
            new(0.5f, 0.34f), new(0.72f, 0.34f), new(0.8f, 0.5f), new(0.93f, 0.54f), new(0.96f, 0.76f), new(0.89f, 1.05f),
            new(0.73f, 1.13f), new(0.52f, 1.08f),
        }, 0.92f, 0.1f, 35f);
        kit.Body[kit.M.Glass].Beam(new Vector3(0, 1.12f, 0.72f), new Vector3(0, 1.56f, 0.63f), new Vector2(0.92f, 0.015f), Vector3.UnitZ);
        var frame = kit.Body[kit.M.Trim];
        foreach (int s in new[] { -1, 1 })
            frame.Beam(new Vector3(s * 0.47f, 1.08f, 0.73f), new Vector3(s * 0.47f, 1.62f, 0.62f), new Vector2(0.035f, 0.035f));
        frame.Beam(new Vector3(-0.47f, 1.57f, 0.63f), new Vector3(0.47f, 1.57f, 0.63f), new Vector2(0.03f, 0.03f));

        kit.Body[kit.M.Chrome].Cylinder(new Vector3(0, 0.8f, 0.93f), new Vector3(0, 0.8f, 1.0f), 0.1f, 20);
        kit.Body[kit.M.LensClear].Cylinder(new Vector3(0, 0.8f, 1.0f), new Vector3(0, 0.8f, 1.01f), 0.085f, 20);
        kit.FrontGlow[kit.M.GlowWhite].Cylinder(new Vector3(0, 0.8f, 1.01f), new Vector3(0, 0.8f, 1.014f), 0.07f, 20);
        foreach (int s in new[] { -1, 1 })
            kit.Body[kit.M.LensAmber].RoundedBox(new Vector3(s * 0.36f, 0.98f, 0.9f), new Vector3(0.08f, 0.05f, 0.06f), 0.015f, 1);
        if (deluxe)
            foreach (int s in new[] { -1, 1 })
            {
                var at = new Vector3(s * 0.3f, 0.64f, 0.99f);
                kit.Body[kit.M.Chrome].Cylinder(at - new Vector3(0, 0, 0.05f), at, 0.06f, 16);
                kit.FrontGlow[kit.M.GlowWhite].Cylinder(at, at + new Vector3(0, 0, 0.006f), 0.048f, 16);
            }
        kit.FrontLightAt = new Vector3(0, 0.42f, 0.92f);
        kit.FrontBumper = new Vector3(0, 0.62f, 0.98f);
        kit.SensorSpread = 0.25f;

        kit.Body[kit.M.Paint].RoundedBox(new Vector3(0, 0.52f, 0.14f), new Vector3(0.36f, 0.3f, 0.34f), 0.03f, 1);
        kit.Body[kit.M.Seat].RoundedBox(new Vector3(0, 0.73f, 0.12f), new Vector3(0.46f, 0.12f, 0.4f), 0.05f, 2);
    }

    /// <summary>The passengers' bench with its backrest on the rear body; poles at the corners carry the canopy.</summary>
    static void Cabin(VehicleKit kit, bool deluxe)
    {
        var seat = kit.Body[kit.M.Seat];
        seat.RoundedBox(new Vector3(0, 0.74f, -0.6f), new Vector3(1.12f, 0.14f, 0.46f), 0.05f, 2);
        seat.RoundedBox(new Vector3(0, 1.0f, -0.92f), new Vector3(1.12f, 0.44f, 0.12f), 0.05f, 2, new Vector3(-10, 0, 0));
        var poles = kit.Body[deluxe ? kit.M.Chrome : kit.M.Trim];
        foreach (int s in new[] { -1, 1 })
        {
            poles.Cylinder(new Vector3(s * 0.6f, 0.36f, -0.3f), new Vector3(s * 0.6f, 1.7f, -0.3f), 0.02f, 8);
            poles.Cylinder(new Vector3(s * 0.6f, 0.7f, -1.12f), new Vector3(s * 0.6f, 1.62f, -1.12f), 0.02f, 8);
            poles.Cylinder(new Vector3(s * 0.6f, 1.02f, -0.3f), new Vector3(s * 0.6f, 1.02f, -1.12f), 0.016f, 8);
        }
        if (!deluxe)
            return;
        kit.Body[kit.M.Chrome].Cylinder(new Vector3(-0.62f, 0.55f, -1.33f), new Vector3(0.62f, 0.55f, -1.33f), 0.025f, 10);
        foreach (int s in new[] { -1, 1 })
            kit.Body[kit.M.Chrome].Cylinder(new Vector3(s * 0.6f, 0.55f, -1.33f), new Vector3(s * 0.6f, 0.4f, -1.2f), 0.02f, 8);
    }

    /// <summary>A closed box on the back for deliveries, framed at its edges.</summary>
    static void CargoBox(VehicleKit kit)
    {
        kit.Body[kit.M.Accent].RoundedBox(new Vector3(0, 0.98f, -0.86f), new Vector3(1.32f, 1.08f, 0.96f), 0.03f, 1);
        var trim = kit.Body[kit.M.Trim];
        foreach (int sx in new[] { -1, 1 })
            foreach (int sz in new[] { -1, 1 })
                trim.Box(new Vector3(sx * 0.66f, 0.98f, -0.86f + sz * 0.48f), new Vector3(0.04f, 1.1f, 0.04f));
        foreach (float y in new[] { 0.44f, 1.52f })
            foreach (int s in new[] { -1, 1 })
                trim.Box(new Vector3(s * 0.66f, y, -0.86f), new Vector3(0.04f, 0.04f, 0.98f));
        trim.Box(new Vector3(0, 0.98f, -1.345f), new Vector3(0.02f, 1.0f, 0.01f));
        foreach (int s in new[] { -1, 1 })
            kit.Body[kit.M.Chrome].Box(new Vector3(s * 0.08f, 0.95f, -1.35f), new Vector3(0.03f, 0.16f, 0.02f));
        foreach (int s in new[] { -1, 1 })
            kit.Body[kit.M.Trim].Cylinder(new Vector3(s * 0.45f, 0.36f, -0.3f), new Vector3(s * 0.45f, 1.7f, -0.3f), 0.02f, 8);
    }

    /// <summary>
    /// The canopy: a rounded fabric shell from the windscreen back to <paramref name="rearZ"/>, dropping at its tail.
    /// </summary>
    static void Canopy(VehicleKit kit, float rearZ, bool deluxe)
    {
        bool full = rearZ < -0.8f;
        ReadOnlySpan<Vector2> line = full
            ? stackalloc Vector2[] { new(0.8f, 1.62f), new(0.72f, 1.71f), new(-0.85f, 1.74f), new(-1.12f, 1.68f), new(-1.26f, 1.5f), new(-1.3f, 1.1f) }
            : stackalloc Vector2[] { new(0.8f, 1.62f), new(0.72f, 1.71f), new(rearZ + 0.06f, 1.73f), new(rearZ - 0.02f, 1.62f) };
        kit.Body[kit.M.Accent].Extrude(CarParts.Shell(line, 0.04f), 1.34f, 0.06f, 40f);
        if (full)
            kit.Body[kit.M.Glass].Box(new Vector3(0, 1.42f, -1.255f), new Vector3(0.5f, 0.16f, 0.03f), new Vector3(-20, 0, 0));
        if (!deluxe)
            return;
        foreach (int s in new[] { -1, 1 })
            kit.Body[kit.M.Plate].Cylinder(new Vector3(s * 0.66f, 1.62f, 0.6f), new Vector3(s * 0.66f, 1.62f, rearZ + 0.2f), 0.045f, 12);
        for (int i = 0; i < 14; i++)
            kit.Body[kit.M.Chrome].Box(new Vector3(-0.6f + 1.2f * i / 13, 1.57f, 0.79f), new Vector3(0.03f, 0.06f, 0.012f));
        CarParts.Mirrors(kit, new Vector3(0.56f, 1.28f, 0.72f), 0.8f);
    }

    /// <summary>The front wheel on its steering column, with the fork, mudguard and handlebar that turn with it.</summary>
    static void FrontEnd(VehicleKit kit)
    {
        var axle = new Vector3(0, Radius, FrontAxle);
        var top = new Vector3(0, 1.05f, 0.55f);
        float rake = MathF.Atan2(axle.Z - top.Z, top.Y - axle.Y) * 180f / MathF.PI;
        var pivot = kit.Pivot("Steer", top, new Vector3(-rake, 0, 0));
        var parts = kit.PartsOf(pivot);
        var trim = parts[kit.M.Trim];
        trim.Cylinder(top, axle + new Vector3(0.07f, 0, 0), 0.025f, 10);
        trim.Box(axle + new Vector3(0.07f, 0.05f, 0), new Vector3(0.02f, 0.14f, 0.06f));
        foreach (int s in new[] { -1, 1 })
        {
            trim.Cylinder(top, top + new Vector3(s * 0.3f, 0.02f, -0.06f), 0.014f, 8);
            trim.Cylinder(top + new Vector3(s * 0.22f, 0.016f, -0.045f), top + new Vector3(s * 0.34f, 0.024f, -0.068f), 0.022f, 10);
        }
        var guard = new List<Vector2>();
        CarParts.Arch(guard, FrontAxle, Radius, Radius + 0.03f, 0.22f);
        var outerGuard = new List<Vector2>();
        CarParts.Arch(outerGuard, FrontAxle, Radius, Radius + 0.055f, 0.22f);
        outerGuard.Reverse();
        guard.AddRange(outerGuard);
        parts[kit.M.Paint].Extrude(guard.ToArray(), 0.14f, 0.01f, 30f);
        kit.Wheel("WheelFront", axle, new WheelDesign(Radius, 0.1f, 0.12f, 4, RimStyle.Steel), pivot);
    }
}
