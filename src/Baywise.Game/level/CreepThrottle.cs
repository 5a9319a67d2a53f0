namespace Baywise.Game.Level;

/// <summary>
/// The throttle as a toggle, for a player who would rather not hold it: a tap sets the vehicle creeping at
/// <see cref="CreepKmh"/>, which it then holds on its own in whichever gear it is in; the next tap ends the creep and
/// brakes gently to a stop. Any press of the brake ends it too, and brakes as hard as the player presses.
/// </summary>
public sealed class CreepThrottle
{
    public const float CreepKmh = 5f;

    /// <summary>Below the creep speed by this much (km/h) the throttle is full; it eases off to none at the creep speed.</summary>
    public const float EaseKmh = 2f;

    /// <summary>How hard the brake works when a second tap ends the creep.</summary>
    public const float StoppingBrake = 0.5f;

    /// <summary>Slower than this (km/h) the stop is done: a little above standing still, so the brake is off by then.</summary>
    public const float StoppedKmh = 0.5f;

    bool _wasHeld, _stopping;

    public bool Creeping { get; private set; }

    /// <summary>The pedals for this frame from the throttle and brake as the player holds them.</summary>
    public (float Throttle, float Brake) Step(bool throttleHeld, float brake, float speedKmh)
    {
        bool tapped = throttleHeld && !_wasHeld;
        _wasHeld = throttleHeld;
        if (brake > 0f)
        {
            Creeping = _stopping = false;
            return (0f, brake);
        }
        if (tapped)
        {
            _stopping = Creeping;
            Creeping = !Creeping;
        }
        if (Creeping)
            return (Math.Clamp((CreepKmh - speedKmh) / EaseKmh, 0f, 1f), 0f);
        if (_stopping && speedKmh < StoppedKmh)
            _stopping = false;
        return (0f, _stopping ? StoppingBrake : 0f);
    }

    /// <summary>Ends a creep or a stop at once, and forgets a throttle held now, so holding it on does not count as a tap.</summary>
    public void Reset(bool throttleHeld = false)
    {
        Creeping = _stopping = false;
        _wasHeld = throttleHeld;
    }
}
