using Baywise.Engine;

namespace Baywise.Game.Audio;

/// <summary>A looping source that starts on the first frame it should be heard and stops once it should not.</summary>
public sealed class LoopingVoice
{
    readonly AudioSource _source;
    bool _sounding;

    public LoopingVoice(AudioSource source) => _source = source;

    public void Sound(float volume, float pitch)
    {
        _source.Volume = volume;
        _source.Pitch = pitch;
        if (_sounding)
            return;
        _source.Play();
        _sounding = true;
    }

    public void Silence()
    {
        if (!_sounding)
            return;
        _sounding = false;
        _source.Stop();
    }
}
