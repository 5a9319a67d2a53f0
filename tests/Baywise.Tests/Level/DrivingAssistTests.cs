using Baywise.Engine;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>The assists a player may choose in the settings, at work in a level.</summary>
[Collection(GameCollection.Name)]
public sealed class DrivingAssistTests
{
    static LevelGame Level(bool toggle = false, bool hold = false, float sensitivity = 1f)
    {
        var g = new LevelGame(1, 0, before: t =>
        {
            var s = t.Settings.Settings;
            (s.ThrottleToggle, s.HoldAtStandstill, s.SteeringSensitivity) = (toggle, hold, sensitivity);
        });
        g.Run(1.2);
        return g;
    }

    static void Hold(LevelGame g, Key key, double seconds)
    {
        g.Game.Runtime.Input.SetKey(key, true);
        g.Run(seconds);
        g.Game.Runtime.Input.SetKey(key, false);
    }

    [Fact]
    public void With_the_throttle_as_a_toggle_a_tap_creeps_at_a_steady_walking_pace_and_the_next_tap_stops()
    {
        var g = Level(toggle: true);
        Hold(g, Key.W, 0.1);
        g.Run(4);
        float settled = g.Car.Speed;
        Assert.InRange(settled, 3.5f, 5.5f);
        g.Run(2);
        Assert.Equal(settled, g.Car.Speed, 0.5f);

        Hold(g, Key.W, 0.1);
        Assert.True(g.Game.Host.RunUntil(() => g.Car.Speed < 0.3f, 3), $"still at {g.Car.Speed:0.0} km/h after the second tap");
        g.Run(2);
        Assert.True(g.Car.Speed < 0.3f);

        // The brake ends a creep as well, and holding the throttle on counts as one tap.
        Hold(g, Key.W, 1.5);
        g.Run(2);
        Assert.InRange(g.Car.Speed, 3.5f, 5.5f);
        Hold(g, Key.S, 0.2);
        float braked = g.Car.Speed;
        g.Run(3);
        Assert.Equal(0f, g.Car.Throttle);
        Assert.True(g.Car.Speed <= braked, $"{g.Car.Speed:0.0} km/h 3 s after braking to {braked:0.0}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_hold_the_brake_holds_a_stopped_vehicle_until_the_throttle(bool hold)
    {
        var g = Level(hold: hold);
        Assert.Equal(hold ? 1f : 0f, g.Car.Brake);
        g.Game.Runtime.Input.SetKey(Key.W, true);
        g.Run(1);
        Assert.Equal(0f, g.Car.Brake);
        Assert.True(g.Car.Speed > 3f);
    }

    [Theory]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1.5f, 0.75f)]
    public void The_steering_sensitivity_scales_how_fast_a_held_key_turns_the_wheel(float sensitivity, float after)
    {
        var g = Level(sensitivity: sensitivity);
        g.Game.Runtime.Input.SetKey(Key.D, true);
        g.Run(0.5);
        Assert.Equal(after, g.Car.Steer, 0.05f);
    }
}
