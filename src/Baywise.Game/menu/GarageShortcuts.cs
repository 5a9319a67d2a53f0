using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>
/// Keyboard and gamepad shortcuts for the garage's buttons: Left and Right (or the pad's shoulders) step the
/// carousel, Enter presses whichever main button is shown, choose or buy. On the pad the d-pad and south button
/// walk the garage's buttons instead, starting on the main button. They click the buttons, so the same operations
/// run as for a mouse press.
/// </summary>
public sealed class GarageShortcuts : Behaviour
{
    public UiButton Previous = null!;
    public UiButton Next = null!;
    public UiButton[] MainButtons = Array.Empty<UiButton>();

    /// <summary>While this object is shown (a message over the garage), the shortcuts rest.</summary>
    public GameObject[] Blockers = Array.Empty<GameObject>();

    protected override void Update()
    {
        foreach (var blocker in Blockers)
            if (blocker.ActiveInHierarchy)
                return;
        // A message walked this frame took the key, even if it closed itself with it.
        if (Runtime.Focus.Menu is { } menu && menu.GameObject != GameObject)
            return;
        var input = Input;
        if (input.WasPressed(Key.Left) || input.WasPressed(PadButton.LeftShoulder))
            Previous.TryClick();
        else if (input.WasPressed(Key.Right) || input.WasPressed(PadButton.RightShoulder))
            Next.TryClick();
        else if (input.WasPressed(Key.Enter) && !input.IsHeld(Key.LeftAlt) && !input.IsHeld(Key.RightAlt))
            foreach (var button in MainButtons)
                if (button.TryClick())
                    break;
    }
}
