using Baywise.Engine;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>How the player's steering reaches the vehicle in a level: keys and d-pad ramp, the stick turns as far as it is pushed.</summary>
[Collection(GameCollection.Name)]
public sealed class SteeringInputTests
{
    /// <summary>The steering the vehicle is given at the end of a hold of a steering key or d-pad direction.</summary>
    [Theory]
    [InlineData(false, 0.1, 0.05f, 0.15f)] // a tap turns the wheel a little
    [InlineData(false, 0.5, 0.4f, 0.6f)]
    [InlineData(true, 0.1, 0.05f, 0.15f)]
    [InlineData(false, 1.1, 1f, 1f)]
    public void A_held_steering_key_turns_the_wheel_gradually(bool dpad, double seconds, float least, float most)
    {
        var g = new LevelGame(1, 0);
        var input = g.Game.Runtime.Input;
        g.Run(1.2);
        if (dpad) input.SetPadButton(PadButton.DPadLeft, true); else input.SetKey(Key.A, true);
        g.Run(seconds);
        Assert.InRange(-g.Car.Steer, least, most);
    }
}
