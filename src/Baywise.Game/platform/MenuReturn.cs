namespace Baywise.Game.Platform;

/// <summary>
/// Where the menu scene opens when it is loaded to go back somewhere rather than to the title: a category's level
/// panel, for one. Handed over through the runtime's services and taken once by the menu as it starts.
/// </summary>
public sealed class MenuReturn(int mode)
{
    /// <summary>The category whose level panel the menu opens.</summary>
    public int Mode { get; } = mode;

    bool _taken;

    /// <summary>The category to open the level panel of, once; null afterwards.</summary>
    public int? Take()
    {
        if (_taken)
            return null;
        _taken = true;
        return Mode;
    }
}
