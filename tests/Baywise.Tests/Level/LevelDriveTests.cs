using Baywise.Game.Level;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>A whole level played in the real level scene: the autopilot drives, the contact rules and the outcome do the rest.</summary>
[Collection(GameCollection.Name)]
public class LevelDriveTests
{
    [Fact]
    public void Driving_into_the_finish_bay_pays_500_coins_and_opens_the_next_level()
    {
        var g = new LevelGame(0, 0, before: t => { t.Store.SetInt("Coins", 1000); t.Store.SetInt("MiniCoopUnlock", 1); });
        g.Run(1.1);
        var pilot = g.Level.Player.AddComponent<Autopilot>();
        pilot.Follow(LevelLibrary.ForMode(0)[0]);
        Assert.True(g.Game.Host.RunUntil(() => g.Level.CompletePannel.ActiveSelf, 120), "the level was not finished");
        Assert.Equal(1500, g.Game.Store.GetInt("Coins"));
        Assert.Equal(2, g.Game.Store.GetInt("MiniCoopUnlock"));
        Assert.False(g.Level.FailPannel.ActiveSelf);
        Assert.Empty(g.Game.Runtime.Errors);
    }
}
