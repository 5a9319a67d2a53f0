namespace Baywise.Game.Level;

/// <summary>
/// Steering with keys (and the pad's d-pad), which are only on or off, turned into a wheel a hand turns: held, a key
/// turns the wheel toward full lock over about <see cref="SecondsToFullLock"/> at parking speed, a little quicker at
/// speed; let go, the wheel comes back to the centre at <see cref="CentringPerSecond"/>. So a short tap turns it a
/// little and a gentle angle is a short hold. The sensitivity (1 as made) scales how fast a held key turns it.
/// </summary>
public sealed class SteeringRamp
{
    public const float SecondsToFullLock = 1f;

    /// <summary>Lock per second back toward the centre, from either side: full lock to straight in a third of a second.</summary>
    public const float CentringPerSecond = 3f;

    /// <summary>Up to parking speed a held key turns at its own rate; from there to <see cref="QuickestAtKmh"/> up to half as fast again.</summary>
    public const float ParkingKmh = 10f, QuickestAtKmh = 40f;

    /// <summary>The wheel now, -1 full left to 1 full right.</summary>
    public float Value { get; private set; }

    /// <summary>Moves the wheel for <paramref name="seconds"/> with the keys held (-1 left, 0 none or both, 1 right).</summary>
    public float Step(int keys, float seconds, float speedKmh, float sensitivity = 1f)
    {
        float turning = sensitivity / SecondsToFullLock * (1f + 0.5f * Math.Clamp((speedKmh - ParkingKmh) / (QuickestAtKmh - ParkingKmh), 0f, 1f));
        float left = MathF.Max(0f, seconds);
        // Back toward the centre first when no key is held or the held one turns the other way.
        if (Value != 0f && (keys == 0 || MathF.Sign(keys) != MathF.Sign(Value)))
        {
            float centring = MathF.Min(MathF.Abs(Value), CentringPerSecond * left);
            Value -= MathF.CopySign(centring, Value);
            left -= centring / CentringPerSecond;
        }
        if (keys != 0 && left > 0f)
            Value = Math.Clamp(Value + MathF.Sign(keys) * turning * left, -1f, 1f);
        return Value;
    }

    /// <summary>
    /// The wheel for a stick pushed <paramref name="stick"/> (-1 to 1): a gentler sensitivity turns a part-pushed
    /// stick less, a keener one more; pushed all the way it is full lock at any sensitivity.
    /// </summary>
    public static float Stick(float stick, float sensitivity = 1f) =>
        MathF.CopySign(MathF.Pow(Math.Clamp(MathF.Abs(stick), 0f, 1f), 1f / Math.Clamp(sensitivity, 0.1f, 10f)), stick);
}
