using System.Numerics;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

public class FollowCameraTests
{
    static (VehicleRig Rig, FollowCamera Follow, Camera Camera) Rig()
    {
        var rig = new VehicleRig();
        var go = rig.Scene.CreateObject("Camera");
        var camera = go.AddComponent<Camera>();
        var follow = go.AddComponent(new FollowCamera { Target = rig.Car, Distance = 6f, Height = 2.5f });
        return (rig, follow, camera);
    }

    [Fact]
    public void Behind_the_car_it_settles_at_distance_and_height_looking_at_it_after_a_turn()
    {
        var (rig, follow, _) = Rig();
        rig.CruiseUntil(() => rig.Yaw > 90f, kmh: 10f, steer: 1f);
        rig.Drive(3, brake: 1f);

        var car = rig.Root.Transform;
        var expected = car.Position - car.Forward * 6f + new Vector3(0f, 2.5f, 0f);
        Assert.True(Vector3.Distance(expected, follow.Transform.Position) < 0.05f, $"camera at {follow.Transform.Position}, wanted {expected}");
        var towardCar = Vector3.Normalize(car.Position + new Vector3(0f, follow.LookHeight, 0f) - follow.Transform.Position);
        Assert.True(Vector3.Dot(towardCar, follow.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void The_game_view_rule_runs_first_each_frame_and_its_pitch_and_distance_are_used_at_once()
    {
        var (rig, follow, _) = Rig();
        follow.Orbit = true;
        follow.OrbitYaw = 90f;
        follow.PositionDamping = 0f;
        follow.RotationDamping = 0f;
        var seen = new List<float>();
        follow.BeforeWantedRotation += (camera, seconds) =>
        {
            seen.Add(seconds);
            camera.OrbitPitch = seen.Count == 1 ? 35f : -20f;
            camera.Distance = 10f;
        };

        rig.Frame();
        var focus = rig.Position + new Vector3(0f, follow.LookHeight, 0f);
        Assert.Equal(10f, Vector3.Distance(focus, follow.Transform.Position), 3);
        Assert.Equal(MathF.Sin(35f * MathF.PI / 180f), -follow.Transform.Forward.Y, 3);
        Assert.Equal(MathF.Cos(35f * MathF.PI / 180f), follow.Transform.Forward.X, 3);

        rig.Frame();
        Assert.Equal(follow.MinOrbitPitch, follow.OrbitPitch);
        Assert.Equal(new[] { 1f / 60f, 1f / 60f }, seen);
    }

    [Fact]
    public void A_pointer_drag_turns_the_orbit_but_not_the_follow_view()
    {
        var (rig, follow, _) = Rig();
        var input = rig.Fixture.Runtime.Input;
        float x = 400f;
        void Drag()
        {
            input.SetPointer(new Vector2(x, 300), true);
            rig.Frame();
            x += 100f;
            input.SetPointer(new Vector2(x, 300), true);
            rig.Frame();
            input.SetPointer(new Vector2(x, 300), false);
            rig.Frame();
        }

        Drag();
        Assert.Equal(0f, follow.OrbitYaw);

        follow.Orbit = true;
        Drag();
        Assert.True(follow.OrbitYaw > 10f, $"orbit yaw {follow.OrbitYaw}");
    }

    [Fact]
    public void The_field_of_view_widens_with_speed_and_never_drops_below_the_minimum()
    {
        var (rig, follow, camera) = Rig();
        rig.Frame();
        Assert.Equal(follow.MinFieldOfView, camera.FieldOfView);

        rig.Drive(4, throttle: 1f);
        float moving = camera.FieldOfView;
        Assert.True(moving > follow.MinFieldOfView);

        follow.BeforeWantedRotation += (c, _) => c.MinFieldOfView = 80f;
        rig.Frame();
        Assert.True(camera.FieldOfView >= 80f);
    }
}
