/*
 * Runs key capture for the driving actions. RebindKey sets _capturing, Update then calls Capture
 * each frame until a key binds or Escape cancels, and RefreshKeys draws the waiting row from the
 * same field.
 */
using Baywise.Engine;
using Baywise.Game.Ui;

namespace Baywise.Game.Settings;

/// <summary>The key rows: a row waits for the next key, which binds; a key in use swaps, and the panel says so.</summary>
public sealed partial class SettingsMenu
{
    public UiText[] KeyLabels = Array.Empty<UiText>();
    public UiImage[] KeyButtons = Array.Empty<UiImage>();

    DrivingAction? _capturing;

    /// <summary>The action whose row waits for a key, if any.</summary>
    public DrivingAction? Capturing => _capturing;

    KeyBindings Keys => Settings.Keys;

    public void RebindKey(int action)
    {
        if (action < 0 || action >= KeyBindings.Actions.Count)
            return;
        _capturing = KeyBindings.Actions[action];
        CancelInvoke(nameof(ClearStatus));
        Status.Text = CapturePrompt(_capturing.Value);
        RefreshKeys();
    }

    public void ResetKeys()
    {
        // Cleared first, since ResetAll raises the change event that redraws the rows.
        _capturing = null;
        Keys.ResetAll();
        Say("Every key is back to its default.");
    }

    static string CapturePrompt(DrivingAction action) => $"Press a key for {DrivingActionNames.Title(action)} (Esc cancels)";

    void Capture()
    {
        var action = _capturing!.Value;
        foreach (var key in Input.Typed)
        {
            if (key == Key.Escape)
            {
                Input.Consume(Key.Escape);
                _capturing = null;
                RefreshKeys();
                Say($"{DrivingActionNames.Title(action)} keeps {KeyNames.Display(Keys[action])}.");
                return;
            }
            // A refused key leaves _capturing set, so the row goes on waiting and ClearStatus
            // later puts the prompt back.
            if (!KeyBindings.IsBindable(key))
            {
                Say(key is Key.Left or Key.Right or Key.Up or Key.Down
                    ? "The arrow keys always drive; choose another key."
                    : $"{KeyNames.Display(key)} is kept for the window; choose another key.");
                return;
            }
            // Cleared before Rebind, whose change event redraws the rows. Choosing the key the
            // action already has raises no event, so the refresh below ends the waiting look.
            _capturing = null;
            var swapped = Keys.Rebind(action, key);
            // The rebind marked the file changed, which refreshed the rows.
            RefreshKeys();
            // With the defaults, giving Throttle the S key moves Brake to W, and the message names
            // both.
            Say(swapped is { } other
                ? $"{KeyNames.Display(key)} was on {DrivingActionNames.Title(other)}; {DrivingActionNames.Title(other)} now uses {KeyNames.Display(Keys[other])}."
                : $"{DrivingActionNames.Title(action)}: {KeyNames.Display(key)}");
            return;
        }
    }

    void RefreshKeys()
    {
        // Row i shows Actions[i], so both arrays must follow that order, and KeyButtons needs an
        // entry for each label.
        for (int i = 0; i < KeyLabels.Length; i++)
        {
            var action = KeyBindings.Actions[i];
            bool waiting = _capturing == action;
            KeyLabels[i].Text = waiting ? "Press a key\u2026" : KeyNames.Display(Keys[action]);
            KeyLabels[i].Color = waiting ? UiPalette.TextDark : UiPalette.Text;
            KeyButtons[i].Color = waiting ? UiPalette.Amber : UiPalette.Slate;
            KeyButtons[i].BottomColor = waiting ? UiPalette.AmberDeep : UiPalette.SlateDeep;
        }
    }
}
