using Baywise.Engine;

namespace Baywise.Game.Audio;

/// <summary>The parking sensor's two sounds: one short pip, repeated as the gap closes, and a tone that loops.</summary>
public static class ParkAssistClips
{
    const float Pitch = 2300f;
    static readonly Lazy<AudioClip> PipClip = new(() => new AudioClip("sensor pip", PipSamples(), Synth.Rate));
    static readonly Lazy<AudioClip> ToneClip = new(() => new AudioClip("sensor tone", ToneSamples(), Synth.Rate));

    public static AudioClip Pip => PipClip.Value;

    /// <summary>A whole number of cycles long, so it loops without a click.</summary>
    public static AudioClip Tone => ToneClip.Value;

    static float[] PipSamples()
    {
        var s = Synth.Silence(0.09f);
        Synth.AddTone(s, 0f, 0.07f, _ => Pitch, _ => 0.8f, 0.05f);
        return Synth.Normalise(s, 0.5f);
    }

    static float[] ToneSamples()
    {
        var s = new float[441 * 12]; // 0.24 s at 22 050 Hz: 46 cycles of 2300 Hz in every 441 samples
        for (int i = 0; i < s.Length; i++)
            s[i] = 0.4f * MathF.Sin(MathF.Tau * Pitch * i / Synth.Rate);
        return s;
    }
}
