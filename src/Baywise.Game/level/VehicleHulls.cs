using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>The ground footprint and handling of each mode's vehicles in a level.</summary>
public static class VehicleHulls
{
    /// <summary>Length and width in metres, covering every variant of the mode.</summary>
    public static (float Length, float Width) ForMode(int mode) => mode switch
    {
        1 => (5.3f, 2.05f),
        2 => (2.05f, 1.3f),
        3 => (2.6f, 1.38f),
        4 => (7.9f, 2.1f),
        5 => (2.15f, 0.8f),
        _ => (3.95f, 1.85f),
    };

    public static VehicleTuning TuningFor(int mode) => mode switch
    {
        1 => VehicleTuning.Suv,
        2 => VehicleTuning.QuadBike,
        3 => VehicleTuning.Rickshaw,
        4 => VehicleTuning.Limousine,
        5 => VehicleTuning.Motorbike,
        _ => VehicleTuning.Hatchback,
    };
}
