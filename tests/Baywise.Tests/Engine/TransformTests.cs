using System.Numerics;
using Baywise.Engine;

namespace Baywise.Tests.Engine;

/// <summary>Objects below a moved one learn of it when read: their place and version follow every change above them.</summary>
public class TransformTests
{
    [Fact]
    public void A_move_anywhere_above_reaches_the_world_place_and_version_of_every_object_below()
    {
        var f = new EngineFixture();
        var root = f.Scene.CreateObject("Car");
        var body = f.Scene.CreateObject("Body", root);
        var wheel = f.Scene.CreateObject("Wheel", body);
        wheel.Transform.LocalPosition = new Vector3(1, 0, 2);
        var seen = new HashSet<int> { wheel.Transform.Version };

        // The grandparent moves, then the parent turns; each read between them and a second move before any read.
        root.Transform.LocalPosition = new Vector3(10, 0, 0);
        Assert.Equal(new Vector3(11, 0, 2), wheel.Transform.Position);
        Assert.True(seen.Add(wheel.Transform.Version));
        body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Assert.True(seen.Add(wheel.Transform.Version));
        root.Transform.LocalPosition = new Vector3(20, 0, 0);
        root.Transform.LocalPosition = new Vector3(30, 0, 0);
        var at = wheel.Transform.Position;
        Assert.Equal(29f, at.X, 4);
        Assert.Equal(-2f, at.Z, 4);
        Assert.True(seen.Add(wheel.Transform.Version));

        // Setting what is there already is no change; a version read twice with nothing between stays.
        int version = wheel.Transform.Version;
        root.Transform.LocalPosition = new Vector3(30, 0, 0);
        body.Transform.SetLocalPose(body.Transform.LocalPosition, body.Transform.LocalRotation, body.Transform.LocalScale);
        Assert.Equal(version, wheel.Transform.Version);
        Assert.Equal(version, wheel.Transform.Version);
    }
}
