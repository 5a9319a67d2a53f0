/*
 * Checks that each driving action keeps one key of its own through any series of rebinds. The
 * tests start from the default bindings, call Rebind, and look at three results: the keys
 * themselves, the action it returns, and the Changed event. Rebind returns the action that had to
 * give up its key, or null when there was none.
 */
using Baywise.Engine;
using Baywise.Game.Settings;

namespace Baywise.Tests.Settings;

public sealed class KeyBindingsTests
{
    /// <summary>
    /// Two actions on one key would make the distinct count smaller than the number of actions;
    /// Key.None would mean an action without a key.
    /// </summary>
    static void AssertEveryActionHasItsOwnKey(KeyBindings keys)
    {
        var bound = KeyBindings.Actions.Select(a => keys[a]).ToList();
        Assert.DoesNotContain(Key.None, bound);
        Assert.Equal(bound.Count, bound.Distinct().Count());
    }

    [Fact]
    public void A_free_key_moves_the_action_and_frees_its_old_key()
    {
        var keys = new KeyBindings();
        int changes = 0;
        keys.Changed += () => changes++;
        Assert.Null(keys.Rebind(DrivingAction.Throttle, Key.I));
        Assert.Equal(Key.I, keys[DrivingAction.Throttle]);
        Assert.Equal(1, changes);
        AssertEveryActionHasItsOwnKey(keys);
    }

    [Fact]
    public void A_key_in_use_swaps_with_the_action_that_had_it()
    {
        var keys = new KeyBindings();
        // Throttle starts on W and Brake on S, so asking for S hands W to Brake instead of leaving
        // it without a key.
        Assert.Equal(DrivingAction.Brake, keys.Rebind(DrivingAction.Throttle, Key.S));
        Assert.Equal(Key.S, keys[DrivingAction.Throttle]);
        Assert.Equal(Key.W, keys[DrivingAction.Brake]);
        AssertEveryActionHasItsOwnKey(keys);
    }

    [Fact]
    public void Binding_an_action_to_its_own_key_changes_nothing()
    {
        var keys = new KeyBindings();
        int changes = 0;
        keys.Changed += () => changes++;
        // Escape is already the key for Pause, so there is nobody to swap with and no event is
        // raised.
        Assert.Null(keys.Rebind(DrivingAction.Pause, Key.Escape));
        Assert.Equal(0, changes);
    }

    [Fact]
    public void A_chain_of_swaps_never_leaves_an_action_unbound_and_reset_brings_the_defaults_back()
    {
        var keys = new KeyBindings();
        // The fixed seed repeats the same series on each run, and the small pool makes clashes
        // frequent.
        var random = new Random(7);
        var pool = new[] { Key.W, Key.S, Key.A, Key.D, Key.E, Key.Q, Key.C, Key.T, Key.Escape, Key.Space, Key.P, Key.D1 };
        for (int i = 0; i < 200; i++)
        {
            keys.Rebind(KeyBindings.Actions[random.Next(KeyBindings.Actions.Count)], pool[random.Next(pool.Length)]);
            AssertEveryActionHasItsOwnKey(keys);
        }
        keys.ResetAll();
        foreach (var action in KeyBindings.Actions)
            Assert.Equal(KeyBindings.DefaultFor(action), keys[action]);
    }

    [Theory]
    [InlineData(Key.None)]
    [InlineData(Key.F1)]
    [InlineData(Key.F11)]
    [InlineData(Key.Up)]
    [InlineData(Key.Left)]
    public void Keys_the_game_keeps_for_itself_are_refused(Key key)
    {
        var keys = new KeyBindings();
        Assert.False(KeyBindings.IsBindable(key));
        Assert.Throws<ArgumentException>(() => keys.Rebind(DrivingAction.GearUp, key));
        // The refusal comes before any change, so the action still has its default key.
        Assert.Equal(Key.E, keys[DrivingAction.GearUp]);
    }
}
