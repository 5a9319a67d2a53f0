using Baywise.Engine;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;
using Baywise.Game.Ui;
using Baywise.Tests.Game;

namespace Baywise.Tests.Parking;

/// <summary>The level list tells each open level's best park; a locked level shows only its lock and its name.</summary>
[Collection(GameCollection.Name)]
public class LevelButtonStarsTests
{
    [Fact]
    public void Open_levels_show_their_best_stars_and_locked_ones_their_lock_and_name_without_stars()
    {
        var (game, menu) = TestGame.Garage(0, g =>
        {
            g.Store.SetInt("MiniCoopUnlock", 2);
            g.Runtime.Services.Get<ParkRecords>().Offer(0, 0, new ParkBest(2, 91, 18f));
        });
        game.Press("SelectionPlayButton");
        game.Run(3.1);

        UiImage[] Stars(int level) => menu.MiniCooperLevels[level].GetComponent<LevelButtonStars>()!.Stars;
        // Earned stars are gold, as on the complete panel; the others barely show.
        bool Lit(UiImage star) => star.Color == UiPalette.Amber;
        Assert.Equal(new[] { true, true, false }, Stars(0).Select(Lit));
        Assert.All(Stars(1), star => Assert.True(star.GameObject.ActiveInHierarchy));
        Assert.All(Stars(1), star => Assert.False(Lit(star)));

        var locked = menu.MiniCooperLevels[5];
        Assert.True(locked.GetChild(2).ActiveSelf);
        Assert.All(Stars(5), star => Assert.False(star.GameObject.ActiveInHierarchy));
        Assert.Equal("Level 6", locked.GetChild(2).FindChild("Caption")!.GetComponent<UiText>()!.Text);
    }
}
