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

    static readonly Lazy<AudioClip> HitClip = new(() => new AudioClip("hit", HitSamples(), Synth.Rate));
    static readonly Lazy<AudioClip> FinishClip = new(() => new AudioClip("finish", FinishSamples(), Synth.Rate));
    static readonly Lazy<AudioClip> ReverseBeepClip = new(() => new AudioClip("reverse beep", ReverseSamples(), Synth.Rate));
    static readonly Lazy<AudioClip> SensorWarningClip = new(() => new AudioClip("sensor warning", DrivingClips.SensorWarning(), Synth.Rate));

    static readonly Lazy<AudioClip> EngineLoopClip = new(() => new AudioClip("engine", DrivingClips.EngineLoop(), Synth.Rate));
    static readonly Lazy<AudioClip> TyreScreechClip = new(() => new AudioClip("tyre screech", DrivingClips.TyreScreech(), Synth.Rate));
    static readonly Lazy<AudioClip> CrashClip = new(() => new AudioClip("crash", DrivingClips.Crash(), Synth.Rate));
    static readonly Lazy<AudioClip> MenuMusicClip = new(() => new AudioClip("menu music", MusicClips.MenuLoop(), Synth.Rate));

    public static AudioClip Hit => HitClip.Value;
    public static AudioClip Finish => FinishClip.Value;
    public static AudioClip ReverseBeep => ReverseBeepClip.Value;
    public static AudioClip Spray => SprayClip.Value;
    public static AudioClip RimChange => RimChangeClip.Value;
    public static AudioClip SensorBeep => SensorBeepClip.Value;
    public static AudioClip EngineStart => EngineStartClip.Value;
    public static AudioClip ButtonClick => ButtonClickClip.Value;
    public static AudioClip SensorWarning => SensorWarningClip.Value;

    /// <summary>The running engine at idle, to loop; the engine sound raises its pitch with the revs.</summary>
    public static AudioClip EngineLoop => EngineLoopClip.Value;

    /// <summary>A loop, played louder the harder the tyres slide or brake.</summary>
    public static AudioClip TyreScreech => TyreScreechClip.Value;

    /// <summary>A collision, played louder the faster the vehicle was going.</summary>
    public static AudioClip Crash => CrashClip.Value;

    /// <summary>A gentle loop for the menu, on the music channel.</summary>
    public static AudioClip MenuMusic => MenuMusicClip.Value;

    /// <summary>Every clip the game plays, for listening to them outside the game.</summary>
    public static IReadOnlyList<AudioClip> All => new[]
    {
        ButtonClick, EngineStart, Spray, RimChange, SensorBeep, Hit, SensorWarning, Finish, ReverseBeep,
        EngineLoop, TyreScreech, Crash, MenuMusic,
    };

    /// <summary>A starter motor's whir, the catch with one blip of the throttle, and the idle settling.</summary>
    static float[] EngineStartSamples()
    {
        var s = Synth.Silence(1.6f);
        Synth.AddNoise(s, 0f, 0.55f, 0.08f, t => 0.5f * (0.6f + 0.4f * MathF.Sin(t * MathF.Tau * 11f)), 7);
        Synth.AddTone(s, 0f, 0.55f, t => 38f + 8f * t, t => 0.25f * (0.5f + 0.5f * MathF.Sin(t * MathF.Tau * 11f)));
        DrivingClips.AddFirings(s, 0.48f, 1.12f,
            t => t < 0.2f ? 25f + 350f * t : MathF.Max(DrivingClips.IdleFiringHz, 95f - 110f * (t - 0.2f)),
            t => MathF.Min(1f, t * 10f) * (t < 0.3f ? 1f : 0.75f) * MathF.Min(1f, (1.12f - t) * 8f), 9);
        Synth.AddNoise(s, 0.5f, 1.1f, 0.2f, t => 0.12f * (1f - 0.6f * t), 11);
        Synth.RemoveOffset(s);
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

    /// <summary>A dull thump with a crunch of plastic.</summary>
    static float[] HitSamples()
    {
        var s = Synth.Silence(0.5f);
        Synth.AddTone(s, 0f, 0.35f, t => 90f - 60f * t, t => MathF.Exp(-t * 12f), 0.7f);
        Synth.AddNoise(s, 0f, 0.3f, 0.35f, t => 0.8f * MathF.Exp(-t * 18f), 31);
        return Synth.Normalise(s, 0.85f);
    }

    /// <summary>A bright rising three-note chime: parked.</summary>
    static float[] FinishSamples()
    {
        var s = Synth.Silence(1.3f);
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = notes[i];
            Synth.AddTone(s, i * 0.13f, 1.3f - i * 0.13f, _ => hz, t => 0.6f * MathF.Exp(-t * 3f), 0.25f);
        }
        return Synth.Normalise(s, 0.7f);
    }

    /// <summary>The slow beeping of a vehicle in reverse; the sound player loops it while reversing.</summary>
    static float[] ReverseSamples()
    {
        var s = Synth.Silence(2.0f);
        for (int i = 0; i < 3; i++)
            Synth.AddTone(s, 0.1f + i * 0.66f, 0.33f, _ => 1040f, _ => 0.7f, 0.1f);
        return Synth.Normalise(s, 0.5f);
    }

    static float[] ClickSamples()
    {
        var s = Synth.Silence(0.07f);
        Synth.AddTone(s, 0f, 0.07f, t => 1800f - 9000f * t, t => MathF.Exp(-t * 70f), 0.1f);
        return Synth.Normalise(s, 0.6f);
    }
}
