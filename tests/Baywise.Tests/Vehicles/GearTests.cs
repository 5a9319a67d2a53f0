using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

public class GearTests
{
    [Theory]
    [InlineData("", 1)]
    [InlineData("down", -1)]
    [InlineData("down down", -1)]
    [InlineData("down up", 1)]
    [InlineData("up up down", 2)]
    [InlineData("up up up up up up", 5)]
    [InlineData("up up up up up up down", 4)]
    public void Shifting_goes_one_gear_at_a_time_through_reverse_below_first_and_stops_at_the_ends(string shifts, int gear)
    {
        var car = new VehicleRig("Hatchback").Car;
        foreach (var shift in shifts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (shift == "up")
                car.GearUp();
            else
                car.GearDown();
        }

        Assert.Equal(gear, car.Gear);
    }

    [Fact]
    public void A_vehicle_with_fewer_gears_tops_out_lower_and_the_higher_gear_goes_faster()
    {
        var rig = new VehicleRig("Rickshaw");
        for (int i = 0; i < 5; i++)
            rig.Car.GearUp();
        Assert.Equal(3, rig.Car.Gear);

        rig.Car.Gear = 2;
        rig.Drive(12, throttle: 1f);
        Assert.InRange(rig.Car.Speed, VehicleTuning.Rickshaw.GearTopSpeedsKmh[0] + 5f, VehicleTuning.Rickshaw.GearTopSpeedsKmh[1] + 0.1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Car.Gear = 0);
    }
}
