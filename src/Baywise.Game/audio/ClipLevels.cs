using Baywise.Engine;

namespace Baywise.Game.Audio;

/// <summary>How loud a clip is: its peak and its RMS over the whole clip, as fractions of full scale and in dBFS.</summary>
public readonly record struct ClipLevels(float Peak, float Rms)
{
    public double PeakDb => ToDb(Peak);
    public double RmsDb => ToDb(Rms);

    public static ClipLevels Of(AudioClip clip)
    {
        float peak = 0;
        double sum = 0;
        foreach (float s in clip.Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            sum += (double)s * s;
        }
        int n = clip.Samples.Length;
        return new ClipLevels(peak, n == 0 ? 0f : (float)Math.Sqrt(sum / n));
    }

    /// <summary>Silence is minus infinity.</summary>
    public static double ToDb(float level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;
}
