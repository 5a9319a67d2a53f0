using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>Each clip converted once: 16-bit samples for streamed loops, and a raylib sound for one-shots.</summary>
internal sealed unsafe class ClipBank : IDisposable
{
    readonly Dictionary<AudioClip, short[]> _pcm = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);

    public short[] Pcm(AudioClip clip)
    {
        if (_pcm.TryGetValue(clip, out var pcm))
            return pcm;
        var samples = clip.Samples;
        pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        _pcm.Add(clip, pcm);
        return pcm;
    }

    public Sound Sound(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
            return sound;
        var pcm = Pcm(clip);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds.Add(clip, sound);
        return sound;
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        _sounds.Clear();
        _pcm.Clear();
    }
}
