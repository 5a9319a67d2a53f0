/*
 * Checks that keys reach the on-screen buttons only while no panel covers them, by counting clicks
 * and watching the pause panel after each tap.
 */
using Baywise.Engine;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>The level's keys click their on-screen buttons as the pointer would: not through a panel.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelKeysTests
{
    [Fact]
    public void Keys_click_the_shown_buttons_and_nothing_under_the_pause_or_fail_panel()
    {
        var g = new LevelGame(1, 0);
        g.Run(1.1);
        var gearUp = g.Level.DriveGear.GetComponent<UiButton>()!;
        g.Game.Tap(Key.E);
        Assert.Equal(1, gearUp.ClickCount);

        g.Game.Tap(Key.Escape);
        Assert.True(g.Level.PausePannel.ActiveSelf);
        g.Game.Tap(Key.E);
        // The count is still the one click from before the pause, so E did nothing under the
        // panel.
        Assert.Equal(1, gearUp.ClickCount);
        g.Press("PausePannelResume");

        g.Level.FailGame();
        // A frame passes with the fail panel up before Escape is tapped.
        g.Game.Host.RunFrame();
        g.Game.Tap(Key.Escape);
        Assert.False(g.Level.PausePannel.ActiveSelf, "Escape must not pause over the fail panel");
    }

    [Fact]
    public void Escape_pauses_and_escape_again_resumes_without_pausing_once_more()
    {
        var g = new LevelGame(1, 0);
        g.Run(1.1);
        g.Game.Tap(Key.Escape);
        Assert.True(g.Level.PausePannel.ActiveSelf);
        g.Game.Tap(Key.Escape);
        // The short run after the second tap would reveal a pause panel that opened again.
        g.Run(0.2);
        Assert.False(g.Level.PausePannel.ActiveSelf);
        Assert.True(g.Level.Player.ActiveSelf);
    }
}
