namespace Baywise.Game.Audio;

/// <summary>
/// The sounds of driving in a level. The engine and tyre loops are built as whole cycles (every frequency a whole
/// number of hertz over a one-second loop, filters run round the loop), so they repeat with no click.
/// </summary>
internal static class DrivingClips
{
    /// <summary>Cylinder firings per second at idle; the engine sound raises its pitch from here.</summary>
    public const int IdleFiringHz = 44;

    /// <summary>
    /// An engine at idle: a train of exhaust pulses, each a short knock that rings and dies, every other one a
    /// little weaker, with a breath of exhaust noise that pulses with them.
    /// </summary>
    public static float[] EngineLoop()
    {
        var s = Synth.Silence(1f);
        int n = s.Length;
        var random = new Random(41);
        int pulseLength = (int)(0.045f * Synth.Rate);
        for (int k = 0; k < IdleFiringHz; k++)
        {
            float strength = (k % 2 == 0 ? 1f : 0.82f) * (0.9f + 0.2f * (float)random.NextDouble());
            int start = k * n / IdleFiringHz;
            for (int i = 0; i < pulseLength; i++)
                s[(start + i) % n] += strength * Knock(i / (float)Synth.Rate);
        }
        var breath = new float[n];
        Synth.AddWhiteNoise(breath, 1f, 43);
        Synth.LowPassLoop(breath, 0.12f);
        for (int i = 0; i < n; i++)
        {
            float firing = 0.5f + 0.5f * MathF.Cos(MathF.Tau * IdleFiringHz * i / n);
            s[i] += breath[i] * (0.25f + 0.35f * firing);
        }
        Synth.LowPassLoop(s, 0.35f);
        Synth.RemoveOffset(s);
        return Synth.Normalise(s, 0.8f);
    }

    /// <summary>
    /// Exhaust pulses like the running engine's, at a firing rate that changes over time: the engine catching,
    /// revving once and settling to idle.
    /// </summary>
    public static void AddFirings(float[] into, float start, float length, Func<float, float> firingHz, Func<float, float> level, int seed)
    {
        var random = new Random(seed);
        int first = (int)(start * Synth.Rate), count = Math.Min((int)(length * Synth.Rate), into.Length - first);
        int pulseLength = (int)(0.045f * Synth.Rate);
        double cycles = 0;
        int fired = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Synth.Rate;
            cycles += firingHz(t) / Synth.Rate;
            if (cycles < fired)
                continue;
            float strength = level(t) * (fired % 2 == 0 ? 1f : 0.82f) * (0.9f + 0.2f * (float)random.NextDouble());
            fired++;
            for (int k = 0; k < pulseLength && first + i + k < into.Length; k++)
                into[first + i + k] += strength * Knock(k / (float)Synth.Rate);
        }
    }

    static float Knock(float t) =>
        MathF.Exp(-t / 0.006f) * MathF.Sin(MathF.Tau * 142f * t) + 0.8f * MathF.Exp(-t / 0.014f) * MathF.Sin(MathF.Tau * 66f * t);

    /// <summary>A tyre's squeal: a wavering high tone over a hiss of rubber on tarmac.</summary>
    public static float[] TyreScreech()
    {
        var s = Synth.Silence(1f);
        int n = s.Length;
        var hiss = new float[n];
        Synth.AddWhiteNoise(hiss, 1f, 47);
        var low = (float[])hiss.Clone();
        Synth.LowPassLoop(hiss, 0.5f);
        Synth.LowPassLoop(low, 0.05f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.Rate;
            // Phase of 1120 Hz swept ±45 Hz at 6 Hz and ±18 Hz at 17 Hz: whole cycles in one second.
            double phase = 1120.0 * t - 45.0 / (Math.Tau * 6) * Math.Cos(Math.Tau * 6 * t) - 18.0 / (Math.Tau * 17) * Math.Cos(Math.Tau * 17 * t);
            double p = Math.Tau * phase;
            float tone = (float)(Math.Sin(p) + 0.35 * Math.Sin(2 * p) + 0.12 * Math.Sin(3 * p));
            float wobble = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 9f * t);
            s[i] = tone * wobble + 0.45f * (hiss[i] - low[i]);
        }
        return Synth.Normalise(s, 0.6f);
    }

    /// <summary>Body panels meeting something hard: a deep thud, a crunch, a metal ring and bits settling.</summary>
    public static float[] Crash()
    {
        var s = Synth.Silence(0.75f);
        Synth.AddTone(s, 0f, 0.4f, t => 70f - 40f * t, t => MathF.Exp(-t * 10f), 0.5f);
        Synth.AddNoise(s, 0f, 0.25f, 0.8f, t => 0.9f * MathF.Exp(-t * 22f), 51);
        Synth.AddNoise(s, 0.01f, 0.35f, 0.3f, t => 0.6f * MathF.Exp(-t * 9f), 53);
        float[] ring = { 437f, 1131f, 1873f, 2651f };
        for (int i = 0; i < ring.Length; i++)
        {
            float decay = 9f + 4f * i;
            Synth.AddTone(s, 0.005f, 0.6f, _ => ring[i], t => 0.22f / (1 + i) * MathF.Exp(-t * decay), 0f);
        }
        float[] bits = { 0.16f, 0.23f, 0.34f, 0.47f };
        for (int i = 0; i < bits.Length; i++)
            Synth.AddNoise(s, bits[i], 0.04f, 0.6f, t => (0.25f - 0.04f * i) * MathF.Exp(-t * 80f), 60 + i);
        return Synth.Normalise(s, 0.85f);
    }

    /// <summary>
    /// The level's proximity warning: quick high beeps that speed up into one steady tone. The garage's sensor
    /// preview is slower and lower, so the two are not confused.
    /// </summary>
    public static float[] SensorWarning()
    {
        var s = Synth.Silence(0.9f);
        float[] starts = { 0f, 0.13f, 0.24f, 0.33f, 0.41f };
        foreach (float start in starts)
            Synth.AddTone(s, start, 0.06f, _ => 2950f, _ => 0.8f, 0.35f);
        Synth.AddTone(s, 0.48f, 0.4f, _ => 2950f, t => 0.8f * (1f - 0.3f * t), 0.35f);
        return Synth.Normalise(s, 0.55f);
    }
}
