using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Audio;

/// <summary>
/// A crash as loud as the impact: the speed just before the contact sets the volume, and harder knocks sound
/// deeper. Touches slower than <see cref="SilentBelowKmh"/> make no crash; the level's own hit sound still plays.
/// </summary>
public sealed class ImpactSound : Behaviour, ICollisionEnterHandler
{
    public const float SilentBelowKmh = 2f, FullAtKmh = 20f, MinVolume = 0.2f, GapSeconds = 0.2f;

    public AudioSource Source = null!;
    public CarController Car = null!;

    /// <summary>Whether a contact with this thing goes on from before (a scrape reaching the next length of a wall): no new crash.</summary>
    public Func<GameObject, bool> Ongoing = _ => false;

    float _speedBefore;
    double _lastPlayed = double.NegativeInfinity;

    /// <summary>The physics step runs after this, so what is kept here is the speed the contact began at.</summary>
    protected override void FixedUpdate() => _speedBefore = Car.Speed;

    public void OnCollisionEnter(GameObject other)
    {
        float kmh = MathF.Max(_speedBefore, Car.Speed);
        if (kmh < SilentBelowKmh || Time.Now - _lastPlayed < GapSeconds || Ongoing(other))
            return;
        _lastPlayed = Time.Now;
        float hardness = Math.Clamp(kmh / FullAtKmh, 0f, 1f);
        Source.Volume = MinVolume + (1f - MinVolume) * hardness;
        Source.Pitch = 1.1f - 0.25f * hardness;
        Source.Play();
    }
}
