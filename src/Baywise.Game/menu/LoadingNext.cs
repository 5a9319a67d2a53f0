namespace Baywise.Game.Menu;

/// <summary>What the loading cover stands in front of, so it can tell the player what comes next.</summary>
public enum LoadingNext
{
    /// <summary>The mode panel, after Play.</summary>
    Modes,

    /// <summary>A mode's garage, after a mode button.</summary>
    Garage,

    /// <summary>The level panel, after the vehicle choice.</summary>
    Levels,

    /// <summary>The level scene, after a level button.</summary>
    Level,
}
