using Baywise.Game.Progress;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>The ground footprint and handling of each kind of vehicle in a level.</summary>
public static class VehicleHulls
{
    /// <summary>Length and width in metres, covering every variant of the kind.</summary>
    static readonly Dictionary<VehicleBody, (float Length, float Width)> Hulls = new()
    {
        [VehicleBody.Hatchback] = (3.95f, 1.85f),
        [VehicleBody.Suv] = (5.3f, 2.05f),
        [VehicleBody.QuadBike] = (2.05f, 1.3f),
        [VehicleBody.Rickshaw] = (2.6f, 1.38f),
        [VehicleBody.Limousine] = (7.9f, 2.1f),
        [VehicleBody.Motorbike] = (2.15f, 0.8f),
    };

    static readonly Dictionary<VehicleBody, VehicleTuning> Tunings = new()
    {
        [VehicleBody.Hatchback] = VehicleTuning.Hatchback,
        [VehicleBody.Suv] = VehicleTuning.Suv,
        [VehicleBody.QuadBike] = VehicleTuning.QuadBike,
        [VehicleBody.Rickshaw] = VehicleTuning.Rickshaw,
        [VehicleBody.Limousine] = VehicleTuning.Limousine,
        [VehicleBody.Motorbike] = VehicleTuning.Motorbike,
    };

    public static (float Length, float Width) For(VehicleBody body) => Hulls[body];

    public static VehicleTuning TuningFor(VehicleBody body) => Tunings[body];

    /// <summary>The hull of a category's vehicles (the first category's for an index that names none).</summary>
    public static (float Length, float Width) ForMode(int mode) => For(BodyOf(mode));

    public static VehicleTuning TuningFor(int mode) => TuningFor(BodyOf(mode));

    static VehicleBody BodyOf(int mode) => VehicleModes.Find(mode)?.Body ?? VehicleBody.Hatchback;
}
