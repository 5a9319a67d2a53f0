using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

[Collection(VehicleStaticsCollection.Name)]
public class DashboardTests
{
    [Fact]
    public void Gear_buttons_shift_the_active_player_first_then_tell_the_game_and_do_nothing_without_one()
    {
        var rig = new VehicleRig();
        var buttons = rig.Scene.CreateObject("Dashboard").AddComponent<DashboardGearButtons>();
        var heard = new List<string>();
        buttons.Shifted += up => heard.Add($"{(up ? "up" : "down")} in {rig.Car.Gear}");
        CarController.ActivePlayer = null;

        buttons.GearUpButton();
        Assert.Empty(heard);
        Assert.Equal(1, rig.Car.Gear);

        CarController.ActivePlayer = rig.Car;
        buttons.GearUpButton();
        buttons.GearDownButton();
        buttons.GearDownButton();
        Assert.Equal(new[] { "up in 2", "down in 1", "down in -1" }, heard);

        rig.Scene.Destroy(rig.Root);
        rig.Frame();
        Assert.Null(CarController.ActivePlayer);
        buttons.GearUpButton();
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void Another_vehicle_going_leaves_the_active_player_alone()
    {
        var player = new VehicleRig();
        var other = new VehicleRig();
        CarController.ActivePlayer = player.Car;

        other.Scene.Destroy(other.Root);
        other.Frame();

        Assert.Same(player.Car, CarController.ActivePlayer);
        CarController.ActivePlayer = null;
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
