using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ui;
using Baywise.Game.Workshop;
using static Baywise.Game.Workshop.WorkshopWords;

namespace Baywise.Game.Scenes;

/// <summary>
/// The workshop's right-hand panel: the level's fields with a button either side to step them, the selection and
/// what can be done to it, the history, where to start from, and the way out.
/// </summary>
public static class WorkshopSidePanel
{
    const float RowHeight = 50f, Step = 52f, Width = 540f;

    /// <summary>Builds the panel and returns its Back button, which B and Escape press.</summary>
    public static GameObject Build(GameObject canvas, WorkshopEditor editor, WorkshopReadout readout, WorkshopDoor door)
    {
        var panel = UiKit.Node(canvas, "SidePanel", UiKit.TopRight, new Vector2(-10, -10), new Vector2(Width, 1060));
        UiKit.Image(panel, UiPalette.Panel, 18f, catchesTouches: true);
        float y = -14 - RowHeight / 2;
        var rows = new Rows(panel, editor, readout);

        rows.Field(ref y, "Category", Category, nameof(WorkshopEditor.PreviousMode), nameof(WorkshopEditor.NextMode));
        rows.Field(ref y, "Name", Name, null, null, valueWidth: 235);
        rows.Button(panel, "Rename", "Rename", new Vector2(Width - 80, y + Step), new Vector2(130, RowHeight - 6), nameof(WorkshopEditor.Rename));
        rows.Field(ref y, "Theme", e => e.Draft.Level.Theme, nameof(WorkshopEditor.PreviousTheme), nameof(WorkshopEditor.NextTheme));
        rows.Field(ref y, "Hits allowed", e => e.Draft.Level.AllowedHits.ToString(System.Globalization.CultureInfo.InvariantCulture), nameof(WorkshopEditor.FewerHits), nameof(WorkshopEditor.MoreHits));
        rows.Field(ref y, "Par time", e => Number(e.Draft.Level.ParTime) + " s", nameof(WorkshopEditor.ShorterPar), nameof(WorkshopEditor.LongerPar));
        rows.Field(ref y, "Park", e => e.Draft.Level.Facing switch { "forward" => "nose first", "reverse" => "backed in", _ => "either way" },
            nameof(WorkshopEditor.PreviousFacing), nameof(WorkshopEditor.NextFacing));
        rows.Field(ref y, "Bay width", e => Number(e.Draft.Level.Finish.Width) + " m", nameof(WorkshopEditor.NarrowerBay), nameof(WorkshopEditor.WiderBay));
        rows.Field(ref y, "Bay length", e => Number(e.Draft.Level.Finish.Length) + " m", nameof(WorkshopEditor.ShorterBay), nameof(WorkshopEditor.LongerBay));
        rows.Field(ref y, "Ground", e => $"{Number(e.Draft.Level.Width)} m wide", nameof(WorkshopEditor.NarrowerGround), nameof(WorkshopEditor.WiderGround));
        rows.Field(ref y, "", e => $"{Number(e.Draft.Level.Depth)} m deep", nameof(WorkshopEditor.ShallowerGround), nameof(WorkshopEditor.DeeperGround));

        y -= 8;
        rows.Field(ref y, "Selected", Selection, null, null, valueWidth: 370);
        rows.Field(ref y, "Turn", _ => "Q / E", nameof(WorkshopEditor.RotateLeft), nameof(WorkshopEditor.RotateRight));
        rows.Field(ref y, "Length", Length, nameof(WorkshopEditor.Shorter), nameof(WorkshopEditor.Longer));
        rows.Field(ref y, "Style", Style, nameof(WorkshopEditor.PreviousVariant), nameof(WorkshopEditor.NextVariant));
        rows.Pair(ref y, ("Reverse", nameof(WorkshopEditor.FlipReverse)), ("Delete", nameof(WorkshopEditor.DeleteSelected)));
        var (undo, redo) = rows.Pair(ref y, ("Undo", nameof(WorkshopEditor.Undo)), ("Redo", nameof(WorkshopEditor.Redo)));
        readout.Enable(undo.GetComponent<UiButton>()!, e => e.Draft.CanUndo);
        readout.Enable(redo.GetComponent<UiButton>()!, e => e.Draft.CanRedo);

        y -= 8;
        rows.Pair(ref y, ("New map", nameof(WorkshopEditor.NewMap)), ("Open", nameof(WorkshopEditor.CopyLevel)));
        rows.Field(ref y, "Open", Source, nameof(WorkshopEditor.PreviousCopy), nameof(WorkshopEditor.NextCopy));

        var back = UiKit.Button(panel, "WorkshopBack", "Back", ButtonStyle.Quiet, UiKit.BottomLeft, new Vector2(Width / 2, 44), new Vector2(Width - 40, 64));
        back.Bind(ButtonBinding.Call(door, nameof(WorkshopDoor.LeaveWorkshop)));
        return back;
    }

    /// <summary>Lays out the panel's rows from the top down.</summary>
    sealed class Rows(GameObject panel, WorkshopEditor editor, WorkshopReadout readout)
    {
        public void Field(ref float y, string label, Func<WorkshopEditor, string> value, string? less, string? more, float valueWidth = 234)
        {
            Text(label, new Vector2(20, y), 156, TextAlign.Left, UiPalette.TextMuted);
            var shown = Text(value(editor), new Vector2(less == null ? 160 : 234, y), less == null ? valueWidth : valueWidth - 14, less == null ? TextAlign.Left : TextAlign.Center, UiPalette.Text);
            readout.Show(shown, value);
            if (less != null)
                Button(panel, label + "Less", "<", new Vector2(204, y), new Vector2(56, RowHeight - 6), less);
            if (more != null)
                Button(panel, label + "More", ">", new Vector2(Width - 50, y), new Vector2(56, RowHeight - 6), more);
            y -= Step;
        }

        public (GameObject, GameObject) Pair(ref float y, (string Text, string Operation) left, (string Text, string Operation) right)
        {
            var a = Button(panel, left.Text.Replace(" ", ""), left.Text, new Vector2(Width / 4 + 10, y), new Vector2(Width / 2 - 30, RowHeight - 4), left.Operation);
            var b = Button(panel, right.Text.Replace(" ", ""), right.Text, new Vector2(Width * 3 / 4 - 10, y), new Vector2(Width / 2 - 30, RowHeight - 4), right.Operation);
            y -= Step;
            return (a, b);
        }

        public GameObject Button(GameObject parent, string name, string text, Vector2 position, Vector2 size, string operation)
        {
            var button = UiKit.Button(parent, name, text, ButtonStyle.Secondary, UiKit.TopLeft, position, size);
            button.GetComponent<RectTransform>()!.Pivot = UiKit.Centre;
            if (button.FindChild("Label")?.GetComponent<UiText>() is { } label)
                label.FontSize = 26;
            button.Bind(ButtonBinding.Call(editor, operation));
            return button;
        }

        UiText Text(string text, Vector2 position, float width, TextAlign align, Rgba colour)
        {
            var label = UiKit.Label(panel, "Text", text, 26, colour, UiKit.TopLeft, position, new Vector2(width, RowHeight), align: align);
            label.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
            return label;
        }
    }
}
