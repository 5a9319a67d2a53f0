using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Settings;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>The HUD follows the device in the player's hand: hints for keys and pads, the on-screen controls for a click.</summary>
[Collection(GameCollection.Name)]
public class ControlHintsTests
{
    [Theory]
    [InlineData("Xbox Wireless Controller", DrivingAction.Throttle, "RT")]
    [InlineData("Xbox Wireless Controller", DrivingAction.GearDown, "LB")]
    [InlineData("", DrivingAction.TopView, "X")]
    [InlineData("Sony Interactive Entertainment DualSense Wireless Controller", DrivingAction.Throttle, "R2")]
    [InlineData("PS4 Controller", DrivingAction.GearUp, "R1")]
    [InlineData("PS4 Controller", DrivingAction.CameraView, "\u25B3")]
    [InlineData("Nintendo Switch Pro Controller", DrivingAction.Brake, "ZL")]
    [InlineData("Nintendo Switch Pro Controller", DrivingAction.CameraView, "X")]
    [InlineData("Nintendo Switch Pro Controller", DrivingAction.TopView, "Y")]
    [InlineData("PS4 Controller", DrivingAction.SteerLeft, "LS")]
    public void A_pad_button_is_named_as_printed_on_the_pad_in_use(string pad, DrivingAction action, string glyph) =>
        Assert.Equal(glyph, PadGlyphs.For(pad, action));

    static bool Shown(LevelGame g, string name) => g.Game.Object(name).ActiveInHierarchy;

    static void Click(LevelGame g, Vector2 at)
    {
        g.Game.Runtime.Input.SetPointer(at, true);
        g.Game.Host.RunFrame();
        g.Game.Runtime.Input.SetPointer(at, false);
        g.Game.Host.RunFrame();
    }

    [Fact]
    public void Keys_turn_the_controls_into_hints_of_the_players_keys_which_the_keys_work_through_and_a_click_brings_the_controls_back()
    {
        var g = new LevelGame(1, 5, before: game => game.Settings.Settings.Keys.Rebind(DrivingAction.GearUp, Key.G));
        g.Run(1.5);
        Assert.True(Shown(g, "RaceButton") && Shown(g, "DriveGear") && !Shown(g, "PedalHints"));

        g.Game.Tap(Key.W);
        Assert.False(Shown(g, "RaceButton") || Shown(g, "SteerButtons") || Shown(g, "DriveGear"));
        Assert.True(Shown(g, "PedalHints") && Shown(g, "SteerHints") && Shown(g, "GearHints"));
        var caps = g.Game.Find<ControlHints>().Caps;
        Assert.Equal(new[] { "W", "S", "A", "D", "G", "Q" }, caps.Select(c => c.Text));
        // Through the hint, as through the button it stands for.
        g.Game.Tap(Key.G);
        Assert.Equal(2, g.Car.Gear);
        g.Game.Runtime.Input.SetKey(Key.W, true);
        g.Run(1);
        Assert.True(g.Car.Speed > 3f, $"the throttle key drives while its hint shows: {g.Car.Speed:0.0} km/h");
        g.Game.Runtime.Input.SetKey(Key.W, false);

        // Moving the mouse is not enough; a click anywhere is.
        g.Game.Runtime.Input.SetPointer(new Vector2(300, 300), false);
        g.Game.Host.RunFrame();
        Assert.True(Shown(g, "PedalHints"));
        Click(g, new Vector2(640, 360));
        Assert.True(Shown(g, "RaceButton") && Shown(g, "DriveGear") && !Shown(g, "PedalHints") && !Shown(g, "GearHints"));
    }

    [Fact]
    public void A_pad_shows_its_own_buttons_and_the_lesson_hand_points_at_the_hint()
    {
        var g = new LevelGame(0, 2);
        g.Run(1.5);
        var hand = g.Game.Object("Hand2");
        var before = hand.GetComponent<RectTransform>()!.AnchoredPosition;
        var input = g.Game.Runtime.Input;
        (input.GamepadConnected, input.GamepadName) = (true, "Sony Interactive Entertainment DualSense Wireless Controller");
        input.SetPadButton(PadButton.LeftShoulder, true);
        g.Game.Host.RunFrame();
        input.SetPadButton(PadButton.LeftShoulder, false);
        g.Game.Host.RunFrame();
        Assert.Equal(ControlDevice.Pad, g.Game.Find<ControlHints>().Device);
        Assert.Equal(new[] { "R2", "L2", "LS", "D-pad", "R1", "L1" }, g.Game.Find<ControlHints>().Caps.Select(c => c.Text));
        Assert.Equal(-1, g.Car.Gear);
        Assert.True(hand.ActiveInHierarchy);
        Assert.NotEqual(before, hand.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void A_key_whose_control_the_lesson_does_not_show_does_nothing_with_hints_too()
    {
        var g = new LevelGame(0, 0);
        g.Run(1.5);
        g.Game.Tap(Key.W);
        Assert.True(Shown(g, "PedalHints"));
        Assert.False(Shown(g, "GearHints") || Shown(g, "SteerHints"));
        g.Game.Tap(Key.Q);
        Assert.Equal(1, g.Car.Gear);
    }
}
