/*
 * Presses items in the garage's sensor picker and reads the gap texts of the front and back
 * preview rows while the game runs. For each item the text must appear at the right ends, fall
 * while the preview lasts, and be empty again once it is over.
 */
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Menu;
using Baywise.Game.Scenes;
using Xunit;

namespace Baywise.Tests.Game;

/// <summary>The garage's sensor preview shows the level's sensor rows, with a sample gap, for the item pressed.</summary>
[Collection(GameCollection.Name)]
public class SensorPreviewTests
{
    [Fact]
    public void The_pressed_items_rows_show_a_closing_sample_gap_then_go()
    {
        var (game, menu) = TestGame.Garage(0);
        var preview = game.Scene.FindObjectOfType<SensorPreview>()!;
        var (front, back) = (preview.Front, preview.Back);
        Assert.Equal((SensorEnds.Front, SensorEnds.Back), (front.End, back.End));
        game.Press("SensorsButton");
        game.Run(1.2);
        Assert.Equal("", front.Gap.Text + back.Gap.Text);

        // Item by item: front only, back only, both.
        foreach (var (item, frontShown, backShown) in new[] { (1, true, false), (2, false, true), (3, true, true) })
        {
            menu.SensorsWorking(item);
            game.Run(0.3);
            Assert.Equal((frontShown, backShown), (front.Gap.Text != "", back.Gap.Text != ""));
            string early = (frontShown ? front : back).Gap.Text;
            // Both samples belong to one preview. The texts are compared character by character,
            // so a later "0.8" sorts before an earlier "1.2".
            game.Run(1.2);
            string late = (frontShown ? front : back).Gap.Text;
            Assert.True(string.CompareOrdinal(late, early) < 0, $"the sample gap did not close: {early} then {late}");
            game.Run(MainMenuHandler.SensorPreviewSeconds);
            Assert.Equal("", front.Gap.Text + back.Gap.Text);
        }
        Assert.Empty(game.Runtime.Errors);
    }
}
