using System.Runtime.InteropServices;
using System.Text;

namespace Baywise.Game.Platform;

/// <summary>
/// Syncs a directory so a rename inside it survives a power cut. .NET has no API for this, so on Unix it goes
/// through libc's open + fsync; Windows needs nothing.
/// </summary>
internal static class DirectorySync
{
    const int ReadOnly = 0; // O_RDONLY is 0 on Linux and macOS

    /// <summary>Null when the directory was synced (or needs no sync), else what went wrong.</summary>
    public static string? Sync(string directory)
    {
        if (OperatingSystem.IsWindows())
            return null;
        try
        {
            byte[] path = Encoding.UTF8.GetBytes(directory + "\0");
            int fd = open(path, ReadOnly);
            if (fd < 0)
                return $"open failed (errno {Marshal.GetLastPInvokeError()})";
            int result = fsync(fd);
            int errno = Marshal.GetLastPInvokeError();
            close(fd);
            return result == 0 ? null : $"fsync failed (errno {errno})";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "libc is not available: " + e.Message;
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}
