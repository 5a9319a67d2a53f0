namespace Baywise.Game.Progress;

/// <summary>
/// What one vehicle wears: the paint and rims items chosen in the garage's shops (item 0, the vehicle's own look,
/// until another is chosen) and the sensor item fitted (<see cref="NoSensors"/> until one is chosen).
/// </summary>
public readonly record struct VehicleLook(int Paint, int Rims, int Sensors)
{
    public const int NoSensors = -1;

    public static readonly VehicleLook Own = new(0, 0, NoSensors);
}
