using Baywise.Game.Level;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

[Collection(GameCollection.Name)]
public class SpeedometerTests
{
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.4f, 0, 0)]
    [InlineData(12.6f, 0, 13)]
    [InlineData(50f, 1, 31)]
    [InlineData(100f, 1, 62)]
    [InlineData(-3f, 0, 0)]
    [InlineData(5000f, 0, 399)]
    public void The_dial_reads_whole_units(float kmh, int unit, int reading) =>
        Assert.Equal(reading, Speedometer.Reading(kmh, unit));

    [Fact]
    public void The_speed_and_gear_show_while_driving_in_the_chosen_unit_and_stay_in_the_top_view()
    {
        var g = new LevelGame(1, 0);
        g.Run(1.1);
        var dial = g.Game.Find<Speedometer>();
        Assert.True(dial.Panel.ActiveInHierarchy);
        g.Game.Runtime.Input.SetKey(Baywise.Engine.Key.W, true);
        g.Run(2);
        g.Game.Runtime.Input.SetKey(Baywise.Engine.Key.W, false);
        g.Run(0.02);
        Assert.InRange(g.Car.Speed, 5f, 200f);
        Assert.Equal(Speedometer.Reading(g.Car.Speed, 0).ToString(), dial.Value.Text);
        Assert.Equal("km/h", dial.Unit.Text);

        g.Game.Settings.Settings.SpeedUnits = 1;
        g.Cameras.TopViewCamera();
        g.Run(0.02);
        Assert.False(g.Level.VehicleController.ActiveSelf);
        Assert.True(dial.Panel.ActiveInHierarchy);
        Assert.Equal(("mph", Speedometer.Reading(g.Car.Speed, 1).ToString()), (dial.Unit.Text, dial.Value.Text));
        Assert.Equal("1", dial.Gear.Text);
        g.Car.Gear = -1;
        g.Run(0.02);
        Assert.Equal("R", dial.Gear.Text);

        g.Press("PauseButton");
        g.Run(0.1);
        Assert.False(dial.Panel.ActiveInHierarchy);
    }
}
