namespace Baywise.Engine;

/// <summary>
/// Marks a panel whose buttons can be walked with a gamepad (and the arrow keys): the focus moves between the
/// shown, pressable buttons of the topmost such panel. Objects that are not panels (a driving display) are not
/// walked, so their keys and d-pad stay theirs.
/// </summary>
public sealed class UiMenu : Component
{
    /// <summary>Buttons the focus starts on, the first pressable one winning; otherwise the first in drawing order.</summary>
    public UiButton[] First { get; set; } = Array.Empty<UiButton>();

    /// <summary>The panel's back or close buttons, the first pressable one pressed by the pad's east button.</summary>
    public UiButton[] Back { get; set; } = Array.Empty<UiButton>();

    /// <summary>Further objects, drawn elsewhere, whose buttons belong to this panel (a picker on its own canvas).</summary>
    public GameObject[] Also { get; set; } = Array.Empty<GameObject>();

    /// <summary>Whether the arrow keys and Enter walk the panel too; off where those keys already have a use.</summary>
    public bool KeysWalk { get; set; } = true;

    /// <summary>Whether Tab walks to the next button in drawing order too (Shift+Tab the one before); off where Tab has a use of its own.</summary>
    public bool TabWalks { get; set; }

    /// <summary>
    /// Where Left and Right on the keyboard walk the focus, when not everywhere: elsewhere in the panel they are left
    /// to what lies beneath (a carousel), as they are where the focus has no button that way. Empty: everywhere.
    /// </summary>
    public GameObject[] KeysSidewaysIn { get; set; } = Array.Empty<GameObject>();

    /// <summary>Buttons the arrow keys step over, as keys of their own already press them (a carousel's arrows); the pad and Tab still reach them.</summary>
    public UiButton[] KeysSkip { get; set; } = Array.Empty<UiButton>();

    /// <summary>
    /// Whether a step the focus takes with an arrow key uses the key up, so that what lies beneath (a carousel's
    /// Left and Right) sees only the steps the focus could not take.
    /// </summary>
    public bool TakesSteps { get; set; }

    /// <summary>Whether the object lies under one of <see cref="KeysSidewaysIn"/>, or that list is empty.</summary>
    public bool KeysWalkSideways(GameObject go)
    {
        if (KeysSidewaysIn.Length == 0)
            return true;
        for (var o = go; o != null; o = o.Parent)
            foreach (var root in KeysSidewaysIn)
                if (o == root)
                    return true;
        return false;
    }

    /// <summary>Whether the object is the panel or lies inside it.</summary>
    public bool Holds(GameObject go)
    {
        for (var o = go; o != null; o = o.Parent)
        {
            if (o == GameObject)
                return true;
            foreach (var also in Also)
                if (o == also)
                    return true;
        }
        return false;
    }
}
