namespace Baywise.Engine;

/// <summary>No sound at all: headless runs and machines without a sound device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAvailable => false;
    public void Play(AudioSource source, AudioClip clip) { }
    public void Stop(AudioSource source) { }
    public bool IsPlaying(AudioSource source) => false;
    public void SetVolume(AudioSource source, float volume) { }
}
