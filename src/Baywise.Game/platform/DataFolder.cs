namespace Baywise.Game.Platform;

/// <summary>Where the game keeps the player's data.</summary>
public static class DataFolder
{
    public const string SaveFileName = "save.json";

    /// <summary>
    /// The per-user data folder: LocalApplicationData/Baywise (XDG_DATA_HOME or ~/.local/share on Linux,
    /// %LOCALAPPDATA% on Windows, ~/Library/Application Support on macOS). Without a home folder (HOME unset) it
    /// falls back to "baywise-data" in the current directory.
    /// </summary>
    public static string Default() => Resolve(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Environment.CurrentDirectory);

    /// <summary>The save file inside <see cref="Default"/>.</summary>
    public static string DefaultSavePath() => Path.Combine(Default(), SaveFileName);

    internal static string Resolve(string localAppData, string currentDirectory) =>
        string.IsNullOrEmpty(localAppData)
            ? Path.GetFullPath(Path.Combine(currentDirectory, "baywise-data"))
            : Path.GetFullPath(Path.Combine(localAppData, "Baywise"));
}
