using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// Builds the garage's vehicles in code: six categories (hatchback, SUV, quad bike, auto-rickshaw, limousine,
/// motorbike), three variants each that differ in shape as well as colour.
/// </summary>
public static class VehicleModels
{
    public const int ModeCount = 6;
    public const int VariantCount = 3;

    /// <summary>The name of the animator state on each sensor unit that pulses its waves.</summary>
    public const string SensorPulseState = SensorUnit.PulseState;

    public static VehicleModel Build(Scene scene, int mode, int variant)
    {
        if (mode < 0 || mode >= ModeCount)
            throw new ArgumentOutOfRangeException(nameof(mode), $"There are {ModeCount} vehicle categories; {mode} is not one of them.");
        if (variant < 0 || variant >= VariantCount)
            throw new ArgumentOutOfRangeException(nameof(variant), $"Each category has {VariantCount} vehicles; {variant} is not one of them.");
        return mode switch
        {
            0 => HatchbackBuilder.Build(scene, variant),
            1 => SuvBuilder.Build(scene, variant),
            2 => QuadBikeBuilder.Build(scene, variant),
            3 => RickshawBuilder.Build(scene, variant),
            4 => LimousineBuilder.Build(scene, variant),
            _ => MotorbikeBuilder.Build(scene, variant),
        };
    }
}
