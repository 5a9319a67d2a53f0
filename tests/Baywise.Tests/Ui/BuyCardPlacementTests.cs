using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Settings;
using Baywise.Tests.Game;

namespace Baywise.Tests.Ui;

/// <summary>The buy choice opens beside the shop's picker, never over it, so the player still sees every item while deciding.</summary>
[Collection(GameCollection.Name)]
public class BuyCardPlacementTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void The_buy_card_keeps_clear_of_the_picker_and_hides_the_done_button_whole(int width, int height)
    {
        var (game, menu) = TestGame.Garage(0);
        var screen = new Vector2(width, height);
        game.Runtime.ScreenSize = screen;
        menu.Sliders(0);
        menu.UnlockColors();
        game.Run(3);
        menu.BuyColor(3);
        game.Run(0.5);
        foreach (float scale in new[] { 1f, GameSettings.InterfaceScales[^1] })
        {
            game.Runtime.InterfaceScale = scale;
            var layout = new List<UiElement>();
            UiLayout.Build(game.Scene, screen, layout);
            UiElement Box(GameObject go) => layout.Single(e => e.Object == go);
            var card = Box(menu.BuyColorsPannel.FindChild("Card")!);
            var picker = Box(menu.ColorPicker[0].GameObject);
            var done = Box(menu.SpecificationBuyButtons[0]);
            string where = $"at {width}x{height}, interface {scale:0.0}";
            Assert.True(card.Position.X + card.Size.X <= picker.Position.X, $"{where}: the card ({card.Position.X}..{card.Position.X + card.Size.X}) runs over the picker from {picker.Position.X}");
            Assert.True(card.Position.X <= done.Position.X && card.Position.Y <= done.Position.Y && card.Position.X + card.Size.X >= done.Position.X + done.Size.X
                && card.Position.Y + card.Size.Y >= done.Position.Y + done.Size.Y, $"{where}: the Done button peeks out from under the card");
        }
    }
}
