namespace Baywise.Game.Platform;

/// <summary>Shows one of the game's own folders in the system's file manager.</summary>
public interface IFolderOpener
{
    /// <summary>False when no file manager could be started; the window then shows the folder's path instead.</summary>
    bool Open(string folder);
}
