namespace Baywise.Game.Audio;

/// <summary>
/// The engine's revs as the engine sound hears them: 0 at idle, 1 at the top of the gear engaged. They follow the
/// road speed through the gear, so a shift up drops them; from a standstill the throttle alone lifts them part way,
/// as a slipping clutch would. They rise and fall smoothly, falling faster than they rise.
/// </summary>
public sealed class EngineRevs
{
    /// <summary>How far the throttle lifts the revs with the vehicle standing, and how much it adds under way.</summary>
    public const float ClutchShare = 0.3f, ThrottleLift = 0.08f;

    /// <summary>Rates of the smoothing, per second: revs close ~95 % of a gap in 3 / rate seconds.</summary>
    public const float RiseRate = 7f, FallRate = 12f;

    public float Value { get; private set; }

    public static float Target(float speedKmh, float gearTopKmh, float throttle)
    {
        float load = gearTopKmh > 0f ? Math.Clamp(speedKmh / gearTopKmh, 0f, 1f) : 0f;
        throttle = Math.Clamp(throttle, 0f, 1f);
        return Math.Clamp(MathF.Max(load, throttle * ClutchShare) + throttle * ThrottleLift, 0f, 1f);
    }

    public void Step(float target, float deltaSeconds)
    {
        if (!float.IsFinite(target) || deltaSeconds <= 0f)
            return;
        float rate = target > Value ? RiseRate : FallRate;
        Value += (target - Value) * (1f - MathF.Exp(-rate * deltaSeconds));
    }

    public void Reset() => Value = 0f;
}
