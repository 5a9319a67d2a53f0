namespace Baywise.Game.Platform;

public enum DataFolderLockState
{
    /// <summary>This copy of the game holds the folder.</summary>
    Held,
    /// <summary>Another copy of the game holds it (or took it after it was deleted and made again under this one).</summary>
    HeldElsewhere,
    /// <summary>The folder cannot be locked (it cannot be opened, or its file system keeps no locks); nothing is written there.</summary>
    Unavailable,
}
