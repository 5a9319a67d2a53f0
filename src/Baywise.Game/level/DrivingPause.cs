using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>
/// Pauses a level from outside its pause button while the player drives: when the window loses focus, and on the
/// pad's east button (B, which also resumes, as the pause panel's back button). Both go through the pause button
/// as a click would. Meanwhile the cursor may hide while keys or a pad do the driving.
/// </summary>
public sealed class DrivingPause : Behaviour
{
    public UiButton Pause = null!;

    /// <summary>The driving controls' group; hidden while a panel is up or the level has ended, and in the top view, which still drives.</summary>
    public GameObject Controls = null!;

    bool _focused = true;

    protected override void Update()
    {
        bool focused = Input.WindowFocused;
        bool lost = _focused && !focused;
        _focused = focused;
        if (!Driving())
            return;
        Runtime.Ui.CursorMayHide = true;
        // A panel walked this frame took the east button as its back button (the pause panel's resume).
        bool east = Input.WasPressed(PadButton.East) && Runtime.Focus.Menu == null;
        // The pause button cannot be pressed while a panel covers it, so a paused or finished level stays as it is.
        if (lost || east)
            Runtime.Ui.Press(Pause);
    }

    bool Driving() =>
        GameManagerClassical.instance is { Player: { } player } level && player.ActiveInHierarchy && (Controls.ActiveInHierarchy || (DrivingInput.InTopView && level.Vehicle?.Car.CanControl == true));
}
