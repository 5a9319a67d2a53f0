namespace Baywise.Engine;

/// <summary>
/// Where sound goes. Without a sound device it is silent and never fails. A source is heard at master × channel ×
/// source volume; the output follows each source's <see cref="AudioSource.Volume"/> and
/// <see cref="AudioSource.Pitch"/> once a frame, and <see cref="SetVolume"/> / <see cref="SetPitch"/> apply at once.
/// </summary>
public interface IAudioOutput
{
    bool IsAvailable { get; }
    void Play(AudioSource source, AudioClip clip);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);
    void SetVolume(AudioSource source, float volume);
    void SetPitch(AudioSource source, float pitch);

    /// <summary>0 to 1; values outside are clamped.</summary>
    float MasterVolume { get; set; }

    float GetChannelVolume(AudioChannel channel);

    /// <summary>0 to 1; values outside are clamped.</summary>
    void SetChannelVolume(AudioChannel channel, float volume);
}
