using Baywise.Engine;
using Baywise.Game.Audio;

namespace Baywise.Game.Level;

/// <summary>
/// Sounds the parking sensors: a pip every <see cref="SensorBeeps.IntervalFor"/> of the nearest reading, a held tone
/// when that is 0, silence out of range, when the sensor sound is turned off, and while the vehicle is hidden.
/// </summary>
public sealed class SensorBeeper : Behaviour
{
    public DistanceSensors Sensors = null!;
    public AudioSource Source = null!;
    /// <summary>Read every frame, so the settings can turn the sound off mid-level.</summary>
    public Func<bool> SoundOn = () => true;
    float _sinceLast = float.PositiveInfinity;

    protected override void Update()
    {
        float interval = SoundOn() ? SensorBeeps.IntervalFor(Sensors.Nearest) : float.PositiveInfinity;
        if (float.IsPositiveInfinity(interval))
        {
            if (Source.Loop)
                Stop();
            _sinceLast = float.PositiveInfinity;
            return;
        }
        if (interval == 0f)
        {
            if (!Source.Loop)
            {
                Source.Clip = ParkAssistClips.Tone;
                Source.Loop = true;
                Source.Play();
            }
            return;
        }
        if (Source.Loop)
            Stop();
        _sinceLast += Time.DeltaTime;
        if (_sinceLast < interval)
            return;
        _sinceLast = 0f;
        Source.Clip = ParkAssistClips.Pip;
        Source.Play();
    }

    protected override void OnDisable() => Stop();

    void Stop()
    {
        Source.Loop = false;
        Source.Stop();
    }
}
