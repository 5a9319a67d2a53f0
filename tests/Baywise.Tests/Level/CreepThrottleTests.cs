using Baywise.Game.Level;

namespace Baywise.Tests.Level;

public sealed class CreepThrottleTests
{
    [Fact]
    public void A_tap_creeps_holding_the_throttle_on_is_one_tap_and_the_next_tap_brakes_to_a_stop()
    {
        var creep = new CreepThrottle();
        Assert.Equal((1f, 0f), creep.Step(true, 0f, 0f));
        Assert.Equal((1f, 0f), creep.Step(true, 0f, 2f)); // still held: not a second tap
        Assert.Equal((0.5f, 0f), creep.Step(false, 0f, 4f));
        Assert.Equal((0f, 0f), creep.Step(false, 0f, 6f));
        Assert.True(creep.Creeping);

        Assert.Equal((0f, CreepThrottle.StoppingBrake), creep.Step(true, 0f, 5f));
        Assert.Equal((0f, CreepThrottle.StoppingBrake), creep.Step(false, 0f, 2f));
        Assert.Equal((0f, 0f), creep.Step(false, 0f, 0.1f));
        Assert.Equal((0f, 0f), creep.Step(false, 0f, 0f));
        Assert.False(creep.Creeping);
    }

    [Fact]
    public void The_brake_ends_a_creep_as_hard_as_it_is_pressed_and_a_reset_forgets_a_held_throttle()
    {
        var creep = new CreepThrottle();
        creep.Step(true, 0f, 0f);
        Assert.Equal((0f, 0.3f), creep.Step(false, 0.3f, 4f));
        Assert.Equal((0f, 0f), creep.Step(false, 0f, 3f));
        Assert.False(creep.Creeping);

        creep.Reset(throttleHeld: true);
        Assert.Equal((0f, 0f), creep.Step(true, 0f, 0f));
        Assert.False(creep.Creeping);
    }
}
