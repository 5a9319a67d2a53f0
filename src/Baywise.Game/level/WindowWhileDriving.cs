using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>
/// What the window does while the player drives: when it loses focus the level pauses, through its pause button
/// as a click would, and the cursor may hide while keys or a pad do the driving.
/// </summary>
public sealed class WindowWhileDriving : Behaviour
{
    public UiButton Pause = null!;

    /// <summary>The driving controls' group; hidden while a panel is up or the level has ended.</summary>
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
        // The pause button cannot be pressed while a panel covers it, so a paused or finished level stays as it is.
        if (lost)
            Runtime.Ui.Press(Pause);
    }

    bool Driving() =>
        GameManagerClassical.instance is { Player: { } player } && player.ActiveInHierarchy && Controls.ActiveInHierarchy;
}
