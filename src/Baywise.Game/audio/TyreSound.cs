using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Audio;

/// <summary>
/// The tyres squeal when the vehicle brakes hard at speed or slides sideways; the louder, the harder. The loop only
/// runs while it can be heard.
/// </summary>
public sealed class TyreSound : Behaviour
{
    /// <summary>Braking is heard from this speed and at full strength from <see cref="BrakeFullKmh"/>.</summary>
    public const float BrakeFromKmh = 15f, BrakeFullKmh = 40f, BrakeFrom = 0.5f;

    /// <summary>Sideways slide (m/s) where the squeal starts, and how much more gives full strength.</summary>
    public const float SlideFrom = 1.2f, SlideRange = 2.5f;

    public const float Attack = 14f, Release = 6f, MaxVolume = 0.8f;

    public AudioSource Source = null!;
    public CarController Car = null!;

    float _level;
    LoopingVoice? _voice;

    LoopingVoice Voice => _voice ??= new LoopingVoice(Source);

    /// <summary>0 silent to 1 full squeal.</summary>
    public float Level => _level;

    public static float Strength(float speedKmh, float forwardSpeed, float brake)
    {
        float braking = Math.Clamp((brake - BrakeFrom) / (1f - BrakeFrom), 0f, 1f)
            * Math.Clamp((speedKmh - BrakeFromKmh) / (BrakeFullKmh - BrakeFromKmh), 0f, 1f);
        float ground = speedKmh / 3.6f;
        float sideways = MathF.Sqrt(MathF.Max(0f, ground * ground - forwardSpeed * forwardSpeed));
        float slide = Math.Clamp((sideways - SlideFrom) / SlideRange, 0f, 1f);
        return MathF.Max(braking, slide);
    }

    protected override void OnDisable()
    {
        _level = 0f;
        Silence();
    }

    protected override void Update()
    {
        float target = Car.CanControl ? Strength(Car.Speed, Car.ForwardSpeed, Car.Brake) : 0f;
        float rate = target > _level ? Attack : Release;
        _level += (target - _level) * (1f - MathF.Exp(-rate * Time.DeltaTime));
        if (_level < 0.01f)
        {
            Silence();
            return;
        }
        Voice.Sound(MaxVolume * _level, 0.9f + 0.2f * Math.Clamp(Car.Speed / 60f, 0f, 1f));
    }

    void Silence() => Voice.Silence();
}
