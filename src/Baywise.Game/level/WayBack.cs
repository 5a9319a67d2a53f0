using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// The way out of a nose-in where the level teaches no gears yet (the hatchback's first levels): once the vehicle
/// has been held against something, throttle on and not moving, for <see cref="BlockedSeconds"/>, or has run into
/// something going forward and not driven off since, holding the brake at a standstill backs it off slowly in
/// reverse until the brake is let go. Anywhere else the brake only brakes, so stopping in a bay never rolls the
/// vehicle out of it.
/// </summary>
public sealed class WayBack : Behaviour, ICollisionEnterHandler
{
    public const float BlockedSeconds = 0.6f, BackingThrottle = 0.35f;

    /// <summary>How long after pushing stops the brake still backs off: time to move from one pedal to the other.</summary>
    public const float GraceSeconds = 1.5f;

    /// <summary>The gear shifter of the level's controls; when it is shown the player has reverse of their own.</summary>
    public GameObject? GearShifter;

    float _pushed, _sincePush;
    bool _backing, _settling;

    /// <summary>
    /// Run into something going forward, and not driven off since. A knock at speed bounces the vehicle back off
    /// what it hit, so pushing again never holds it still long enough to count as being against it.
    /// </summary>
    bool _knocked;

    /// <summary>Driving forward faster than this is driving off whatever was hit.</summary>
    const float DrivenOffSpeed = 1f;

    public void OnCollisionEnter(GameObject other)
    {
        if (GetComponent<CarController>() is { Gear: > 0 })
            _knocked = true;
    }

    public bool Backing => _backing;

    protected override void Start() => GearShifter ??= GameManagerClassical.instance?.GearShifter;

    protected override void LateUpdate()
    {
        var car = GetComponent<CarController>();
        if (car == null || (GearShifter?.ActiveInHierarchy ?? true) || !car.CanControl)
        {
            Release(car);
            return;
        }
        if (_settling)
        {
            // Let go of the pedal and it stops where it is, as if the brake were still held.
            _settling = car.Throttle <= 0f && car.ForwardSpeed < -CarController.StillBelow;
            if (_settling)
                car.Brake = 1f;
        }
        if (_backing)
        {
            if (car.Brake <= 0f)
            {
                Release(car);
                return;
            }
            // The pedal the player holds is the brake; what it does now is back off, gently.
            car.Gear = -1;
            car.Throttle = BackingThrottle;
            car.Brake = 0f;
            return;
        }
        bool pushing = car.Throttle > 0f && car.Brake <= 0f && MathF.Abs(car.ForwardSpeed) < CarController.StillBelow;
        if (pushing)
        {
            _pushed += Time.DeltaTime;
            _sincePush = 0f;
        }
        else if ((_sincePush += Time.DeltaTime) > GraceSeconds)
            _pushed = 0f;
        if (car.ForwardSpeed > DrivenOffSpeed)
            _knocked = false;
        bool still = MathF.Abs(car.ForwardSpeed) < CarController.StillBelow;
        if ((_pushed >= BlockedSeconds || (_knocked && still)) && car.Brake > 0f && car.Throttle <= 0f)
            _backing = true;
    }

    void Release(CarController? car)
    {
        if (_backing && car != null)
        {
            car.Gear = 1;
            car.Throttle = 0f;
            car.Brake = 1f;
            _settling = true;
        }
        _backing = false;
        _knocked = false;
        _pushed = 0f;
    }
}
