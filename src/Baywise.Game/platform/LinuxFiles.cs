using System.Runtime.InteropServices;
using System.Text;

namespace Baywise.Game.Platform;

/// <summary>
/// The libc calls behind <see cref="BoundedFile"/> on Linux, where .NET tells neither a file's type nor opens
/// without waiting: open with O_NONBLOCK (so a pipe with no writer returns at once) and statx for the type and size.
/// The numbers are Linux's own; statx's record has the same layout on every architecture.
/// </summary>
internal static class LinuxFiles
{
    const int OpenReadOnly = 0, OpenNonBlocking = 0x800, OpenCloseOnExec = 0x80000;
    const int AtWorkingFolder = -100, EmptyPath = 0x1000, WantType = 0x1, WantSize = 0x200;
    const int TypeMask = 0xF000, ModeOffset = 28, SizeOffset = 40, StatBytes = 256;

    public const int Regular = 0x8000, Pipe = 0x1000;
    public const int NoSuchFile = 2, NotAFolder = 20, NoDeviceOrAddress = 6, PermissionDenied = 13, NotPermitted = 1, TooManyLinks = 40;

    /// <summary>A descriptor for reading that never waits to open, or -1 with <paramref name="errno"/> set.</summary>
    public static int OpenWithoutWaiting(string path, out int errno)
    {
        int fd = open(Encoding.UTF8.GetBytes(path + "\0"), OpenReadOnly | OpenNonBlocking | OpenCloseOnExec);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    /// <summary>The type bits and size of an open descriptor; false (with <paramref name="errno"/>) when they cannot be had.</summary>
    public static bool TypeOf(int fd, out int type, out ulong size, out int errno) =>
        Stat(fd, "\0"u8.ToArray(), EmptyPath, out type, out size, out errno);

    /// <summary>The type bits of what <paramref name="path"/> leads to; false when nothing is there.</summary>
    public static bool TypeOf(string path, out int type) =>
        Stat(AtWorkingFolder, Encoding.UTF8.GetBytes(path + "\0"), 0, out type, out _, out _);

    public static string TypeName(int type) => type switch
    {
        0x4000 => "a folder",
        0x1000 => "a pipe",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0xC000 => "a socket",
        0xA000 => "a link",
        _ => "something other than a file",
    };

    static bool Stat(int dirfd, byte[] path, int flags, out int type, out ulong size, out int errno)
    {
        var stat = new byte[StatBytes];
        if (statx(dirfd, path, flags, WantType | WantSize, stat) != 0)
        {
            errno = Marshal.GetLastPInvokeError();
            type = 0;
            size = 0;
            return false;
        }
        errno = 0;
        type = BitConverter.ToUInt16(stat, ModeOffset) & TypeMask;
        size = BitConverter.ToUInt64(stat, SizeOffset);
        return true;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, byte[] path, int flags, uint mask, byte[] buffer);
}
