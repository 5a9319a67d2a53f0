using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>
/// Keyboard and gamepad shortcuts for the garage's carousel: the pad's shoulders step it, and so do Left and Right
/// where the ring has no button to move to that way (the ring walks the garage's buttons with the arrows, Tab and
/// the d-pad, starting on the main button, and takes the arrow keys it moves with). They click the carousel's
/// buttons, so the same operations run as for a mouse press.
/// </summary>
public sealed class GarageShortcuts : Behaviour
{
    public UiButton Previous = null!;
    public UiButton Next = null!;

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

    }
}
