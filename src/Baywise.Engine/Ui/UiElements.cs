namespace Baywise.Engine;

/// <summary>Lookups in a frame's interface layout.</summary>
public static class UiElements
{
    /// <summary>Where an object was placed this frame; null when it is hidden or not on a canvas.</summary>
    public static UiElement? Find(IReadOnlyList<UiElement> layout, GameObject go)
    {
        for (int i = 0; i < layout.Count; i++)
            if (layout[i].Object == go)
                return layout[i];
        return null;
    }
}
