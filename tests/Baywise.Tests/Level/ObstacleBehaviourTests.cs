using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Tests.Game;
using Baywise.Vehicles;

namespace Baywise.Tests.Level;

/// <summary>Obstacles in the real level scene: cones that move when struck, and what a hit on them costs.</summary>
[Collection(GameCollection.Name)]
public class ObstacleBehaviourTests
{
    /// <summary>The hatchback's first level, with one of its lane cones moved onto the way ahead of the start.</summary>
    static (LevelGame Game, GameObject Cone) ConeAhead()
    {
        // The unlock count is written to the store by the callback, and the 1.2 seconds that
        // follow take the level past its opening second before anything is moved.
        var g = new LevelGame(0, 0, before: t => t.Store.SetInt("MiniCoopUnlock", 1));
        g.Run(1.2);
        var cone = g.Game.Scene.FindObjectOfType<KnockedProp>()!.GameObject;
        // The cone starts at z -24, and the knock test wants it beyond z -22, so it has to travel
        // more than two metres.
        cone.Transform.Position = new Vector3(5, 0, -24);
        return (g, cone);
    }

    [Fact]
    public void A_struck_cone_slides_and_topples_and_costs_one_hit_however_long_it_is_pushed()
    {
        var (g, cone) = ConeAhead();
        int allowed = g.Rules.NewHitCount;
        g.Game.Runtime.Input.SetKey(Key.W, true);
        g.Run(2.5);
        g.Game.Runtime.Input.SetKey(Key.W, false);
        // The extra time without throttle lets the cone finish sliding and toppling before its
        // tag, position and tilt are read.
        g.Run(1.5);

        Assert.Equal(allowed - 1, g.Rules.NewHitCount);
        Assert.True(cone.GetComponent<KnockedProp>()!.Knocked);
        Assert.Equal("Untagged", cone.Tag);
        Assert.True(cone.Transform.Position.Z > -22f, $"the cone stayed at z {cone.Transform.Position.Z:0.0}");
        Assert.False(g.Level.FailPannel.ActiveSelf);
        if (cone.FindChild(PropKinds.MovableLookName) is { } look)
        {
            // Turning the up vector by the cone's rotation leaves the cosine of the tilt in Y, so
            // a Y of 0.5 means 60 degrees. The clamp keeps a rounding error just above 1 from
            // making Acos return NaN.
            float tilt = MathF.Acos(Math.Clamp(Vector3.Transform(Vector3.UnitY, look.Transform.LocalRotation).Y, -1f, 1f)) * 180f / MathF.PI;
            Assert.InRange(tilt, KnockedProp.ToppleDegrees - 1f, KnockedProp.ToppleDegrees + 1f);
        }
        Assert.Empty(g.Game.Runtime.Errors);
    }

    [Fact]
    public void A_cone_can_be_pushed_out_of_the_way_so_a_nose_against_it_is_never_trapped()
    {
        // A level with no reverse: the vehicle drives on through the cone and still reaches the bay.
        var (g, cone) = ConeAhead();
        g.Level.Player.AddComponent<Autopilot>().Follow(LevelLibrary.ForMode(0)[0]);
        Assert.True(g.Game.Host.RunUntil(() => g.Level.CompletePannel.ActiveSelf, 60), "the vehicle never got past the cone to park");
        Assert.Equal("Untagged", cone.Tag);
    }

    /// <summary>The hatchback's first level teaches no gears: its vehicle driven nose first into the wall along its road.</summary>
    static LevelGame NoseOnTheWall()
    {
        var g = new LevelGame(0, 0, before: t => t.Store.SetInt("MiniCoopUnlock", 1));
        g.Run(1.2);
        Assert.False(g.Level.GearShifter.ActiveInHierarchy);
        g.Level.Player.Transform.SetPositionAndRotation(new Vector3(9.5f, 0, -10), EulerMath.FromEuler(0, 90, 0));
        g.Game.Runtime.Input.SetKey(Key.W, true);
        g.Run(4);
        // A speed near zero with W still held shows that the wall is holding the vehicle, which is
        // the state the caller needs. W is left pressed on return, so the caller must release it.
        Assert.InRange(g.Car.ForwardSpeed, -0.1f, 0.1f);
        return g;
    }

