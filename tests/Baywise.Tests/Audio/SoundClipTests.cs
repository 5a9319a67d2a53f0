/*
 * Checks the samples of the clips in GameSounds.All without playing them. The Clips table drives
 * the test of length and loudness, and a second test holds that table and the game's list to the
 * same names, so a new clip needs a row here. The looping clips are also checked at the seam, and
 * ClipLevels, which the loudness check relies on, is tested on signals with known levels.
 */
using Baywise.Engine;
using Baywise.Game.Audio;

namespace Baywise.Tests.Audio;

public class SoundClipTests
{
    /// <summary>Every clip the game plays, with the length it should have in seconds.</summary>
    public static TheoryData<string, float, float> Clips => new()
    {
        { "button click", 0.03f, 0.2f },
        { "engine start", 0.8f, 2.5f },
        { "spray", 0.3f, 1.5f },
        { "rim change", 0.3f, 1.2f },
        { "sensor beep", 0.5f, 2f },
        { "hit", 0.2f, 1f },
        { "sensor warning", 0.3f, 1.5f },
        { "finish", 0.6f, 2.5f },
        { "reverse beep", 0.6f, 3f },
        { "engine", 0.5f, 2f },
        { "tyre screech", 0.5f, 2f },
        { "crash", 0.3f, 1.5f },
        { "menu music", 8f, 40f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_exists_is_audible_and_never_clips(string name, float minSeconds, float maxSeconds)
    {
        // Assert.Single fails on a missing name and on a duplicate, and hands back the one match.
        var clip = Assert.Single(GameSounds.All, c => c.Name == name);
        Assert.Equal(Synth.Rate, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        var levels = ClipLevels.Of(clip);
        // In amplitude, -12 dB is about 0.25 and -0.5 dB about 0.94, so a peak must be clearly
        // audible yet stay short of full scale.
        Assert.InRange(levels.PeakDb, -12, -0.5);
        Assert.InRange(levels.RmsDb, -30, -6);
    }

    [Fact]
    public void The_game_plays_no_clip_the_table_does_not_check()
    {
        var names = GameSounds.All.Select(c => c.Name).ToArray();
        Assert.Equal(names.Distinct().Count(), names.Length);
        // Both sides are sorted, so list order is irrelevant, and a name missing from either side
        // fails.
        Assert.Equal(Clips.Select(row => (string)row[0]).Order(), names.Order());
    }

    /// <summary>A loop whose end does not meet its start clicks on every pass.</summary>
    [Theory]
    [InlineData("engine")]
    [InlineData("tyre screech")]
    [InlineData("menu music")]
    public void Loops_run_from_their_end_into_their_start_without_a_jump(string name)
    {
        var s = GameSounds.All.Single(c => c.Name == name).Samples;
        float largestStep = 0;
        for (int i = 1; i < s.Length; i++)
            largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // On a repeat the last sample is followed by the first, so the seam counts as one more
        // step. Measuring it against the clip's own largest step gives a rough sound more room
        // than a smooth one.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"the seam jumps {MathF.Abs(s[0] - s[^1])}, more than any step inside ({largestStep})");
    }

    [Fact]
    public void Levels_of_silence_and_of_a_full_scale_square_wave()
    {
        var silent = ClipLevels.Of(new AudioClip("quiet", new float[100], Synth.Rate));
        Assert.Equal(double.NegativeInfinity, silent.PeakDb);
        // Samples of 1 and -1 all square to 1, so the RMS equals the peak and both come to 0 dB.
        var square = ClipLevels.Of(new AudioClip("square", Enumerable.Range(0, 100).Select(i => i % 2 == 0 ? 1f : -1f).ToArray(), Synth.Rate));
        Assert.Equal(0, square.PeakDb, 6);
        Assert.Equal(0, square.RmsDb, 6);
    }
}
