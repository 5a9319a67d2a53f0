using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

[Collection(VehicleStaticsCollection.Name)]
public class DashboardTests
{
    [Fact]
    public void Gear_buttons_shift_the_vehicle_handed_to_them_first_then_tell_the_game_and_do_nothing_without_one()
    {
        var rig = new VehicleRig();
        var buttons = rig.Scene.CreateObject("Dashboard").AddComponent<DashboardGearButtons>();
        var heard = new List<string>();
        buttons.Shifted += up => heard.Add($"{(up ? "up" : "down")} in {rig.Car.Gear}");

        buttons.GearUpButton();
        Assert.Empty(heard);
        Assert.Equal(1, rig.Car.Gear);

        buttons.Car = rig.Car;
        buttons.GearUpButton();
        buttons.GearDownButton();
        buttons.GearDownButton();
        Assert.Equal(new[] { "up in 2", "down in 1", "down in -1" }, heard);

        rig.Scene.Destroy(rig.Root);
        rig.Frame();
        buttons.GearUpButton();
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void Gear_buttons_leave_every_other_vehicle_in_its_gear()
    {
        var player = new VehicleRig();
        var other = new VehicleRig();
        var buttons = player.Scene.CreateObject("Dashboard").AddComponent<DashboardGearButtons>();
        buttons.Car = player.Car;

        buttons.GearDownButton();

        Assert.Equal(-1, player.Car.Gear);
        Assert.Equal(1, other.Car.Gear);
    }

    [Fact]
    public void The_control_scheme_reports_real_changes_only()
    {
        var seen = new List<MobileControlType>();
        MobileControls.Type = MobileControlType.TouchScreen;
        void Note(MobileControlType t) => seen.Add(t);
        MobileControls.TypeChanged += Note;
        try
        {
            MobileControls.Type = MobileControlType.SteeringWheel;
            MobileControls.Type = MobileControlType.SteeringWheel;
            MobileControls.Type = MobileControlType.TouchScreen;
        }
        finally
        {
            MobileControls.TypeChanged -= Note;
        }

        Assert.Equal(new[] { MobileControlType.SteeringWheel, MobileControlType.TouchScreen }, seen);
    }
}
