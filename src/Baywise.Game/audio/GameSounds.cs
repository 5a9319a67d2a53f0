using Baywise.Engine;

namespace Baywise.Game.Audio;

/// <summary>The game's sound clips, synthesised once on first use.</summary>
public static class GameSounds
{
    static readonly Lazy<AudioClip> EngineStartClip = new(() => new AudioClip("engine start", EngineStartSamples(), Synth.Rate));
    static readonly Lazy<AudioClip> ButtonClickClip = new(() => new AudioClip("button click", ClickSamples(), Synth.Rate));

    static readonly Lazy<AudioClip> SprayClip = new(() => new AudioClip("spray", SpraySamples(), Synth.Rate));
    static readonly Lazy<AudioClip> RimChangeClip = new(() => new AudioClip("rim change", RimSamples(), Synth.Rate));
    static readonly Lazy<AudioClip> SensorBeepClip = new(() => new AudioClip("sensor beep", BeepSamples(), Synth.Rate));

    public static AudioClip Spray => SprayClip.Value;
    public static AudioClip RimChange => RimChangeClip.Value;
    public static AudioClip SensorBeep => SensorBeepClip.Value;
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

    /// <summary>Two short bursts of a paint can's hiss.</summary>
    static float[] SpraySamples()
    {
        var s = Synth.Silence(0.9f);
        Synth.AddNoise(s, 0.02f, 0.35f, 0.7f, t => MathF.Min(1f, t * 30f), 3);
        Synth.AddNoise(s, 0.45f, 0.42f, 0.7f, t => MathF.Min(1f, t * 30f) * (1f - t), 5);
        return Synth.Normalise(s, 0.5f);
    }

    /// <summary>A wrench's ratchet and a metallic clank.</summary>
    static float[] RimSamples()
    {
        var s = Synth.Silence(0.7f);
        for (int i = 0; i < 5; i++)
            Synth.AddNoise(s, i * 0.06f, 0.03f, 0.5f, t => MathF.Exp(-t * 90f), 20 + i);
        Synth.AddTone(s, 0.33f, 0.35f, _ => 1180f, t => MathF.Exp(-t * 14f), 0.8f);
        Synth.AddTone(s, 0.33f, 0.35f, _ => 1730f, t => 0.5f * MathF.Exp(-t * 18f), 0.2f);
        return Synth.Normalise(s, 0.6f);
    }

    /// <summary>A parking sensor's beeps, closing in.</summary>
    static float[] BeepSamples()
    {
        var s = Synth.Silence(1.2f);
        float[] starts = { 0f, 0.3f, 0.55f, 0.75f, 0.9f, 1.02f };
        foreach (float start in starts)
            Synth.AddTone(s, start, 0.08f, _ => 2300f, _ => 0.8f, 0.05f);
        return Synth.Normalise(s, 0.55f);
    }

    static float[] ClickSamples()
    {
        var s = Synth.Silence(0.07f);
        Synth.AddTone(s, 0f, 0.07f, t => 1800f - 9000f * t, t => MathF.Exp(-t * 70f), 0.1f);
        return Synth.Normalise(s, 0.6f);
    }
}
