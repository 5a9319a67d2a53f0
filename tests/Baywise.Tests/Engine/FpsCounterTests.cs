/*
 * Runs an FpsCounter at chosen frame lengths and reads the text it writes to its label, checking
 * both the number shown and how often it is renewed.
 */
using Baywise.Engine;

namespace Baywise.Tests.Engine;

public sealed class FpsCounterTests
{
    static (EngineFixture F, FpsCounter Counter) Counter()
    {
        var f = new EngineFixture();
        var go = f.Scene.CreateObject("Fps");
        var label = go.AddComponent<UiText>();
        return (f, go.AddComponent(new FpsCounter { Label = label }));
    }

    [Theory]
    [InlineData(60, "60 FPS")]
    [InlineData(30, "30 FPS")]
    [InlineData(4, "4 FPS")]
    [InlineData(2000, "999+ FPS")]
    public void The_counter_reads_the_real_frame_rate_even_past_the_stall_limit(int fps, string text)
    {
        var (f, counter) = Counter();
        var host = new HeadlessHost(f.Runtime, 1f / fps);
        // Covers just over one second: at 4 FPS, 5 frames of 0.25 s make 1.25 s.
        host.RunFrames(Math.Max(fps, 2) + 1);
        Assert.Equal(text, counter.Label.Text);
    }

    [Fact]
    public void The_text_changes_twice_a_second_and_a_steady_rate_reuses_the_same_string()
    {
        var (f, counter) = Counter();
        // Half a second is 30 frames at 60 FPS, so the label is still empty after 29.
        f.Frame(29);
        Assert.Equal("", counter.Label.Text);
        f.Frame(1);
        string first = counter.Label.Text;
        Assert.Equal("60 FPS", first);
        f.Frame(30);
        // Compares references, so an equal but newly built string would fail.
        Assert.Same(first, counter.Label.Text);
    }
}