    [Fact]
    public void Where_no_gears_are_taught_the_brake_backs_a_vehicle_off_what_its_nose_is_against()
    {
        var g = NoseOnTheWall();
        // Heading 90 faces the vehicle towards growing x, so backing off must make x smaller than
        // this reading by more than a metre.
        float against = g.Level.Player.Transform.Position.X;
        g.Game.Runtime.Input.SetKey(Key.W, false);
        g.Run(0.1);
        g.Game.Runtime.Input.SetKey(Key.S, true);
        g.Run(2);
        Assert.True(g.Level.Player.GetComponent<WayBack>()!.Backing);
        Assert.True(g.Level.Player.Transform.Position.X < against - 1f, $"still at x {g.Level.Player.Transform.Position.X:0.0}, against the wall at {against:0.0}");
        g.Game.Runtime.Input.SetKey(Key.S, false);
        g.Run(2);
        // Once S is released the vehicle must be back in gear 1 and standing, not still rolling
        // backwards.
        Assert.Equal(1, g.Car.Gear);
        Assert.InRange(g.Car.ForwardSpeed, -0.1f, 0.1f);
    }

    [Fact]
    public void Where_no_gears_are_taught_the_brake_also_backs_a_vehicle_off_a_wall_it_bounced_off()
    {
        // Flat out into the wall across the road: the knock bounces the vehicle back, so it never stands pushing.
        var g = new LevelGame(0, 0, before: t => t.Store.SetInt("MiniCoopUnlock", 1));
        g.Run(1.2);
        g.Level.Player.Transform.SetPositionAndRotation(new Vector3(2f, 0, -10), EulerMath.FromEuler(0, 90, 0));
        g.Game.Runtime.Input.SetKey(Key.W, true);
        // Waiting for a count under 5 finds the first knock provided the level starts with five
        // hits; with a smaller allowance the wait would end at once.
        Assert.True(g.Game.Host.RunUntil(() => g.Rules.NewHitCount < 5, 10), "the vehicle never reached the wall");
        g.Game.Runtime.Input.SetKey(Key.W, false);
        g.Run(1.5);
        // Taken after the bounce has died down, so the distance measured later comes from the
        // brake and not from the rebound.
        float stopped = g.Level.Player.Transform.Position.X;

        g.Game.Runtime.Input.SetKey(Key.S, true);
        g.Run(2.5);

        Assert.True(g.Level.Player.GetComponent<WayBack>()!.Backing);
        Assert.True(g.Level.Player.Transform.Position.X < stopped - 1f, $"still at x {g.Level.Player.Transform.Position.X:0.0}, stopped at {stopped:0.0}");
    }

    [Fact]
    public void Braking_to_a_stop_in_open_ground_never_rolls_the_vehicle_back()
    {
        var g = new LevelGame(0, 0, before: t => t.Store.SetInt("MiniCoopUnlock", 1));
        g.Run(1.2);
        g.Game.Runtime.Input.SetKey(Key.W, true);
        g.Run(1.5);
        // The brake takes over while the vehicle is still rolling, and four seconds leave time to
        // go on holding it after the stop, which is when a wrong backward roll would begin.
        g.Game.Runtime.Input.SetKey(Key.W, false);
        g.Game.Runtime.Input.SetKey(Key.S, true);
        g.Run(4);
        Assert.False(g.Level.Player.GetComponent<WayBack>()!.Backing);
        Assert.InRange(g.Car.ForwardSpeed, -0.1f, 0.1f);
    }

