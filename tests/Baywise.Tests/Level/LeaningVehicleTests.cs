/*
 * Checks which vehicles have a lean pivot for their body, and that a right turn at speed really
 * tilts it.
 */
using Baywise.Engine;

namespace Baywise.Tests.Level;

[Collection("Game")]
public sealed class LeaningVehicleTests
{
    [Theory]
    [InlineData(5, true)]  // motorbike
    [InlineData(2, true)]  // quad
    [InlineData(1, false)] // the SUV stays upright
    public void Motorbikes_and_quads_lean_their_whole_body_into_a_turn(int mode, bool leans)
    {
        var g = new LevelGame(mode, 0);
        g.Run(1.5);
        if (!leans)
        {
            Assert.Null(g.Car.BodyLean);
            return;
        }
        var lean = g.Car.BodyLean!;
        Assert.Same(g.Level.Player, lean.Parent);
        // The visible body hangs under the pivot, but the front collider stays a direct child of
        // the player, so leaning does not tilt it.
        Assert.NotNull(lean.FindChild(g.Rules.HitObject!.Name));
        Assert.NotNull(g.Level.Player.FindChild("FrontCollider"));
        Assert.Same(g.Level.Player, g.Level.Player.FindChild("FrontCollider")!.Parent);

        var input = g.Game.Runtime.Input;
        input.SetKey(Key.W, true);
        g.Run(1.5);
        input.SetKey(Key.D, true);
        float deepest = 0f;
        // The condition returns false every time, so the full second is run while the lowest angle
        // is kept. Leaning right is negative.
        g.Game.Host.RunUntil(() => { deepest = MathF.Min(deepest, g.Car.LeanDegrees); return false; }, 1.0);
        input.SetKey(Key.W, false);
        input.SetKey(Key.D, false);
        Assert.True(deepest < -1f, $"leaned at most {deepest}° in a right turn at {g.Car.Speed:0} km/h");
    }
}
