namespace Baywise.Game.Audio;

/// <summary>
/// The menu's music: eight slow bars in F major (Fmaj7, Dm7, B♭maj7, Cadd9, twice), a soft pad, a round bass on
/// beats one and three, and a quiet electric-piano arpeggio. Notes that ring past the end wrap to the start, so the
/// loop has no seam.
/// </summary>
internal static class MusicClips
{
    public const float BeatSeconds = 0.6f, BarSeconds = 4 * BeatSeconds;

    static readonly int[][] Chords =
    {
        new[] { 53, 57, 60, 64 },
        new[] { 50, 53, 57, 60 },
        new[] { 46, 50, 53, 57 },
        new[] { 48, 52, 55, 62 },
    };

    static readonly int[] Bass = { 41, 38, 34, 36 };

    /// <summary>Which chord tone each eighth note takes, first pass and second.</summary>
    static readonly int[][] Arpeggios = { new[] { 0, 1, 2, 3, 2, 1, 2, 3 }, new[] { 3, 2, 1, 2, 0, 2, 1, 3 } };

    public static float[] MenuLoop()
    {
        const int bars = 8;
        var s = Synth.Silence(bars * BarSeconds);
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            float start = bar * BarSeconds;
            foreach (int note in chord)
                AddNote(s, start, BarSeconds + 0.6f, Hz(note), 0.09f, t => Pad(t), 0.15f);
            int root = Bass[bar % Bass.Length];
            AddNote(s, start, 1.4f, Hz(root), 0.32f, t => Pluck(t, 0.5f), 0.2f);
            AddNote(s, start + 2 * BeatSeconds, 1.4f, Hz(root), 0.26f, t => Pluck(t, 0.5f), 0.2f);
            var pattern = Arpeggios[bar / Chords.Length % Arpeggios.Length];
            for (int step = 0; step < pattern.Length; step++)
            {
                float level = step % 2 == 0 ? 0.14f : 0.1f;
                AddNote(s, start + step * BeatSeconds / 2, 1.2f, Hz(chord[pattern[step]] + 12), level, t => Pluck(t, 0.3f), 0.35f);
            }
        }
        Synth.LowPassLoop(s, 0.45f);
        Synth.RemoveOffset(s);
        return Synth.Normalise(s, 0.6f);
    }

    static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>Rises over half a second, holds for the bar, fades out over what rings past it.</summary>
    static float Pad(float t) => MathF.Min(1f, t / 0.5f) * Math.Clamp((BarSeconds + 0.6f - t) / 0.8f, 0f, 1f);

    static float Pluck(float t, float decaySeconds) => MathF.Min(1f, t / 0.005f) * MathF.Exp(-t / decaySeconds);

    /// <summary>A note with a second harmonic that fades faster than the first, added round the loop.</summary>
    static void AddNote(float[] loop, float start, float length, float hertz, float level, Func<float, float> envelope, float brightness)
    {
        int first = (int)(start * Synth.Rate), count = (int)(length * Synth.Rate);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Synth.Rate;
            float p = MathF.Tau * hertz * t;
            float wave = MathF.Sin(p) + brightness * MathF.Exp(-t * 3f) * MathF.Sin(2 * p);
            loop[(first + i) % loop.Length] += level * envelope(t) * wave;
        }
    }
}
