using Baywise.Engine;

namespace Baywise.Game.Audio;

/// <summary>The game's sound clips, synthesised once on first use.</summary>
public static class GameSounds
{
    static readonly Lazy<AudioClip> EngineStartClip = new(() => new AudioClip("engine start", EngineStartSamples(), Synth.Rate));
    static readonly Lazy<AudioClip> ButtonClickClip = new(() => new AudioClip("button click", ClickSamples(), Synth.Rate));

    public static AudioClip EngineStart => EngineStartClip.Value;
    public static AudioClip ButtonClick => ButtonClickClip.Value;

    /// <summary>A starter motor's whir, the catch, and the idle settling.</summary>
    static float[] EngineStartSamples()
    {
        var s = Synth.Silence(1.6f);
        Synth.AddNoise(s, 0f, 0.55f, 0.08f, t => 0.5f * (0.6f + 0.4f * MathF.Sin(t * MathF.Tau * 11f)), 7);
        Synth.AddTone(s, 0f, 0.55f, t => 38f + 8f * t, t => 0.25f * (0.5f + 0.5f * MathF.Sin(t * MathF.Tau * 11f)));
        Synth.AddTone(s, 0.5f, 1.1f, t => t < 0.25f ? 45f + 220f * t : 100f - 45f * MathF.Min(1f, (t - 0.25f) * 1.6f),
            t => 0.7f * MathF.Min(1f, t * 12f) * (1f - 0.45f * t), 0.6f);
        Synth.AddNoise(s, 0.5f, 1.1f, 0.2f, t => 0.12f * (1f - 0.6f * t), 11);
        return Synth.Normalise(s);
    }

    static float[] ClickSamples()
    {
        var s = Synth.Silence(0.07f);
        Synth.AddTone(s, 0f, 0.07f, t => 1800f - 9000f * t, t => MathF.Exp(-t * 70f), 0.1f);
        return Synth.Normalise(s, 0.6f);
    }
}
