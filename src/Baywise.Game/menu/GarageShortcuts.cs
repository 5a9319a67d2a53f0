using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>
/// Keyboard and gamepad shortcuts for the garage's buttons: left and right step the carousel, Enter (or the
/// pad's south button) presses whichever main button is shown, choose or buy. They click the buttons, so the
/// same operations run as for a mouse press.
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
        var input = Input;
        if (input.WasPressed(Key.Left) || input.WasPressed(PadButton.DPadLeft))
            Previous.TryClick();
        else if (input.WasPressed(Key.Right) || input.WasPressed(PadButton.DPadRight))
            Next.TryClick();
        else if (input.WasPressed(Key.Enter) || input.WasPressed(PadButton.South))
            foreach (var button in MainButtons)
                if (button.TryClick())
                    break;
    }
}
