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
