using System.Numerics;
using Baywise.Engine;
using Baywise.Tests.Engine;
using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

public class GroundPlaneTests
{
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(90f, 0f, false)]
    [InlineData(30f, 45f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(90f, 0f, true)]
    [InlineData(-60f, 90f, true)]
    [InlineData(180f, 30f, true)]
    public void A_long_box_covers_the_ground_ahead_of_its_object_whatever_the_turns_above_it(float parentYaw, float childYaw, bool onBody)
    {
        var f = new EngineFixture();
        var parent = f.Scene.CreateObject("Parent");
        parent.Transform.Position = new Vector3(3f, 0f, 5f);
        parent.Transform.EulerAngles = new Vector3(0f, parentYaw, 0f);
        if (onBody)
            parent.AddComponent<RigidBody2D>();
        var child = f.Scene.CreateObject("Shape", parent);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 2f);
        child.Transform.LocalEulerAngles = new Vector3(0f, childYaw, 0f);
        var box = child.AddComponent(new BoxCollider2D { Size = new Vector3(1f, 1f, 4f), Offset = new Vector3(0f, 0f, 0.5f) });

        var centre = child.Transform.Position + child.Transform.Forward * 0.5f;
        var forward = child.Transform.Forward;
        var right = child.Transform.Right;
        Assert.Equal(onBody, box.AttachedBody != null);
        Assert.True(box.OverlapPoint(centre + forward * 1.9f), "just inside the front end");
        Assert.True(box.OverlapPoint(centre - forward * 1.9f + right * 0.4f), "just inside the rear corner");
        Assert.False(box.OverlapPoint(centre + right * 1.9f), "as far out to the side is outside");
        Assert.False(box.OverlapPoint(centre + forward * 2.1f), "just past the front end");
    }

    [Fact]
    public void A_body_turning_at_a_positive_yaw_rate_turns_its_object_right_and_moves_it_on_the_ground_only()
    {
        var f = new EngineFixture();
        var go = f.Scene.CreateObject("Spinner");
        go.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var body = go.AddComponent<RigidBody2D>();
        go.AddComponent(new CircleCollider2D { Radius = 0.5f });
        f.Frame();
        body.AngularVelocity = 90f;
        body.Velocity = new Vector3(2f, 7f, 0f);

        f.Host.RunFor(1.0);

        Assert.Equal(90f, GroundPlane.YawOf(go.Transform.Rotation), 0);
        Assert.Equal(1f, go.Transform.Forward.X, 2);
        Assert.Equal(2f, go.Transform.Position.X, 1);
        Assert.Equal(0.5f, go.Transform.Position.Y);
        Assert.Equal(0f, go.Transform.Position.Z, 3);
        Assert.Equal(90f, body.AngularVelocity, 2);
    }

    [Fact]
    public void Objects_the_game_moves_take_their_bodies_along()
    {
        var f = new EngineFixture();
        var post = VehicleRig.Block(f.Scene, "Post", new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 1f));
        var crate = f.Scene.CreateObject("Crate");
        var crateBody = crate.AddComponent<RigidBody2D>();
        crate.AddComponent(new BoxCollider2D { Size = new Vector3(1f, 1f, 1f) });
        f.Frame();

        post.Transform.Position = new Vector3(10f, 0f, -4f);
        crate.Transform.Position = new Vector3(-6f, 0f, 8f);
        crate.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        f.Frame(3);

        var collider = post.GetComponent<BoxCollider2D>()!;
        Assert.True(collider.OverlapPoint(new Vector3(10f, 0f, -4f)));
        Assert.False(collider.OverlapPoint(Vector3.Zero));
        Assert.Equal(new Vector3(-6f, 0f, 8f), crate.Transform.Position);
        Assert.Equal(-6f, crateBody.Body!.Position.X);
        Assert.Equal(45f, GroundPlane.YawOf(crate.Transform.Rotation), 2);
    }
}
