namespace Baywise.Game.Platform;

/// <summary>Puts a failed save write into words a player can act on.</summary>
internal static class SaveWriteProblem
{
    const int DiskFull = 28, ReadOnlyFileSystem = 30, QuotaExceeded = 122, WindowsDiskFull = unchecked((int)0x80070070);

    public static string Describe(Exception e, string savePath)
    {
        string name = Path.GetFileName(savePath);
        string folder = Path.GetDirectoryName(savePath)!;
        if (Directory.Exists(savePath))
            return $"{name} in {folder} is a folder, not a file";
        if (Directory.Exists(savePath + ".bak"))
            return $"{name}.bak in {folder} is a folder, not a file";
        if (e is IOException && ((e.HResult & 0xffff) is DiskFull or QuotaExceeded || e.HResult == WindowsDiskFull))
            return $"the disk holding {folder} is full";
        if (e is IOException && (e.HResult & 0xffff) == ReadOnlyFileSystem)
            return $"{folder} is on a read-only disk";
        if (e is UnauthorizedAccessException)
            return $"the game is not allowed to write in {folder}";
        if (e is FileNotFoundException or DirectoryNotFoundException)
            return $"the game cannot make files in {folder}";
        return e.Message.TrimEnd('.');
    }
}
