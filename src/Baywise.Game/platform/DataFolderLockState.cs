namespace Baywise.Game.Platform;

public enum DataFolderLockState
{
    /// <summary>This copy of the game holds the folder.</summary>
    Held,
    /// <summary>Another copy of the game holds it.</summary>
    HeldElsewhere,
    /// <summary>No lock file can be made there (a read-only folder); nothing can be saved there either.</summary>
    Unavailable,
}
