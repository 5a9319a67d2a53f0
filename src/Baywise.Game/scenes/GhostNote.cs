using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The ghost of the level's best run, and the note at the level start that says the time to beat.</summary>
public static class GhostNote
{
    public static RunGhost Build(GameObject canvas, GameManagerClassical level)
    {
        // Under the level's name, drawn like a card but catching no clicks: it stands over the level, not a control.
        var note = UiKit.Slot(canvas, "TimeToBeat", UiKit.Top, new Vector2(0, -262), new Vector2(520, 84));
        var plate = UiKit.Image(note, UiPalette.Panel.WithAlpha(0.97f), 28f);
        plate.OutlineColor = UiPalette.PanelEdge;
        plate.OutlineWidth = 3f;
        var text = UiKit.FillLabel(note, "Text", "", 44, UiPalette.Text, bold: true);
        note.SetActive(false);
        var ghost = level.GameObject.AddComponent<RunGhost>();
        ghost.Level = level;
        ghost.Note = note;
        ghost.NoteText = text;
        return ghost;
    }
}
