using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The motorbike, about 2.1 m long: two wheels, a raked fork that steers with the bars and the round headlamp, a
/// tank, a seat and an air-cooled engine. The Cafe one has low clip-on bars, wire wheels, a seat cowl and a
/// megaphone pipe; the Tourer one has a fairing with a screen, panniers and a top box.
/// </summary>
internal static class MotorbikeBuilder
{
    const float Radius = 0.31f, FrontAxle = 0.82f, RearAxle = -0.58f, Rake = 26f;

    public static VehicleModel Build(Scene scene, int variant)
    {
        var (name, paint, accent) = variant switch
        {
            1 => ("Street Cafe", Rgba.FromHex(0x1F4D36), Rgba.FromHex(0xE8DFC8)),
            2 => ("Street Tourer", Rgba.FromHex(0x8A1C24), Rgba.FromHex(0x2B2D31)),
            _ => ("Street 250", Rgba.FromHex(0x1E4FB8), Rgba.FromHex(0xD8262E)),
        };
        var kit = new VehicleKit(scene, name, new VehicleMaterials(name, paint, accent, Rgba.FromHex(variant == 1 ? 0xD6D9DEu : 0x2A2B2Eu)));
        bool cafe = variant == 1, tourer = variant == 2;
        var style = cafe ? RimStyle.Wire : RimStyle.Spokes;
        var front = new WheelDesign(Radius, 0.11f, 0.235f, cafe ? 36 : 5, style, Round: true);
        var rear = front with { Width = 0.15f, Radius = Radius + 0.005f };

        var (bars, grip) = FrontEnd(kit, front, variant);
        Frame(kit, rear, cafe);
        Bodywork(kit, variant);
        if (tourer)
            Touring(kit);
        kit.Wheel("WheelRear", new Vector3(0, rear.Radius, RearAxle), rear);
        var seat = cafe ? new Vector3(0, 0.935f, -0.24f) : new Vector3(0, 0.955f, -0.24f);
        RiderBuilder.Add(kit, new RiderPose(seat, grip, new Vector3(0.2f, 0.36f, cafe ? -0.3f : -0.08f)), kit.PartsOf(bars));
        kit.BackLightAt = new Vector3(0, 0.82f, -0.85f);
        kit.FrontBumper = new Vector3(0, 0.56f, FrontAxle + 0.28f);
        kit.BackBumper = new Vector3(0, 0.72f, -1.0f);
        kit.SensorSpread = 0.06f;
        return kit.Finish(paint);
    }

