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
        Assert.Equal(1, gearUp.ClickCount);
        g.Press("PausePannelResume");

        g.Level.FailGame();
        g.Game.Host.RunFrame();
        g.Game.Tap(Key.Escape);
        Assert.False(g.Level.PausePannel.ActiveSelf, "Escape must not pause over the fail panel");
    }
}
