using Baywise.Engine;

namespace Baywise.Backend;

/// <summary>What one audio source is playing through, at what volume and pitch.</summary>
internal abstract class AudioVoice : IDisposable
{
    float _appliedGain = float.NaN;
    float _appliedPitch = 1f;

    protected AudioVoice(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }
    public abstract bool Loops { get; }
    public abstract bool IsPlaying { get; }

    /// <summary>The source's own volume; the output multiplies in the master and channel volumes.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The source's <see cref="AudioSource.Volume"/> as last seen, to notice when the game changes it.</summary>
    public float SourceVolumeSeen { get; set; } = float.NaN;

    public abstract void Play();
    public abstract void Stop();

    /// <summary>Called every frame; streamed voices top up their buffers here.</summary>
    public virtual void Pump(bool loop) { }

    public void ApplyGain(float gain)
    {
        if (gain == _appliedGain)
            return;
        _appliedGain = gain;
        SetGain(gain);
    }

    protected abstract void SetGain(float gain);

    public void ApplyPitch(float pitch)
    {
        if (pitch == _appliedPitch)
            return;
        _appliedPitch = pitch;
        SetPitch(pitch);
    }

    protected abstract void SetPitch(float pitch);

    public abstract void Dispose();
}
