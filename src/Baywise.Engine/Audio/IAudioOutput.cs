namespace Baywise.Engine;

/// <summary>Where sound goes. Without a sound device it is silent and never fails.</summary>
public interface IAudioOutput
{
    bool IsAvailable { get; }
    void Play(AudioSource source, AudioClip clip);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);
    void SetVolume(AudioSource source, float volume);
}
