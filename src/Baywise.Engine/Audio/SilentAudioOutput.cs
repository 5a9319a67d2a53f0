/*
 * Ignores playback calls and reports nothing as playing, yet clamps and stores master and channel
 * volumes so that code reading them back sees what it set.
 */
namespace Baywise.Engine;

/// <summary>No sound at all: headless runs and machines without a sound device. It keeps the volumes it is given.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    /// <summary>
    /// Indexed by the enum's numeric value, so AudioChannel members must stay contiguous from zero.
    /// </summary>
    readonly float[] _channelVolume = new float[Enum.GetValues<AudioChannel>().Length];
    float _master = 1f;

    public SilentAudioOutput() => Array.Fill(_channelVolume, 1f);

    public bool IsAvailable => false;
    public void Play(AudioSource source, AudioClip clip) { }
    public void Stop(AudioSource source) { }
    public bool IsPlaying(AudioSource source) => false;
    public void SetVolume(AudioSource source, float volume) { }
    public void SetPitch(AudioSource source, float pitch) { }

    public float MasterVolume
    {
        get => _master;
        set => _master = Clamp(value);
    }

    public float GetChannelVolume(AudioChannel channel) => _channelVolume[(int)channel];

    public void SetChannelVolume(AudioChannel channel, float volume) => _channelVolume[(int)channel] = Clamp(volume);

    /// <summary>
    /// NaN needs its own case because Math.Clamp would return it unchanged; 1.5 becomes 1 and -0.2
    /// becomes 0.
    /// </summary>
    static float Clamp(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
