namespace Baywise.Tests.Vehicles;

/// <summary>
/// Each category drives within the figures of real vehicles of its kind, as the README's table gives them, measured
/// on the real controller: top speed (the game's cap in the top gear), 0-30 km/h through the gears, a full stop on
/// the brake from 30 km/h, the turning circle kerb to kerb, and how far it rolls with the throttle released.
/// </summary>
public class RealFigureTests
{
    public sealed record Figures(string Kind, float TopKmh, float Accel30Min, float Accel30Max, float BrakeMin, float BrakeMax,
        float CircleMin, float CircleMax, float CoastFromKmh, float CoastMin, float CoastMax);

    // Coasting: from walking pace within 1.5 m, from 20 km/h within 15 m, from 50 km/h in about 80 m (the rickshaw,
    // which tops out at 40, from there).
    public static TheoryData<Figures> Table => new()
    {
        new Figures("Hatchback", 75f, 2.0f, 3.5f, 7.5f, 9.0f, 9.5f, 10.8f, 50f, 65f, 95f),
        new Figures("Suv", 70f, 2.8f, 4.2f, 7.0f, 8.5f, 11.0f, 12.8f, 50f, 65f, 95f),
        new Figures("QuadBike", 58f, 1.8f, 3.0f, 5.5f, 7.5f, 4.5f, 6.5f, 50f, 60f, 95f),
        new Figures("Rickshaw", 40f, 3.8f, 6.0f, 4.5f, 6.5f, 5.5f, 7.5f, 40f, 40f, 70f),
        new Figures("Limousine", 55f, 3.5f, 5.5f, 6.5f, 8.0f, 18.0f, 24.0f, 50f, 65f, 95f),
        new Figures("Motorbike", 65f, 1.6f, 2.8f, 6.5f, 8.5f, 3.8f, 5.5f, 50f, 55f, 95f),
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_category_drives_within_the_real_figures_of_its_kind(Figures real)
    {
        Assert.InRange(VehicleFigures.TopSpeedKmh(real.Kind), real.TopKmh - 1f, real.TopKmh + 0.1f);
        Assert.InRange(VehicleFigures.SecondsTo(real.Kind, 30f), real.Accel30Min, real.Accel30Max);
        Assert.InRange(VehicleFigures.BrakingDeceleration(real.Kind), real.BrakeMin, real.BrakeMax);
        Assert.InRange(VehicleFigures.TurningCircleMetres(real.Kind), real.CircleMin, real.CircleMax);
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void Lifting_off_slows_it_the_way_a_vehicle_in_gear_slows(Figures real)
    {
        // From walking pace it stands within 1.5 m, and in a second or so: it does not creep on.
        var (metres, seconds) = VehicleFigures.Coast(real.Kind, 5f);
        Assert.InRange(metres, 0.3f, 1.5f);
        Assert.InRange(seconds, 0.5f, 1.5f);
        Assert.InRange(VehicleFigures.CoastMetres(real.Kind, 20f), 5f, 15f);
        Assert.InRange(VehicleFigures.CoastMetres(real.Kind, real.CoastFromKmh), real.CoastMin, real.CoastMax);
    }

    [Theory]
    [MemberData(nameof(VehicleRig.Kinds), MemberType = typeof(VehicleRig))]
    public void Backing_up_with_the_throttle_released_stops_as_short_as_going_forward(string kind)
    {
        Assert.InRange(VehicleFigures.CoastMetres(kind, -5f, gear: -1), -1.5f, -0.3f);
    }

    [Theory]
    [MemberData(nameof(VehicleRig.Kinds), MemberType = typeof(VehicleRig))]
    public void A_touch_of_throttle_still_moves_it_off_from_a_standstill(string kind)
    {
        var rig = new VehicleRig(kind);
        rig.Drive(2, throttle: 0.3f);
        Assert.True(rig.Car.Speed > 3f, $"{kind} at {rig.Car.Speed:0.0} km/h");
    }
}
