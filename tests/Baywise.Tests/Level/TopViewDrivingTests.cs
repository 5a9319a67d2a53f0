using Baywise.Engine;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>The top view hides the on-screen controls, not the vehicle: keys and pad go on driving it.</summary>
[Collection(GameCollection.Name)]
public sealed class TopViewDrivingTests
{
    [Fact]
    public void In_the_top_view_the_brake_stops_the_suv_steering_and_gear_keys_work_and_losing_focus_pauses()
    {
        var g = new LevelGame(1, 0);
        var input = g.Game.Runtime.Input;
        g.Run(1.2);
        input.SetKey(Key.W, true);
        g.Run(2);
        g.Game.Tap(Key.T);
        Assert.True(g.Level.TopViewcamera.ActiveSelf);
        Assert.False(g.Level.VehicleController.ActiveSelf);
        input.SetKey(Key.W, false);
        input.SetKey(Key.S, true);
        g.Run(3);
        Assert.InRange(g.Car.ForwardSpeed, -0.1f, 0.1f);
        input.SetKey(Key.S, false);

        input.SetKey(Key.D, true);
        g.Run(0.5);
        Assert.True(g.Car.Steer > 0.2f, $"steer {g.Car.Steer:0.00}");
        input.SetKey(Key.D, false);
        g.Game.Tap(Key.Q);
        Assert.Equal(-1, g.Car.Gear);
        g.Game.Runtime.Input.SetPadButton(PadButton.RightShoulder, true);
        g.Game.Host.RunFrame();
        Assert.Equal(1, g.Car.Gear);

        input.WindowFocused = false;
        g.Game.Host.RunFrame();
        Assert.True(g.Level.PausePannel.ActiveSelf, "a driver in the top view who looks away is not paused");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_top_view_comes_and_goes_over_the_pause_panel_and_the_level_resumes_in_it(bool pad)
    {
        var g = new LevelGame(1, 0);
        var input = g.Game.Runtime.Input;
        g.Run(1.2);
        void TopView()
        {
            if (pad)
            {
                input.SetPadButton(PadButton.West, true);
                g.Game.Host.RunFrame();
                input.SetPadButton(PadButton.West, false);
                g.Game.Host.RunFrame();
            }
            else
                g.Game.Tap(Key.T);
        }

        g.Game.Tap(Key.Escape);
        Assert.True(g.Level.PausePannel.ActiveSelf);
        TopView();
        Assert.True(g.Level.TopViewcamera.ActiveSelf, "the top view did not come up over the pause panel");
        Assert.True(g.Level.PausePannel.ActiveSelf);
        TopView();
        Assert.False(g.Level.TopViewcamera.ActiveSelf, "the top view did not go again");
        Assert.True(g.Level.VehicleCamera.ActiveSelf);
        TopView();
        g.Press("PausePannelResume");
        input.SetKey(Key.W, true);
        g.Run(1.5);
        Assert.True(g.Level.TopViewcamera.ActiveSelf);
        Assert.True(g.Car.ForwardSpeed > 1f, $"speed {g.Car.ForwardSpeed:0.0} m/s after resuming in the top view");
    }
}
