using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Menu;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The exit confirmation over the title menu.</summary>
public static class ExitPanel
{
    public static GameObject Build(GameObject canvas, MainMenuHandler menu)
    {
        var panel = UiKit.Blocker(canvas, "ExitPannel", UiPalette.Dim);
        var card = UiKit.Card(panel, "Card", UiKit.Centre, Vector2.Zero, new Vector2(900, 560));
        UiKit.Label(card, "Question", "Leave Baywise?", 68, UiPalette.Text, UiKit.Top, new Vector2(0, -70), new Vector2(800, 100), bold: true);
        var note = UiKit.Label(card, "Note", LeaveNote.Saved, 40, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 60), new Vector2(800, 130));
        // A reason why saving fails can be long: it wraps inside the card.
        note.Wrap = true;

        var no = UiKit.Button(card, "ExitNo", "Stay", ButtonStyle.Secondary, UiKit.Bottom, new Vector2(-200, 100), new Vector2(340, 110));
        no.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.ExitNo)));
        no.Bind(ButtonBinding.SetActive(panel, false));
        var yes = UiKit.Button(card, "ExitYes", "Leave", ButtonStyle.Danger, UiKit.Bottom, new Vector2(200, 100), new Vector2(340, 110));
        yes.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.Quit)));
        var show = UiKit.Button(card, "ShowDataFolder", "Show the folder", ButtonStyle.Quiet, UiKit.Centre, new Vector2(0, -60), new Vector2(380, 70));
        show.SetActive(false);
        var leaveNote = card.AddComponent(new LeaveNote { Label = note, Leave = yes.FindChild("Label")!.GetComponent<UiText>()!, ShowFolderButton = show });
        show.Bind(ButtonBinding.Call(leaveNote, nameof(LeaveNote.ShowFolder)));
        PadMenus.Walk(panel, no, no);
        panel.SetActive(false);
        return panel;
    }
}
