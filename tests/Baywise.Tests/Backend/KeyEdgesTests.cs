using Baywise.Backend;
using Baywise.Engine;
using Xunit;

namespace Baywise.Tests.Backend;

/// <summary>Key presses shorter than a frame, as a slow frame sees them: queued as pressed, already up when read.</summary>
public class KeyEdgesTests
{
    static bool[] Down(params Key[] keys)
    {
        var down = new bool[KeyMap.EngineKeyCount];
        foreach (var k in keys)
            down[(int)k] = true;
        return down;
    }

    [Fact]
    public void A_modifier_and_a_key_tapped_between_two_frames_read_as_the_shortcut_and_are_let_go_the_frame_after()
    {
        var input = new InputState();
        var edges = new KeyEdges();
        edges.Feed(input, new[] { Key.LeftControl, Key.Z }, Down());
        Assert.True(input.WasPressed(Key.Z));
        Assert.True(input.IsHeld(Key.LeftControl), "the quick Ctrl was already up when the Z was read");
        edges.Feed(input, Array.Empty<Key>(), Down());
        Assert.False(input.IsHeld(Key.LeftControl));
        Assert.False(input.IsHeld(Key.Z));
        Assert.True(input.WasReleased(Key.Z));
    }

    [Fact]
    public void A_key_held_through_frames_is_pressed_once_and_let_go_when_it_comes_up()
    {
        var input = new InputState();
        var edges = new KeyEdges();
        edges.Feed(input, new[] { Key.W }, Down(Key.W));
        edges.Feed(input, Array.Empty<Key>(), Down(Key.W));
        Assert.True(input.IsHeld(Key.W));
        Assert.Equal(new[] { Key.W }, input.Typed);
        edges.Feed(input, Array.Empty<Key>(), Down());
        Assert.False(input.IsHeld(Key.W));
    }
}
