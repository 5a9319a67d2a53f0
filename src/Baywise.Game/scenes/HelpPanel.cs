using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Settings;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The controls help over everything else: a table of action, key and gamepad, and the window's own keys.</summary>
public static class HelpPanel
{
    const float RowHeight = 54, TableTop = -215;
    static readonly Vector2 CardSize = new(1840, 1040);
    static readonly (float Left, float Width)[] Columns = { (-840, 420), (-400, 380), (-10, 340) };

    static readonly (string Action, string Key, string Pad)[] WindowRows =
    {
        ("This help", "F1", ""),
        ("Fullscreen", "F11  or  Alt+Enter", ""),
    };

    public static HelpOverlay Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "HelpCanvas", SettingsPanel.SortOrder + 1);
        var panel = UiKit.Blocker(canvas, "HelpPannel", UiPalette.Dim);
        var help = canvas.AddComponent(new HelpOverlay { Panel = panel });
        var card = UiKit.Card(panel, "Card", UiKit.Centre, Vector2.Zero, CardSize);
        canvas.GetComponent<Canvas>()!.Room = CardSize + new Vector2(40, 40);
        UiKit.Label(card, "Title", "Controls", 76, UiPalette.Text, UiKit.Top, new Vector2(0, -36), new Vector2(800, 100), bold: true);
        var back = UiKit.Button(card, "HelpBack", "Back", ButtonStyle.Quiet, UiKit.TopLeft, new Vector2(170, -82), new Vector2(260, 96), Icons.Back);
        back.Bind(ButtonBinding.Call(help, nameof(HelpOverlay.CloseHelp)));
        PadMenus.Walk(panel, back, back);

        Cells(card, "Heading", TableTop + RowHeight, ("ACTION", "KEY", "GAMEPAD"), UiPalette.TextMuted, 30, bold: true);
        var actions = KeyBindings.Actions;
        var keys = new UiText[actions.Count];
        for (int i = 0; i < actions.Count; i++)
            keys[i] = Cells(card, "Row" + actions[i], TableTop - i * RowHeight, (DrivingActionNames.Title(actions[i]), "", DrivingActionNames.Gamepad(actions[i])), UiPalette.Text, 36, stripe: i % 2 == 0);
        for (int i = 0; i < WindowRows.Length; i++)
            Cells(card, "WindowRow" + i, TableTop - (actions.Count + i) * RowHeight - 16, WindowRows[i], UiPalette.TextMuted, 32);
        help.Keys = keys;
        ParkAidsHelp.Build(card, TableTop + RowHeight);
        UiKit.Label(card, "Footer", "F1 or Esc closes this.  Keys can be changed in Settings.", 30, UiPalette.TextMuted, UiKit.Bottom, new Vector2(0, 16), new Vector2(1200, 50));
        panel.SetActive(false);
        return help;
    }

    /// <summary>One row of three cells; returns the key cell, which the help fills when it opens.</summary>
    static UiText Cells(GameObject card, string name, float y, (string Action, string Key, string Pad) text, Rgba colour, float size, bool bold = false, bool stripe = false)
    {
        var row = UiKit.Node(card, name, UiKit.Top, new Vector2(0, y), new Vector2(1740, RowHeight));
        if (stripe)
            UiKit.Image(row, UiPalette.SlateDeep.WithAlpha(0.6f), 14f);
        Cell(row, "Action", 0, text.Action, size, colour, bold);
        var key = Cell(row, "Key", 1, text.Key, size, bold ? colour : UiPalette.Amber, true);
        Cell(row, "Pad", 2, text.Pad, size, colour, bold);
        return key;
    }

    static UiText Cell(GameObject row, string name, int column, string text, float size, Rgba colour, bool bold)
    {
        var (left, width) = Columns[column];
        return UiKit.Label(row, name, text, size, colour, UiKit.Centre, new Vector2(left + width / 2f, 0), new Vector2(width, RowHeight), bold, TextAlign.Left);
    }
}
