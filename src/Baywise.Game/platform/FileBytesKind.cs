namespace Baywise.Game.Platform;

/// <summary>What looking for a file and reading it found.</summary>
public enum FileBytesKind
{
    /// <summary>A regular file, read whole within its limit.</summary>
    Read,

    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>Something other than a regular file is there: a folder, a pipe, a device, a socket (or a link to one).</summary>
    NotAFile,

    /// <summary>A symbolic link to something that is not there.</summary>
    BrokenLink,

    /// <summary>A file the game may not read, or whose reading failed: it is left as it is.</summary>
    Unreadable,

    /// <summary>A regular file larger than the limit for its kind; nothing of it was kept.</summary>
    TooLarge,
}
