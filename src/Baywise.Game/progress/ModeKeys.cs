namespace Baywise.Game.Progress;

/// <summary>The save-key stems and whole keys of one mode. The letters are the stored format: keep them as they are.</summary>
public sealed record ModeKeys(
    string VehicleLockStem,
    string VehicleChoice,
    string LevelChoice,
    string LevelUnlock,
    string PaintStem,
    string RimsStem,
    string SensorStem)
{
    public string VehicleLock(int price) => VehicleLockStem + SaveKeys.Suffix(price);
    public string Paint(int item) => PaintStem + SaveKeys.Suffix(item);
    public string Rims(int item) => RimsStem + SaveKeys.Suffix(item);
    public string Sensor(int item) => SensorStem + SaveKeys.Suffix(item);
}