    /// <summary>Everything that turns with the bars: fork, mudguard, headlamp, bars and the front wheel; gives the bars' pivot and the right grip.</summary>
    static (GameObject Pivot, Vector3 RightGrip) FrontEnd(VehicleKit kit, WheelDesign wheel, int variant)
    {
        var axle = new Vector3(0, Radius, FrontAxle);
        float a = Rake * MathF.PI / 180f;
        var up = new Vector3(0, MathF.Cos(a), -MathF.Sin(a));
        var head = axle + up * 0.74f;
        var pivot = kit.Pivot("Steer", head, new Vector3(-Rake, 0, 0));
        var parts = kit.PartsOf(pivot);
        var chrome = parts[kit.M.Chrome];
        var trim = parts[kit.M.Trim];
        foreach (int s in new[] { -1, 1 })
        {
            var x = new Vector3(s * 0.085f, 0, 0);
            chrome.Cylinder(head + x + up * 0.05f, axle + x + up * 0.3f, 0.024f, 10);
            trim.Cylinder(axle + x + up * 0.33f, axle + x - up * 0.02f, 0.034f, 10);
        }
        trim.Box(head + up * 0.04f, new Vector3(0.24f, 0.035f, 0.09f), new Vector3(-Rake, 0, 0));
        trim.Box(head - up * 0.1f, new Vector3(0.24f, 0.035f, 0.09f), new Vector3(-Rake, 0, 0));

        var guard = new List<Vector2>();
        CarParts.Arch(guard, FrontAxle, Radius, Radius + 0.03f, 0.52f);
        var outer = new List<Vector2>();
        CarParts.Arch(outer, FrontAxle, Radius, Radius + 0.05f, 0.52f);
        outer.Reverse();
        guard.AddRange(outer);
        parts[kit.M.Paint].Extrude(guard.ToArray(), 0.14f, 0.01f, 30f);

        bool tourer = variant == 2, cafe = variant == 1;
        var bar = head + up * (cafe ? -0.02f : 0.1f);
        var grip = Vector3.Zero;
        foreach (int s in new[] { -1, 1 })
        {
            var end = cafe ? bar + new Vector3(s * 0.3f, -0.04f, -0.08f) : bar + new Vector3(s * (tourer ? 0.38f : 0.34f), 0.08f, -0.12f);
            var bend = cafe ? bar + new Vector3(s * 0.12f, 0, 0) : bar + new Vector3(s * 0.2f, 0.02f, -0.02f);
            if (s > 0)
                grip = Vector3.Lerp(bend, end, 0.72f);
            chrome.Cylinder(bar, bend, 0.012f, 8);
            chrome.Cylinder(bend, end, 0.012f, 8);
            trim.Cylinder(Vector3.Lerp(bend, end, 0.45f), end + (end - bend) * 0.05f, 0.019f, 10);
            if (!cafe)
            {
                var stalk = Vector3.Lerp(bend, end, 0.3f);
                chrome.Cylinder(stalk, stalk + new Vector3(s * 0.06f, 0.13f, 0.02f), 0.006f, 6);
                trim.RoundedBox(stalk + new Vector3(s * 0.08f, 0.15f, 0.02f), new Vector3(0.1f, 0.06f, 0.02f), 0.015f, 1);
            }
        }
        if (!tourer)
        {
            // The round headlamp on the fork: its glow and light turn with the bars.
            var lamp = head + new Vector3(0, -0.1f, 0.16f);
            chrome.Cone(lamp - new Vector3(0, 0, 0.1f), lamp, 0.06f, 0.095f, 20);
            parts[kit.M.LensClear].Cylinder(lamp, lamp + new Vector3(0, 0, 0.012f), 0.085f, 20);
            kit.FrontGlow[kit.M.GlowWhite].Cylinder(lamp + new Vector3(0, 0, 0.012f), lamp + new Vector3(0, 0, 0.016f), 0.07f, 20);
            kit.FrontLightAt = lamp - new Vector3(0, 0, 0.03f);
            kit.FrontLightOwner = pivot;
            parts[kit.M.Trim].RoundedBox(head + up * 0.13f + new Vector3(0, 0, 0.02f), new Vector3(0.12f, 0.06f, 0.05f), 0.015f, 1, new Vector3(-Rake - 20, 0, 0));
        }
        kit.Wheel("WheelFront", axle, wheel, pivot);
        return (pivot, grip);
    }

