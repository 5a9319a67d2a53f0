using Baywise.Engine;

namespace Baywise.Tests.Audio;

/// <summary>An output that remembers which sources are playing and the volumes it was given, as a listener would hear.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    readonly HashSet<AudioSource> _playing = new(ReferenceEqualityComparer.Instance);
    readonly float[] _channels = { 1f, 1f };

    public bool IsAvailable => true;
    public float MasterVolume { get; set; } = 1f;

    public void Play(AudioSource source, AudioClip clip) => _playing.Add(source);
    public void Stop(AudioSource source) => _playing.Remove(source);
    public bool IsPlaying(AudioSource source) => _playing.Contains(source);
    public void SetVolume(AudioSource source, float volume) => source.Volume = volume;
    public void SetPitch(AudioSource source, float pitch) => source.Pitch = pitch;
    public float GetChannelVolume(AudioChannel channel) => _channels[(int)channel];
    public void SetChannelVolume(AudioChannel channel, float volume) => _channels[(int)channel] = volume;
}
