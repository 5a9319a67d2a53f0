using Baywise.Engine;
using Baywise.Game.Progress;

namespace Baywise.Game.Art;

/// <summary>
/// Builds the garage's vehicles in code: six categories (hatchback, SUV, quad bike, auto-rickshaw, limousine,
/// motorbike), three variants each that differ in shape as well as colour.
/// </summary>
public static class VehicleModels
{
    public const int VariantCount = 3;

    /// <summary>The name of the animator state on each sensor unit that pulses its waves.</summary>
    public const string SensorPulseState = SensorUnit.PulseState;

    static readonly Dictionary<VehicleBody, Func<Scene, int, VehicleModel>> Builders = new()
    {
        [VehicleBody.Hatchback] = HatchbackBuilder.Build,
        [VehicleBody.Suv] = SuvBuilder.Build,
        [VehicleBody.QuadBike] = QuadBikeBuilder.Build,
        [VehicleBody.Rickshaw] = RickshawBuilder.Build,
        [VehicleBody.Limousine] = LimousineBuilder.Build,
        [VehicleBody.Motorbike] = MotorbikeBuilder.Build,
    };

    public static VehicleModel Build(Scene scene, VehicleBody body, int variant)
    {
        if (!Builders.TryGetValue(body, out var build))
            throw new ArgumentOutOfRangeException(nameof(body), $"No vehicle is built for the kind {body}.");
        if (variant < 0 || variant >= VariantCount)
            throw new ArgumentOutOfRangeException(nameof(variant), $"Each kind has {VariantCount} vehicles; {variant} is not one of them.");
        return CentredOnAxles(build(scene, variant));
    }

    /// <summary>
    /// Moves everything on the root along its length so the root stands midway between the front and rear axles, where
    /// the driving controller has them, whatever overhangs the vehicle has.
    /// </summary>
    static VehicleModel CentredOnAxles(VehicleModel model)
    {
        float front = float.MinValue, rear = float.MaxValue;
        foreach (var wheel in model.Wheels)
        {
            front = MathF.Max(front, wheel.Transform.Position.Z - model.Root.Transform.Position.Z);
            rear = MathF.Min(rear, wheel.Transform.Position.Z - model.Root.Transform.Position.Z);
        }
        float shift = -(front + rear) / 2f;
        if (MathF.Abs(shift) < 1e-4f)
            return model;
        foreach (var part in model.Root.Children)
            part.Transform.LocalPosition += new System.Numerics.Vector3(0f, 0f, shift);
        return model;
    }
}
