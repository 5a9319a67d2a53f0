namespace Baywise.Game.Audio;

/// <summary>Small building blocks for the game's sounds, all made in code at 22.05 kHz mono.</summary>
public static class Synth
{
    public const int Rate = 22050;

    public static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Adds a tone whose frequency and loudness follow functions of time, with a soft start and end.</summary>
    public static void AddTone(float[] into, float start, float length, Func<float, float> hertz, Func<float, float> level, float harmonics = 0.3f)
    {
        int first = (int)(start * Rate);
        int count = Math.Min((int)(length * Rate), into.Length - first);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            phase += hertz(t) / Rate;
            double p = phase * Math.Tau;
            float wave = (float)(Math.Sin(p) + harmonics * Math.Sin(2 * p) + harmonics * 0.5 * Math.Sin(3 * p));
            into[first + i] += wave * level(t) * Fade(i, count);
        }
    }

    /// <summary>Adds filtered noise (a one-pole low pass): hiss, spray, tyre noise, a starter's whir.</summary>
    public static void AddNoise(float[] into, float start, float length, float smoothing, Func<float, float> level, int seed)
    {
        var random = new Random(seed);
        int first = (int)(start * Rate);
        int count = Math.Min((int)(length * Rate), into.Length - first);
        float y = 0;
        for (int i = 0; i < count; i++)
        {
            float x = (float)(random.NextDouble() * 2 - 1);
            y += (x - y) * smoothing;
            into[first + i] += y * level(i / (float)Rate) * Fade(i, count);
        }
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] samples, float peak = 0.8f)
    {
        float max = 0;
        foreach (float s in samples)
            max = MathF.Max(max, MathF.Abs(s));
        if (max > 0)
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= peak / max;
        return samples;
    }

    /// <summary>
    /// A one-pole low pass over a loop, run round twice so the filter's state at the end meets its start: the
    /// filtered loop stays seamless.
    /// </summary>
    public static void LowPassLoop(float[] samples, float smoothing)
    {
        float y = 0;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < samples.Length; i++)
            {
                y += (samples[i] - y) * smoothing;
                if (pass == 1)
                    samples[i] = y;
            }
    }

    /// <summary>Takes out any constant offset, which a speaker cannot play and which wastes headroom.</summary>
    public static void RemoveOffset(float[] samples)
    {
        if (samples.Length == 0)
            return;
        double sum = 0;
        foreach (float s in samples)
            sum += s;
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++)
            samples[i] -= mean;
    }

    /// <summary>Adds white noise: it has no memory, so it loops without a seam.</summary>
    public static void AddWhiteNoise(float[] into, float level, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < into.Length; i++)
            into[i] += (float)(random.NextDouble() * 2 - 1) * level;
    }

    static float Fade(int i, int count)
    {
        const int edge = 220;
        return MathF.Min(1f, MathF.Min(i / (float)edge, (count - i) / (float)edge));
    }
}