    /// <summary>Frame tubes, engine, swingarm with shocks, footpegs and the exhaust.</summary>
    static void Frame(VehicleKit kit, WheelDesign rear, bool cafe)
    {
        var trim = kit.Body[kit.M.Trim];
        var chrome = kit.Body[kit.M.Chrome];
        var head = new Vector3(0, 0.97f, 0.5f);
        trim.Cylinder(head, new Vector3(0, 0.86f, -0.22f), 0.03f, 10);
        trim.Cylinder(head + new Vector3(0, -0.05f, 0), new Vector3(0, 0.34f, 0.26f), 0.028f, 10);
        trim.Cylinder(new Vector3(0, 0.86f, -0.22f), new Vector3(0, 0.42f, -0.16f), 0.028f, 10);
        foreach (int s in new[] { -1, 1 })
            trim.Cylinder(new Vector3(s * 0.08f, 0.86f, -0.22f), new Vector3(s * 0.07f, 0.86f, -0.8f), 0.015f, 8);

        trim.RoundedBox(new Vector3(0, 0.43f, 0.02f), new Vector3(0.28f, 0.26f, 0.42f), 0.05f, 2);
        for (int i = 0; i < 6; i++)
        {
            var c = new Vector3(0, 0.6f + i * 0.04f, 0.12f + i * 0.012f);
            chrome.Box(c, new Vector3(0.26f - i * 0.01f, 0.015f, 0.2f), new Vector3(12, 0, 0));
        }
        trim.Box(new Vector3(0, 0.69f, 0.13f), new Vector3(0.16f, 0.22f, 0.14f), new Vector3(12, 0, 0));
        foreach (int s in new[] { -1, 1 })
            chrome.Cylinder(new Vector3(s * 0.14f, 0.42f, 0.02f), new Vector3(s * 0.17f, 0.42f, 0.02f), 0.09f, 20);

        foreach (int s in new[] { -1, 1 })
        {
            trim.Beam(new Vector3(s * 0.1f, 0.42f, -0.16f), new Vector3(s * 0.1f, rear.Radius, RearAxle), new Vector2(0.035f, 0.05f));
            kit.Body[kit.M.Accent].Cylinder(new Vector3(s * 0.11f, 0.36f, RearAxle + 0.1f), new Vector3(s * 0.1f, 0.82f, -0.45f), 0.028f, 10);
            chrome.Cylinder(new Vector3(s * 0.11f, 0.36f, RearAxle + 0.1f), new Vector3(s * 0.1f, 0.82f, -0.45f), 0.012f, 8);
            trim.Cylinder(new Vector3(s * 0.1f, 0.36f, cafe ? -0.3f : -0.08f), new Vector3(s * 0.22f, 0.36f, cafe ? -0.3f : -0.08f), 0.013f, 8);
        }

        var pipe = kit.Body[kit.M.Chrome];
        var p0 = new Vector3(0.05f, 0.58f, 0.22f);
        var p1 = new Vector3(0.12f, 0.3f, 0.12f);
        var p2 = new Vector3(0.16f, 0.32f, -0.35f);
        pipe.Cylinder(p0, p1, 0.024f, 10);
        pipe.Cylinder(p1, p2, 0.024f, 10);
        if (cafe)
            pipe.Cone(p2, new Vector3(0.17f, 0.5f, -0.95f), 0.026f, 0.065f, 14);
        else
            pipe.Cylinder(p2 + new Vector3(0.01f, 0.04f, -0.05f), new Vector3(0.18f, 0.45f, -0.88f), 0.055f, 14);
    }

