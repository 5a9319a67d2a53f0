using System.Numerics;
using Baywise.Engine;
using Baywise.Tests.Game;
using Baywise.Tests.Levels;
using Baywise.Vehicles;

namespace Baywise.Tests.Level;

/// <summary>At rest, where a player parks, the chase camera's narrow view still shows the whole vehicle, tail included.</summary>
[Collection(GameCollection.Name)]
public class ChaseFramingTests
{
    [Theory]
    [MemberData(nameof(EveryMode.Modes), MemberType = typeof(EveryMode))]
    public void At_rest_the_chase_view_shows_the_vehicles_tail(int mode)
    {
        var g = new LevelGame(mode, 3, drawn: false);
        g.Run(6.0); // long enough for the slow view to narrow

        var eye = g.Follow.Transform;
        var camera = g.Follow.GetComponent<Camera>()!;
        var car = g.Car.Transform;
        float length = g.Level.Player.GetComponent<BoxCollider2D>()!.Size.Z;
        var tail = car.Position - car.Forward * (length / 2f);
        var to = tail - eye.Position;
        var right = Vector3.Normalize(Vector3.Cross(eye.Forward, Vector3.UnitY));
        var up = Vector3.Cross(right, eye.Forward);
        float below = MathF.Atan(MathF.Abs(Vector3.Dot(to, up)) / Vector3.Dot(to, eye.Forward)) * 180f / MathF.PI;

        Assert.True(below < camera.FieldOfView / 2f, $"the tail is {below:0.0} degrees off the view's middle; the view is {camera.FieldOfView:0.0} degrees high");
    }
}
