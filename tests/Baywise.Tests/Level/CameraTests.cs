/*
 * Checks the level's cameras by calling the view switches, pressing the gear buttons or holding a
 * key, then reading which cameras are active and where the follow camera stands. The view button
 * steps through six views, counted 0 to 5; the top view is a separate toggle laid over whichever
 * view was in use. The gear buttons also switch the vehicle's rear camera, and reverse adds lights
 * and a beep.
 */
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

[Collection(GameCollection.Name)]
public class CameraTests
{
    [Fact]
    public void The_view_button_cycles_from_view_1_and_view_2_leaves_its_minimum_pitch()
    {
        var g = new LevelGame(1, 0);
        g.Run(1.1);
        g.Cameras.Cameras();
        Assert.Equal((90f, 12f), (g.Follow.OrbitPitch, g.Follow.Distance));
        // The first press has already gone from view 0 to view 1, "Above". Five more pass views 2
        // to 5 and wrap round to 0, "Chase".
        var labels = new List<string> { g.Level.CameraCount.Text };
        for (int i = 0; i < 5; i++)
        {
            g.Cameras.Cameras();
            labels.Add(g.Level.CameraCount.Text);
        }
        Assert.Equal(new[] { "Above", "Low", "Far", "Bumper", "Side", "Chase" }, labels);
        Assert.Contains("Cameracount0", g.Game.Log.Lines);
        // View 2 set this minimum, and it still holds after the cycle has come round to view 0.
        Assert.Equal(10f, g.Follow.MinOrbitPitch);
        g.Cameras.Cameras();
        Assert.Equal(1, g.Cameras.CameraCount);
    }

    [Fact]
    public void The_top_view_comes_and_goes_and_leaving_it_in_view_4_restores_the_vehicle_cameras()
    {
        var g = new LevelGame(1, 0);
        g.Run(1.1);
        // Four presses reach view 4, which uses the vehicle's own front and back cameras in place
        // of the chase camera. Leaving the top view has to bring that pair back.
        for (int i = 0; i < 4; i++)
            g.Cameras.Cameras();
        g.Cameras.TopViewCamera();
        Assert.True(g.Level.TopViewcamera.ActiveSelf);
        Assert.False(g.Level.VehicleController.ActiveSelf);
        Assert.False(g.Rules.FrontCamera!.ActiveSelf);
        g.Cameras.TopViewCamera();
        Assert.False(g.Level.TopViewcamera.ActiveSelf);
        Assert.True(g.Rules.FrontCamera!.ActiveSelf && g.Rules.BackCamera!.ActiveSelf && !g.Level.VehicleCamera.ActiveSelf);
        Assert.Equal(2, g.Cameras.topCameraCount);
    }

    [Fact]
    public void Gear_down_brings_the_rear_view_reverse_lights_and_beep_and_gear_up_takes_them_away()
    {
        var g = new LevelGame(1, 0);
        g.Run(1.1);
        g.Press("ReverseGear");
        Assert.Equal(-1, g.Car.Gear);
        Assert.True(g.Rules.BackCamera!.ActiveSelf && g.Rules.ReverseLights!.ActiveSelf);
        Assert.Equal("reverse beep", g.Level._audioSource.LastPlayed);
        g.Press("DriveGear");
        Assert.Equal(1, g.Car.Gear);
        Assert.False(g.Rules.BackCamera!.ActiveSelf || g.Rules.ReverseLights!.ActiveSelf);
    }

    /// <summary>Gears pressed from first, and whether the reverse lights and the beep are on after each.</summary>
    [Theory]
    [InlineData("DriveGear,ReverseGear", 1, false, 0)]
    [InlineData("DriveGear,DriveGear,ReverseGear,ReverseGear", 1, false, 0)]
    [InlineData("DriveGear,ReverseGear,ReverseGear", -1, true, 1)]
    [InlineData("ReverseGear,DriveGear", 1, false, 1)]
    public void Reverse_lights_and_beep_come_on_only_in_reverse(string presses, int gear, bool reversing, int beeps)
    {
        var g = new LevelGame(1, 0);
        g.Run(1.1);
        // Counted from here, so that sounds played while the level started do not matter.
        int before = g.Level._audioSource.PlayCount;
        var pressed = presses.Split(',');
        foreach (var button in pressed)
            g.Press(button);
        // The level starts in first gear. "DriveGear,ReverseGear" goes 1, 2, 1 and never reaches
        // reverse, so there is no light and no beep; one more ReverseGear gives -1 and one beep.
        Assert.Equal(gear, g.Car.Gear);
        Assert.Equal(reversing, g.Rules.ReverseLights!.ActiveSelf);
        Assert.Equal(beeps, g.Level._audioSource.PlayCount - before);
        // The rear camera follows the last button pressed, not the gear: it is on after 2 to 1 as
        // well.
        Assert.Equal(pressed[^1] == "ReverseGear", g.Rules.BackCamera!.ActiveSelf);
    }

    [Fact]
    public void In_view_1_driving_forward_brings_the_camera_down_toward_pitch_40()
    {
        var g = new LevelGame(1, 5);
        g.Run(1.1);
        g.Cameras.Cameras();
        g.Game.Runtime.Input.SetKey(Baywise.Engine.Key.W, true);
        g.Run(2.5);
        Assert.True(g.Car.Speed > 5f);
        // View 1 starts at pitch 90, so 80 or less shows that the camera has moved, and 40 is the
        // floor it heads for.
        Assert.InRange(g.Follow.OrbitPitch, 40f, 80f);
        g.Game.Runtime.Input.SetKey(Baywise.Engine.Key.W, false);
    }
}
