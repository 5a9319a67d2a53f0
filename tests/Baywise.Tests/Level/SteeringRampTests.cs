using Baywise.Game.Level;

namespace Baywise.Tests.Level;

public sealed class SteeringRampTests
{
    /// <summary>
    /// The wheel after holding <paramref name="keys"/> for <paramref name="seconds"/> in frames of 1/60 s, starting
    /// turned to <paramref name="from"/> (right of centre).
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0.1f, 5f, 1f, 0.1f)]     // a short tap turns the wheel a little
    [InlineData(0f, 1, 0.5f, 5f, 1f, 0.5f)]
    [InlineData(0f, -1, 0.9f, 5f, 1f, -0.9f)]   // about a second to full lock at parking speed...
    [InlineData(0f, 1, 1.2f, 5f, 1f, 1f)]       // ...and no further
    [InlineData(0f, 1, 0.5f, 60f, 1f, 0.75f)]   // a little quicker at speed
    [InlineData(0f, 1, 1f, 5f, 0.5f, 0.5f)]     // the sensitivity scales how fast it turns
    [InlineData(0f, 1, 0.5f, 5f, 1.5f, 0.75f)]
    [InlineData(1f, 0, 0.2f, 5f, 1f, 0.4f)]     // let go, it comes back three times as fast...
    [InlineData(1f, 0, 0.4f, 5f, 0.5f, 0f)]     // ...to the centre and no further, whatever the sensitivity
    [InlineData(1f, -1, 0.5f, 5f, 1f, -1f / 6f)] // the other key: back to the centre quickly, then on at the held rate
    public void The_wheel_turns_as_the_keys_are_held(float from, int keys, float seconds, float kmh, float sensitivity, float expected)
    {
        var ramp = new SteeringRamp();
        ramp.Step(1, from, 0f);
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
            ramp.Step(keys, 1f / 60f, kmh, sensitivity);
        Assert.Equal(expected, ramp.Value, 0.02f);
    }

    [Fact]
    public void One_long_frame_turns_the_wheel_as_far_as_the_same_time_in_short_ones()
    {
        var (whole, parts) = (new SteeringRamp(), new SteeringRamp());
        whole.Step(1, 1f, 0f);
        parts.Step(1, 1f, 0f);
        whole.Step(-1, 0.5f, 5f);
        for (int i = 0; i < 30; i++)
            parts.Step(-1, 1f / 60f, 5f);
        Assert.Equal(parts.Value, whole.Value, 0.001f);
    }

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(-1f, 0.5f, -1f)]   // full stick is full lock whatever the sensitivity
    [InlineData(1f, 1.5f, 1f)]
    [InlineData(0.5f, 0.5f, 0.25f)] // a gentler one turns a half-pushed stick less...
    [InlineData(-0.5f, 1.5f, -0.63f)] // ...a keener one more
    public void A_stick_turns_the_wheel_as_far_as_it_is_pushed_shaped_by_the_sensitivity(float stick, float sensitivity, float wheel) =>
        Assert.Equal(wheel, SteeringRamp.Stick(stick, sensitivity), 0.01f);
}
