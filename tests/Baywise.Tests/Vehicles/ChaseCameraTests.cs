using System.Numerics;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

/// <summary>The chase camera keeps the vehicle in sight: fixed things between pull it in, and it never trails far.</summary>
public class ChaseCameraTests
{
    static (VehicleRig Rig, FollowCamera Follow) Rig(Action<Scene>? level = null)
    {
        var rig = new VehicleRig(level: level);
        var go = rig.Scene.CreateObject("Camera");
        go.AddComponent<Camera>();
        var follow = go.AddComponent(new FollowCamera { Target = rig.Car, Distance = 9f, Height = 3f, PullInWhenBlocked = true });
        rig.Frame(2);
        return (rig, follow);
    }

    static float Across(VehicleRig rig, FollowCamera follow)
    {
        var d = follow.Transform.Position - rig.Position;
        return new Vector2(d.X, d.Z).Length();
    }

    [Theory]
    [InlineData(9f, 12f, 1.5f, 9f)]   // nothing in the way
    [InlineData(9f, 9f, 1.5f, 9f)]    // the obstacle just at the camera
    [InlineData(9f, 5f, 1.5f, 4.6f)]  // short of the obstacle
    [InlineData(9f, 1f, 1.5f, 1.5f)]  // never nearer than the least
    [InlineData(1f, 0.5f, 1.5f, 1f)]  // a camera asked to be nearer than the least stays where it was asked
    public void The_camera_stays_short_of_the_first_obstacle_but_never_nearer_than_the_least(float wanted, float clear, float least, float kept)
    {
        Assert.Equal(kept, FollowCamera.PulledInDistance(wanted, clear, least), 3);
    }

    [Fact]
    public void A_post_between_the_vehicle_and_the_camera_pulls_the_camera_in_front_of_it()
    {
        var (rig, follow) = Rig(s => VehicleRig.Block(s, "Post", new Vector3(0f, 0f, -5f), new Vector3(0.3f, 1f, 0.3f)));

        Assert.InRange(Across(rig, follow), 1.5f, 4.9f);
    }

    [Fact]
    public void Something_that_can_move_does_not_pull_the_camera_in()
    {
        var (rig, follow) = Rig(s =>
        {
            var cone = VehicleRig.Block(s, "Cone", new Vector3(0f, 0f, -5f), new Vector3(0.3f, 1f, 0.3f));
            cone.AddComponent<RigidBody2D>();
        });

        Assert.Equal(9f, Across(rig, follow), 1);
    }

    [Fact]
    public void At_speed_the_camera_never_trails_more_than_its_lag_allows()
    {
        var (rig, follow) = Rig();
        follow.PositionDamping = 0.5f; // a very lazy camera

        rig.Drive(3, throttle: 1f);

        Assert.InRange(Across(rig, follow), 9f * (1f - follow.MaxLag) - 0.1f, 9f * (1f + follow.MaxLag) + 0.1f);
    }
}
