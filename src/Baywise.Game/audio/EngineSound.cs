using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Audio;

/// <summary>
/// The running engine of a vehicle: a loop whose pitch and loudness follow the revs. It idles while the vehicle
/// stands and is silent while the engine is off or the vehicle is hidden (paused, failed, finished).
/// </summary>
public sealed class EngineSound : Behaviour
{
    /// <summary>Pitch at idle and at the top of a gear, as multiples of <see cref="BasePitch"/>.</summary>
    public const float IdlePitch = 1f, TopPitch = 2.8f;

    public const float IdleVolume = 0.35f, RevVolume = 0.3f, ThrottleVolume = 0.25f;

    public AudioSource Source = null!;
    public CarController Car = null!;

    /// <summary>The vehicle's voice: small engines run higher, big ones lower.</summary>
    public float BasePitch = 1f;

    readonly EngineRevs _revs = new();
    LoopingVoice? _voice;

    LoopingVoice Voice => _voice ??= new LoopingVoice(Source);

    public float Revs => _revs.Value;

    protected override void OnDisable()
    {
        Silence();
        _revs.Reset();
    }

    protected override void Update()
    {
        if (!Car.EngineRunning)
        {
            Silence();
            _revs.Reset();
            return;
        }
        float throttle = Car.CanControl ? Car.Throttle : 0f;
        _revs.Step(EngineRevs.Target(Car.Speed, Car.GearTopSpeedKmh, throttle), Time.DeltaTime);
        float revs = _revs.Value;
        Voice.Sound(IdleVolume + RevVolume * revs + ThrottleVolume * throttle, BasePitch * (IdlePitch + (TopPitch - IdlePitch) * revs));
    }

    void Silence() => Voice.Silence();
}
