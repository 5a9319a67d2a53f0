using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The not-enough-coins message; its button closes it.</summary>
public static class NotEnoughCoins
{
    public static GameObject Build(GameObject canvas)
    {
        var panel = UiKit.Blocker(canvas, "NotEnoughCash", UiPalette.Dim);
        var card = UiKit.Card(panel, "Card", UiKit.Centre, Vector2.Zero, new Vector2(860, 440));
        UiKit.Icon(card, "Coin", Icons.Coin, Rgba.White, UiKit.Top, new Vector2(0, -90), new Vector2(110, 110));
        UiKit.Label(card, "Message", "Not enough coins", 60, UiPalette.Text, UiKit.Centre, new Vector2(0, 20), new Vector2(800, 90), bold: true);
        UiKit.Label(card, "Hint", "Finish levels to earn 500 coins each.", 38, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, -50), new Vector2(800, 60));
        var ok = UiKit.Button(card, "NotEnoughCashOk", "OK", ButtonStyle.Primary, UiKit.Bottom, new Vector2(0, 90), new Vector2(300, 110));
        ok.Bind(ButtonBinding.SetActive(panel, false));
        PadMenus.Walk(panel, ok, ok);
        panel.SetActive(false);
        return panel;
    }
}
