namespace Baywise.Game.Platform;

/// <summary>The steps of one save write, in order; a kill between any two leaves the old or the new state.</summary>
public enum SaveWriteStep
{
    /// <summary>Half of the temporary file's bytes are written.</summary>
    Temp,
    /// <summary>The temporary file is whole and synced to the disk.</summary>
    Fsync,
    /// <summary>The previous save file has become the backup; the save file itself is missing for a moment.</summary>
    Backup,
    /// <summary>The temporary file has been renamed to the save file.</summary>
    Rename,
    /// <summary>The folder holding both is synced, so the renames survive a power cut.</summary>
    DirSync,
}
