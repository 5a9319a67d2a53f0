using Baywise.Engine;
using Baywise.Game.Ui;

namespace Baywise.Game.Workshop;

/// <summary>
/// Keeps the editor's words on screen current: each label with the text it shows, the palette's chosen tool lit,
/// the history buttons pressable only when there is a step to take. Redone only when the editor changes.
/// </summary>
public sealed class WorkshopReadout : Behaviour
{
    readonly List<(UiText Label, Func<WorkshopEditor, string> Text)> _labels = new();
    readonly List<(UiButton Button, Func<WorkshopEditor, bool> Pressable)> _buttons = new();
    readonly List<(UiImage Image, int Tool)> _tools = new();
    int _shown = -1;

    public WorkshopEditor? Editor { get; set; }

    /// <summary>The panel's menu, whose keys stand aside while a name is typed.</summary>
    public UiMenu? Menu { get; set; }

    public void Show(UiText label, Func<WorkshopEditor, string> text) => _labels.Add((label, text));

    public void Enable(UiButton button, Func<WorkshopEditor, bool> pressable) => _buttons.Add((button, pressable));

    public void Light(UiImage image, int tool) => _tools.Add((image, tool));

    protected override void LateUpdate()
    {
        if (Editor == null || Editor.ViewVersion == _shown)
            return;
        _shown = Editor.ViewVersion;
        foreach (var (label, text) in _labels)
            label.Text = text(Editor);
        foreach (var (button, pressable) in _buttons)
            button.Interactable = pressable(Editor);
        foreach (var (image, tool) in _tools)
        {
            bool picked = tool == Editor.ToolIndex;
            image.Color = picked ? UiPalette.Amber : UiPalette.Slate;
            image.BottomColor = picked ? UiPalette.AmberDeep : UiPalette.SlateDeep;
            // Dark ink on the amber, as on every lit choice: light text on it reads at 2:1.
            if (image.GameObject.FindChild("Label")?.GetComponent<UiText>() is { } label)
                label.Color = picked ? UiPalette.TextDark : UiPalette.Text;
        }
        if (Menu != null)
            Menu.KeysWalk = !Editor.Typing;
    }
}