    static void Bodywork(VehicleKit kit, int variant)
    {
        var paint = kit.Body[kit.M.Paint];
        bool cafe = variant == 1, tourer = variant == 2;
        var tank = cafe ? new Vector3(0.15f, 0.1f, 0.32f) : new Vector3(0.17f, 0.12f, 0.27f);
        paint.Push(new Vector3(0, 0.96f, 0.22f), new Vector3(cafe ? 2 : -6, 0, 0), tank).Sphere(Vector3.Zero, 1f, 20, 10).Pop();
        kit.Body[kit.M.Chrome].Cylinder(new Vector3(0, 1.07f, 0.3f), new Vector3(0, 1.085f, 0.3f), 0.035f, 12);
        if (cafe)
        {
            kit.Body[kit.M.Accent].Beam(new Vector3(0, 1.055f, 0.5f), new Vector3(0, 1.06f, -0.05f), new Vector2(0.05f, 0.01f));
            kit.Body[kit.M.Seat].RoundedBox(new Vector3(0, 0.9f, -0.25f), new Vector3(0.24f, 0.07f, 0.36f), 0.03f, 2);
            paint.RoundedBox(new Vector3(0, 0.94f, -0.55f), new Vector3(0.24f, 0.14f, 0.26f), 0.05f, 2);
            kit.Body[kit.M.Accent].Box(new Vector3(0, 0.96f, -0.55f), new Vector3(0.245f, 0.025f, 0.262f));
        }
        else
        {
            kit.Body[kit.M.Seat].RoundedBox(new Vector3(0, 0.91f, -0.3f), new Vector3(tourer ? 0.32f : 0.26f, 0.09f, 0.62f), 0.04f, 2);
            paint.Extrude(stackalloc Vector2[] { new(-0.55f, 0.85f), new(-0.6f, 0.95f), new(-0.86f, 0.92f), new(-0.88f, 0.85f) }, 0.2f, 0.03f, 25f);
        }
        paint.RoundedBox(new Vector3(0, 0.72f, -0.3f), new Vector3(0.24f, 0.17f, 0.26f), 0.04f, 2);
        kit.Body[kit.M.Trim].Extrude(stackalloc Vector2[] { new(-0.62f, 0.66f), new(-0.75f, 0.84f), new(-0.95f, 0.8f), new(-0.92f, 0.74f) }, 0.14f, 0.01f);
        kit.Body[kit.M.LensRed].RoundedBox(new Vector3(0, 0.86f, cafe ? -0.69f : -0.875f), new Vector3(0.12f, 0.05f, 0.04f), 0.015f, 1);
        kit.BackGlow[kit.M.GlowRed].Box(new Vector3(0, 0.86f, cafe ? -0.712f : -0.897f), new Vector3(0.09f, 0.032f, 0.004f));
        kit.Body[kit.M.Plate].Box(new Vector3(0, 0.74f, -0.965f), new Vector3(0.17f, 0.1f, 0.008f), new Vector3(-15, 0, 0));
    }

    /// <summary>A frame-mounted fairing with headlamp and screen, panniers, a top box and crash bars.</summary>
    static void Touring(VehicleKit kit)
    {
        kit.Body[kit.M.Paint].Extrude(stackalloc Vector2[]
        {
            new(0.42f, 0.66f), new(0.66f, 0.72f), new(0.74f, 0.9f), new(0.64f, 1.1f), new(0.47f, 1.16f), new(0.4f, 0.95f),
        }, 0.58f, 0.09f, 35f);
        kit.Body[kit.M.Glass].Beam(new Vector3(0, 1.08f, 0.6f), new Vector3(0, 1.42f, 0.45f), new Vector2(0.46f, 0.012f), Vector3.UnitZ);
        CarParts.LampPair(kit, kit.M.LensClear, kit.FrontGlow, kit.M.GlowWhite, new Vector3(0.1f, 0.9f, 0.72f), new Vector3(0.14f, 0.08f, 0.06f), true);
        kit.FrontLightAt = new Vector3(0, 0.9f, 0.64f);
        var box = kit.Body[kit.M.Accent];
        foreach (int s in new[] { -1, 1 })
            box.RoundedBox(new Vector3(s * 0.3f, 0.64f, -0.62f), new Vector3(0.17f, 0.32f, 0.46f), 0.04f, 2);
        box.RoundedBox(new Vector3(0, 1.12f, -0.82f), new Vector3(0.4f, 0.28f, 0.32f), 0.05f, 2);
        kit.Body[kit.M.Seat].RoundedBox(new Vector3(0, 1.1f, -0.64f), new Vector3(0.28f, 0.22f, 0.06f), 0.03f, 1, new Vector3(-12, 0, 0));
        foreach (int s in new[] { -1, 1 })
            kit.Body[kit.M.Chrome].Cylinder(new Vector3(s * 0.24f, 0.55f, 0.25f), new Vector3(s * 0.24f, 0.34f, 0.2f), 0.016f, 8);
        kit.Body[kit.M.Chrome].Cylinder(new Vector3(-0.24f, 0.55f, 0.25f), new Vector3(0.24f, 0.55f, 0.25f), 0.016f, 8);
    }
}
