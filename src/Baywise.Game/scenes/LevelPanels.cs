using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Level;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The level's outcome panels: pause, complete, fail, revive, the next-mode notice and the loading cover.</summary>
public static class LevelPanels
{
    public static void Build(GameObject canvas, GameManagerClassical level)
    {
        level.PausePannel = Panel(canvas, "PausePannel", "Paused", "The vehicle waits where you left it.", out var pause);
        var resume = Row(pause, level, (nameof(GameManagerClassical.Resume), "Resume", ButtonStyle.Primary, Icons.Play),
            (nameof(GameManagerClassical.Restart), "Restart", ButtonStyle.Secondary, Icons.Back),
            (nameof(GameManagerClassical.Home), "Menu", ButtonStyle.Quiet, Icons.Grid))[0];
        PadMenus.Walk(level.PausePannel, resume, resume);

        // Child 0 of the panel is its card: after the last level the card gives way to the next-mode notice.
        level.CompletePannel = Panel(canvas, "CompletePannel", "Parked!", "+500 coins", out var complete);
        Row(complete, level, (nameof(GameManagerClassical.Next), "Next", ButtonStyle.Primary, Icons.Forward),
            (nameof(GameManagerClassical.Restart), "Again", ButtonStyle.Secondary, Icons.Back),
            (nameof(GameManagerClassical.Home), "Menu", ButtonStyle.Quiet, Icons.Grid));
        PadMenus.Walk(level.CompletePannel);
        UiKit.Icon(complete, "Coin", Icons.Coin, Rgba.White, UiKit.Centre, new Vector2(-170, 40), new Vector2(70, 70));

        level.FailPannel = Panel(canvas, "FailPannel", "Too many hits", "Take it slower and watch the sensors.", out var fail);
        Row(fail, level, (nameof(GameManagerClassical.Restart), "Try again", ButtonStyle.Primary, Icons.Back),
            (nameof(GameManagerClassical.Home), "Menu", ButtonStyle.Quiet, Icons.Grid));
        PadMenus.Walk(level.FailPannel);

        level.RevivePannel = Panel(canvas, "RevivePannel", "One more try?", "Carry on with 5 more hits.", out var revive);
        var reviveButtons = Row(revive, level, (nameof(GameManagerClassical.Revive), "Carry on", ButtonStyle.Primary, Icons.Play),
            (nameof(GameManagerClassical.CancelRevive), "No thanks", ButtonStyle.Quiet, Icons.Back));
        PadMenus.Walk(level.RevivePannel, reviveButtons[0], reviveButtons[1]);

        level.loadingPannel = LoadingCover.Build(canvas);
        level.Notice = Panel(canvas, "ChoiceNotice", "That level is not there", "Your save named a level that does not exist. Back to the menu...", out _);
        level.NextModeUnlock = UiKit.Slot(canvas, "NextModeUnlock", UiKit.Top, new Vector2(0, -120), new Vector2(1000, 120));
        UiKit.Image(level.NextModeUnlock, UiPalette.Teal, 30f);
        UiKit.FillLabel(level.NextModeUnlock, "Text", "Every level of this ride done! Try another.", 44, UiPalette.TextDark, bold: true);
        level.NextModeUnlock.SetActive(false);
    }

    /// <summary>A dimmed full-screen panel with a card; the card's buttons go in <paramref name="card"/>.</summary>
    static GameObject Panel(GameObject canvas, string name, string title, string note, out GameObject card)
    {
        var panel = UiKit.Blocker(canvas, name, UiPalette.Dim);
        card = UiKit.Card(panel, "Card", UiKit.Centre, Vector2.Zero, new Vector2(1000, 600));
        UiKit.Label(card, "Title", title, 80, UiPalette.Text, UiKit.Top, new Vector2(0, -70), new Vector2(940, 110), bold: true);
        UiKit.Label(card, "Note", note, 42, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 40), new Vector2(940, 70));
        panel.SetActive(false);
        return panel;
    }

    static GameObject[] Row(GameObject card, GameManagerClassical level, params (string Operation, string Label, ButtonStyle Style, Texture Icon)[] buttons)
    {
        var made = new GameObject[buttons.Length];
        float width = 280, gap = 30, total = buttons.Length * width + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            float x = -total / 2 + width / 2 + i * (width + gap);
            made[i] = UiKit.Button(card, card.Parent!.Name + b.Label.Replace(" ", ""), b.Label, b.Style, UiKit.Bottom, new Vector2(x, 80), new Vector2(width, 110), b.Icon);
            made[i].Bind(ButtonBinding.Call(level, b.Operation));
        }
        return made;
    }
}
