namespace Baywise.Game.Level;

/// <summary>
/// How exactly a category of vehicle must stand in its bay to count as parked: its heading within
/// <see cref="HeadingDegrees"/> of the bay's axis, and slower than <see cref="StillBelow"/> (m/s, and a tenth of it in
/// turn rate, deg/s) for <see cref="HoldSeconds"/> on end. Every corner of the hull must be inside the lines,
/// which may be touched by up to <see cref="LineGrace"/> metres (the paint is part of the bay).
/// </summary>
public sealed record ParkingTolerance(float HeadingDegrees, float StillBelow, float HoldSeconds, float LineGrace)
{
    /// <summary>The slowest spin that still counts as moving, in degrees per second.</summary>
    public float SpinBelow => StillBelow * 10f;

    /// <summary>Per vehicle category (mode index), by the kind of vehicle it drives; anything else gets the hatchback's.</summary>
    public static ParkingTolerance ForMode(int mode) => (Progress.VehicleModes.Find(mode)?.Body ?? Progress.VehicleBody.Hatchback) switch
    {
        Progress.VehicleBody.Suv => Suv,
        Progress.VehicleBody.QuadBike => Quad,
        Progress.VehicleBody.Rickshaw => Rickshaw,
        Progress.VehicleBody.Limousine => Limousine,
        Progress.VehicleBody.Motorbike => Motorbike,
        _ => Hatchback,
    };

    public static readonly ParkingTolerance Hatchback = new(8f, 0.2f, 0.7f, 0.05f);
    public static readonly ParkingTolerance Suv = new(8f, 0.2f, 0.8f, 0.05f);
    public static readonly ParkingTolerance Quad = new(12f, 0.2f, 0.6f, 0.05f);
    public static readonly ParkingTolerance Rickshaw = new(10f, 0.2f, 0.6f, 0.05f);
    public static readonly ParkingTolerance Limousine = new(6f, 0.2f, 0.9f, 0.05f);
    public static readonly ParkingTolerance Motorbike = new(12f, 0.2f, 0.6f, 0.05f);
}
