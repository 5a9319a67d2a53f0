using System.Numerics;

namespace Baywise.Tests.Vehicles;

/// <summary>
/// A category's driving figures measured on the real controller, headless: lift-off coasting, braking, a standing
/// start through the gears, the turning circle kerb to kerb and the top speed.
/// </summary>
public static class VehicleFigures
{
    /// <summary>Metres rolled with the throttle released from <paramref name="kmh"/>, in the lowest gear that reaches it, until it stands.</summary>
    public static float CoastMetres(string kind, float kmh, int? gear = null) => Coast(kind, kmh, gear).Metres;

    /// <summary>How far it rolls with the throttle released and how many seconds of game time it takes to stand.</summary>
    public static (float Metres, float Seconds) Coast(string kind, float kmh, int? gear = null)
    {
        var rig = new VehicleRig(kind);
        rig.Frame();
        rig.Car.Gear = gear ?? LowestGearFor(rig, Math.Abs(kmh));
        rig.SetForwardSpeed(kmh);
        double start = rig.Fixture.Runtime.Clock.Now;
        Assert.True(rig.Fixture.Host.RunUntil(() => rig.Car.Speed < 0.05f, 120), $"{kind} still rolls at {rig.Car.Speed:0.00} km/h");
        return (rig.Position.Z, (float)(rig.Fixture.Runtime.Clock.Now - start));
    }

    /// <summary>The mean deceleration in m/s² of a full stop on the brake from 30 km/h.</summary>
    public static float BrakingDeceleration(string kind)
    {
        var rig = new VehicleRig(kind);
        rig.Frame();
        rig.Car.Gear = LowestGearFor(rig, 30f);
        rig.SetForwardSpeed(30f);
        rig.Car.Brake = 1f;
        Assert.True(rig.Fixture.Host.RunUntil(() => rig.Car.Speed < 0.05f, 20));
        float v = 30f / 3.6f;
        return v * v / (2f * rig.Position.Z);
    }

    /// <summary>Seconds from a standstill to <paramref name="kmh"/> at full throttle, changing up a gear just short of each gear's top.</summary>
    public static float SecondsTo(string kind, float kmh)
    {
        var rig = new VehicleRig(kind);
        double start = rig.Fixture.Runtime.Clock.Now;
        rig.Car.Throttle = 1f;
        Assert.True(rig.Fixture.Host.RunUntil(() =>
        {
            if (rig.Car.Speed >= rig.Car.GearTopSpeedKmh - 1f)
                rig.Car.GearUp();
            return rig.Car.Speed >= kmh;
        }, 60), $"{kind} never reached {kmh} km/h");
        return (float)(rig.Fixture.Runtime.Clock.Now - start);
    }

    /// <summary>The speed it settles at at full throttle in its top gear.</summary>
    public static float TopSpeedKmh(string kind)
    {
        var rig = new VehicleRig(kind);
        rig.Car.Throttle = 1f;
        rig.Fixture.Host.RunUntil(() =>
        {
            if (rig.Car.Speed >= rig.Car.GearTopSpeedKmh - 1f)
                rig.Car.GearUp();
            return false;
        }, 40);
        return rig.Car.Speed;
    }

    /// <summary>
    /// The widest span, over one whole turn at full lock and walking pace, of the path of the wheel that runs
    /// outermost: the turning circle kerb to kerb, measured at the wheels' centre lines.
    /// </summary>
    public static float TurningCircleMetres(string kind)
    {
        var rig = new VehicleRig(kind);
        var tuning = rig.Car.Tuning;
        float half = tuning.WheelbaseMetres / 2f;
        // Turning right, the left wheels run outside.
        Vector3 Wheel(float along, float track) =>
            rig.Position + rig.Root.Transform.Forward * along - rig.Root.Transform.Right * (track / 2f);
        rig.CruiseUntil(() => false, kmh: 6f, steer: 1f, maxSeconds: 1);
        var front = new List<Vector3>();
        var rear = new List<Vector3>();
        float turned = 0f, last = rig.Yaw;
        Assert.True(rig.CruiseUntil(() =>
        {
            front.Add(Wheel(half, tuning.FrontTrackMetres));
            rear.Add(Wheel(-half, tuning.RearTrackMetres));
            turned += Math.Abs(MathF.IEEERemainder(rig.Yaw - last, 360f));
            last = rig.Yaw;
            return turned >= 360f;
        }, kmh: 6f, steer: 1f, maxSeconds: 60), $"{kind} never came round");
        return MathF.Max(Span(front), Span(rear));
    }

    static float Span(List<Vector3> path)
    {
        float widest = 0f;
        for (int i = 0; i < path.Count; i += 2)
            for (int j = i + 1; j < path.Count; j += 2)
                widest = MathF.Max(widest, Vector3.Distance(path[i], path[j]));
        return widest;
    }

    static int LowestGearFor(VehicleRig rig, float kmh)
    {
        var tops = rig.Car.Tuning.GearTopSpeedsKmh;
        for (int gear = 1; gear <= tops.Count; gear++)
            if (tops[gear - 1] >= kmh)
                return gear;
        return tops.Count;
    }
}
