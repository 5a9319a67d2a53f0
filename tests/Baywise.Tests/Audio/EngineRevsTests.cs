using Baywise.Game.Audio;

namespace Baywise.Tests.Audio;

public class EngineRevsTests
{
    [Theory]
    [InlineData(0f, 20f, 0f, 0f, 0f)]          // standing, foot off: idle
    [InlineData(0f, 20f, 1f, 0.3f, 0.45f)]     // standing, foot down: the clutch lets the revs rise part way
    [InlineData(10f, 20f, 0f, 0.5f, 0.5f)]     // coasting at half the gear's top speed
    [InlineData(20f, 20f, 1f, 1f, 1f)]         // at the top of the gear
    [InlineData(35f, 20f, 1f, 1f, 1f)]         // faster than the gear allows (downhill, pushed): never past the top
    [InlineData(10f, 0f, 1f, 0.3f, 0.45f)]     // a gear with no top speed gives no load
    public void The_target_follows_speed_through_the_gear_and_the_throttle(float kmh, float gearTop, float throttle, float min, float max) =>
        Assert.InRange(EngineRevs.Target(kmh, gearTop, throttle), min, max);

    [Fact]
    public void A_shift_up_at_the_same_speed_drops_the_target()
    {
        float first = EngineRevs.Target(18f, 20f, 1f), second = EngineRevs.Target(18f, 32f, 1f);
        Assert.True(second < first - 0.3f, $"{first} then {second}");
    }

    [Fact]
    public void Revs_rise_smoothly_fall_faster_and_ignore_a_broken_target()
    {
        var revs = new EngineRevs();
        revs.Step(1f, 1f / 60f);
        Assert.InRange(revs.Value, 0.05f, 0.2f);
        for (int i = 0; i < 60; i++)
            revs.Step(1f, 1f / 60f);
        Assert.InRange(revs.Value, 0.99f, 1f);
        revs.Step(float.NaN, 1f / 60f);
        revs.Step(0f, -1f);
        Assert.InRange(revs.Value, 0.99f, 1f);
        revs.Step(0f, 0.1f);
        float fallen = 1f - revs.Value;
        var rising = new EngineRevs();
        rising.Step(1f, 0.1f);
        Assert.True(fallen > rising.Value, $"fell {fallen} while rising took {rising.Value}");
    }
}