    /// <summary>
    /// The hatchback's first level driven straight past its bay to the end wall: into it under throttle and held there, or braked
    /// to a stop just short of it; then every pedal is let go. Returns the clock's time when it stood still.
    /// </summary>
    static (LevelGame Game, double StoodAt) Overshot(bool intoTheWall)
    {
        var g = new LevelGame(0, 0, before: t => t.Store.SetInt("MiniCoopUnlock", 1));
        var input = g.Game.Runtime.Input;
        g.Run(1.2);
        input.SetKey(Key.W, true);
        Assert.True(g.Game.Host.RunUntil(() => g.Level.Player.Transform.Position.Z > (intoTheWall ? 38f : 40.6f), 30), "the vehicle never came near the end wall");
        input.SetKey(Key.W, intoTheWall);
        input.SetKey(Key.S, !intoTheWall);
        Assert.True(g.Game.Host.RunUntil(() => MathF.Abs(g.Car.ForwardSpeed) < 0.1f, 5), "the vehicle never stopped at the wall");
        if (intoTheWall)
            g.Run(1); // the knock bounces it back; pushing on brings it to rest against the wall
        double stood = g.Game.Runtime.Clock.Now;
        input.SetKey(Key.W, false);
        input.SetKey(Key.S, false);
        g.Run(0.5);
        Assert.True(g.Game.Host.RunUntil(() => MathF.Abs(g.Car.ForwardSpeed) < 0.1f, 3), "the vehicle rolls on after the pedals were let go");
        return (g, stood);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Overshot_to_the_end_wall_a_held_brake_backs_off_and_again_after_it_was_let_go(bool intoTheWall)
    {
        var (g, _) = Overshot(intoTheWall);
        var input = g.Game.Runtime.Input;
        for (int hold = 1; hold <= 2; hold++)
        {
            float from = g.Level.Player.Transform.Position.Z;
            input.SetKey(Key.S, true);
            g.Run(2);
            input.SetKey(Key.S, false);
            g.Run(1);
            float to = g.Level.Player.Transform.Position.Z;
            Assert.True(to < from - 1f, $"hold {hold} of the brake left the vehicle at z {to:0.00}, from {from:0.00}");
        }
        Assert.Equal(1, g.Car.Gear);
        Assert.InRange(g.Car.ForwardSpeed, -0.1f, 0.1f);
    }

    [Fact]
    public void Standing_stuck_for_two_seconds_brings_a_line_that_says_how_to_back_away_and_it_goes_when_backing_off()
    {
        var (g, stood) = Overshot(intoTheWall: false);
        var wayBack = g.Level.Player.GetComponent<WayBack>()!;
        var line = g.Level.LessonLine!;
        string lesson = line.Text;
        Assert.True(g.Game.Host.RunUntil(() => wayBack.Telling, 3), "no line came up");
        Assert.InRange(g.Game.Runtime.Clock.Now - stood, 1.9, 2.2);
        Assert.True(line.GameObject.Parent!.ActiveInHierarchy);
        Assert.Equal("Stuck? Hold STOP to back away: S or left trigger.", line.Text);

        g.Game.Runtime.Input.SetKey(Key.S, true);
        Assert.True(g.Game.Host.RunUntil(() => !wayBack.Telling, 3), "the line stayed while the vehicle backed away");
        Assert.Equal(lesson, line.Text);
    }

    [Fact]
    public void Stopped_past_the_bay_in_open_ground_the_brake_backs_up_to_it_and_the_line_says_so()
    {
        // The hatchback's first level has no reverse: braked to a stop beyond its bay, with nothing ahead to be
        // against, the car could never go back without this.
        var g = new LevelGame(0, 0, before: t => t.Store.SetInt("MiniCoopUnlock", 1));
        var input = g.Game.Runtime.Input;
        g.Run(1.2);
        input.SetKey(Key.W, true);
        Assert.True(g.Game.Host.RunUntil(() => g.Level.Player.Transform.Position.Z > 28.5f, 30), "the vehicle never passed the bay");
        input.SetKey(Key.W, false);
        input.SetKey(Key.S, true);
        Assert.True(g.Game.Host.RunUntil(() => MathF.Abs(g.Car.ForwardSpeed) < 0.05f, 5));
        input.SetKey(Key.S, false);
        var wayBack = g.Level.Player.GetComponent<WayBack>()!;
        Assert.True(g.Game.Host.RunUntil(() => wayBack.Telling, 4), "no line came up");
        Assert.Equal("Past the bay? Hold STOP to back up to it: S or left trigger.", g.Level.LessonLine!.Text);

        float from = g.Level.Player.Transform.Position.Z;
        input.SetKey(Key.S, true);
        g.Run(2);
        input.SetKey(Key.S, false);
        Assert.True(g.Level.Player.Transform.Position.Z < from - 1f, "the brake did not back the vehicle towards its bay");
    }
    /// <summary>
    /// The hatchback's third level teaches reverse and starts with its bay behind the car: the brake only brakes
    /// there, in the top view too, which hides the gear buttons but leaves the player their reverse on the keys.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Where_gears_are_taught_the_brake_never_backs_the_vehicle_up_even_in_the_top_view(bool topView)
    {
        var g = new LevelGame(0, 2, before: t => t.Store.SetInt("MiniCoopUnlock", 3));
        var input = g.Game.Runtime.Input;
        g.Run(1.2);
        Assert.True(g.Level.GearShifter.ActiveSelf);
        if (topView)
            g.Game.Tap(Key.T);
        Assert.Equal(topView, g.Level.TopViewcamera.ActiveSelf);
        var from = g.Level.Player.Transform.Position;
        input.SetKey(Key.S, true);
        g.Run(3);
        Assert.False(g.Level.Player.GetComponent<WayBack>()!.Backing);
        Assert.True(Vector3.Distance(from, g.Level.Player.Transform.Position) < 0.1f, $"the brake moved the vehicle from {from} to {g.Level.Player.Transform.Position}");
        Assert.Equal(1, g.Car.Gear);
    }

    [Theory]
    [InlineData(true)] // pressed afresh once the car stands: back it off
    [InlineData(false)] // held through the stop: it only holds the car
    public void Where_no_gears_are_taught_a_brake_pressed_at_a_standstill_outside_the_bay_backs_off(bool afresh)
    {
        // The hatchback's second level, stopped on the way with nothing near: across its bay, beside it, anywhere.
        var g = new LevelGame(0, 1, before: t => t.Store.SetInt("MiniCoopUnlock", 2));
        var input = g.Game.Runtime.Input;
        g.Run(1.2);
        input.SetKey(Key.W, true);
        g.Run(1.5);
        input.SetKey(Key.W, false);
        input.SetKey(Key.S, true);
        Assert.True(g.Game.Host.RunUntil(() => MathF.Abs(g.Car.ForwardSpeed) < 0.05f, 5));
        if (afresh)
        {
            input.SetKey(Key.S, false);
            g.Run(0.5);
            input.SetKey(Key.S, true);
        }
        var from = g.Level.Player.Transform.Position;
        g.Run(2);
        input.SetKey(Key.S, false);
        float moved = System.Numerics.Vector3.Distance(from, g.Level.Player.Transform.Position);
        if (afresh)
            Assert.True(moved > 0.5f, $"the brake pressed afresh moved the car {moved:0.00} m");
        else
            Assert.True(moved < 0.1f, $"a brake held through the stop rolled the car {moved:0.00} m");
    }

    [Fact]
    public void Where_no_gears_are_taught_a_brake_pressed_afresh_backs_a_car_off_that_stands_over_its_bays_line()
    {
        var g = new LevelGame(0, 1, before: t => t.Store.SetInt("MiniCoopUnlock", 2));
        g.Run(1.2);
        var bay = g.Level.PlayedLevel.Finish;
        var player = g.Level.Player.Transform;
        var heading = EulerMath.FromEuler(0, bay.Heading, 0);
        player.SetPositionAndRotation(new System.Numerics.Vector3(bay.X, player.Position.Y, bay.Z) + System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, heading) * (bay.Width * 0.6f), heading);
        g.Level.Vehicle!.Body!.Stop();
        g.Run(0.6);
        Assert.Equal(ParkState.CornerOut, g.Game.Find<BayWatch>().State);
        var from = player.Position;
        var input = g.Game.Runtime.Input;
        input.SetKey(Key.S, true);
        g.Run(2);
        input.SetKey(Key.S, false);
        Assert.True(System.Numerics.Vector3.Distance(from, player.Position) > 0.5f, "the car over the line could not back off");
    }
}
