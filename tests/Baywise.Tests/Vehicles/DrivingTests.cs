using System.Numerics;
using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

public class DrivingTests
{
    [Theory]
    [MemberData(nameof(VehicleRig.Kinds), MemberType = typeof(VehicleRig))]
    public void Full_lock_at_walking_pace_drives_the_rear_axle_round_the_kinematic_circle(string kind)
    {
        var rig = new VehicleRig(kind);
        float expected = rig.Car.WheelbaseMetres / MathF.Tan(rig.Car.Tuning.MaxSteerDegrees * MathF.PI / 180f);

        float radius = TurningRadius(rig, steer: 1f);

        Assert.InRange(radius / expected, 0.9f, 1.1f);
    }

    [Fact]
    public void Turning_circles_go_from_the_motorbike_tightest_to_the_limousine_widest()
    {
        var radii = VehicleRig.KindNames.ToDictionary(k => k, k => TurningRadius(new VehicleRig(k), steer: 1f));

        Assert.Equal("Motorbike", radii.MinBy(r => r.Value).Key);
        Assert.Equal("Limousine", radii.MaxBy(r => r.Value).Key);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Steering_right_turns_clockwise_seen_from_above_and_left_the_other_way(float steer)
    {
        var rig = new VehicleRig();
        Assert.True(rig.CruiseUntil(() => rig.Position.Z > 1.5f, kmh: 8f, steer: steer));

        Assert.Equal(MathF.Sign(steer), MathF.Sign(rig.Yaw));
        Assert.Equal(MathF.Sign(steer), MathF.Sign(rig.Position.X));
        Assert.True(rig.Car.SteerAngle * steer > 0f);
    }

    [Theory]
    [MemberData(nameof(VehicleRig.Kinds), MemberType = typeof(VehicleRig))]
    public void Full_throttle_settles_at_the_gear_top_speed_forward_in_first_and_backward_in_reverse(string kind)
    {
        var rig = new VehicleRig(kind);
        rig.Drive(12, throttle: 1f);
        float first = rig.Car.Tuning.GearTopSpeedsKmh[0];
        Assert.Equal(DriveDirection.Forward, rig.Car.Direction);
        Assert.InRange(rig.Car.Speed, first * 0.95f, first + 0.1f);

        rig.Car.GearDown();
        rig.Drive(15, throttle: 1f);
        float reverse = rig.Car.Tuning.ReverseTopSpeedKmh;
        Assert.Equal(DriveDirection.Reverse, rig.Car.Direction);
        Assert.InRange(rig.Car.Speed, reverse * 0.95f, reverse + 0.1f);
        Assert.True(rig.Car.ForwardSpeed < 0f);
    }

    [Theory]
    [MemberData(nameof(VehicleRig.Kinds), MemberType = typeof(VehicleRig))]
    public void Full_brake_stops_the_vehicle_straight_and_holds_it(string kind)
    {
        var rig = new VehicleRig(kind);
        rig.Frame();
        rig.SetForwardSpeed(18f);

        rig.Drive(3, brake: 1f);

        Assert.Equal(DriveDirection.Still, rig.Car.Direction);
        Assert.True(rig.Car.Speed < 0.1f, $"still moving at {rig.Car.Speed} km/h");
        Assert.InRange(rig.Position.Z, 1f, 6f);
        Assert.Equal(0f, rig.Position.X, 2);
        Assert.Equal(0f, rig.Yaw, 1);
    }

    [Fact]
    public void The_heavy_suv_stops_about_as_short_as_the_hatchback_its_brakes_sized_for_its_weight()
    {
        float StoppingDistance(string kind)
        {
            var rig = new VehicleRig(kind);
            rig.Frame();
            rig.SetForwardSpeed(18f);
            rig.Drive(4, brake: 1f);
            return rig.Position.Z;
        }

        Assert.InRange(StoppingDistance("Suv") / StoppingDistance("Hatchback"), 1f, 1.25f);
    }

    [Fact]
    public void Taking_control_away_brakes_to_a_stop_whatever_the_pedals_and_wheel_say()
    {
        var rig = new VehicleRig();
        rig.Drive(3, throttle: 1f);
        rig.Car.CanControl = false;

        rig.Drive(3, throttle: 1f, steer: 1f);

        Assert.Equal(DriveDirection.Still, rig.Car.Direction);
        Assert.Equal(0f, rig.Yaw, 1);
        Assert.Equal(0f, rig.Car.SteerAngle, 1);
    }

    [Fact]
    public void With_the_engine_off_the_throttle_does_nothing_but_the_wheel_still_steers()
    {
        var rig = new VehicleRig();
        rig.Car.EngineRunning = false;
        rig.Drive(2, throttle: 1f);
        Assert.Equal(DriveDirection.Still, rig.Car.Direction);

        rig.SetForwardSpeed(10f);
        rig.Drive(2, throttle: 1f, steer: 1f);
        Assert.True(rig.Car.Speed < 10f);
        Assert.True(rig.Yaw > 20f);
    }

    [Theory]
    [InlineData(0f, 0f, 3f, DriveDirection.Forward, 10.8f)]
    [InlineData(0f, 0f, -3f, DriveDirection.Reverse, 10.8f)]
    [InlineData(90f, 3f, 0f, DriveDirection.Forward, 10.8f)]
    [InlineData(90f, 0f, 3f, DriveDirection.Still, 10.8f)]
    [InlineData(-90f, 3f, 0f, DriveDirection.Reverse, 10.8f)]
    [InlineData(0f, 0f, 0.05f, DriveDirection.Still, 0.18f)]
    public void Direction_follows_the_motion_along_the_vehicle_and_speed_is_never_negative(float yaw, float vx, float vz, DriveDirection direction, float kmh)
    {
        var rig = new VehicleRig();
        rig.Root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        rig.Frame();
        rig.Body.Velocity = new Vector3(vx, 0f, vz);

        Assert.Equal(direction, rig.Car.Direction);
        Assert.Equal(kmh, rig.Car.Speed, 2);
    }

    /// <summary>Half the widest span of the rear axle's path over one whole turn of the vehicle, once the wheels are at full lock.</summary>
    static float TurningRadius(VehicleRig rig, float steer)
    {
        rig.CruiseUntil(() => false, kmh: 6f, steer: steer, maxSeconds: 1);
        var path = new List<Vector3>();
        float turned = 0f, last = rig.Yaw;
        Assert.True(rig.CruiseUntil(() =>
        {
            path.Add(rig.RearAxle);
            turned += Math.Abs(MathF.IEEERemainder(rig.Yaw - last, 360f));
            last = rig.Yaw;
            return turned >= 360f;
        }, kmh: 6f, steer: steer, maxSeconds: 60), "the vehicle never came round");
        float widest = 0f;
        for (int i = 0; i < path.Count; i++)
            for (int j = i + 1; j < path.Count; j++)
                widest = MathF.Max(widest, Vector3.Distance(path[i], path[j]));
        return widest / 2f;
    }
}
