using System.Runtime.InteropServices;

namespace Baywise.Game.Platform;

/// <summary>
/// One copy of the game per data folder. On Unix the lock is flock(2) on the data folder itself, so there is no lock
/// file to delete, replace by a folder or leave as a dangling link; and before each write <see cref="WriteProblem"/>
/// checks that the folder at the path is still the one locked. A folder deleted or replaced under a running copy is
/// taken again when it can be, and when another copy took it first this one writes nothing more. On Windows the lock
/// is <see cref="FileName"/> in the folder, opened with no sharing. The operating system drops either lock when the
/// process ends however it ends, so a killed game leaves no stale lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file on Windows; on Unix a file of this name (left by an older build) is ignored.</summary>
    public const string FileName = "baywise.lock";

    const int ReadOnly = 0, LockExclusive = 2, LockNonBlocking = 4;
    const int WouldBlock = 11, WouldBlockMac = 35;

    readonly string _folder;
    int _fd = -1;
    string? _lockedAs;
    FileStream? _file;

    DataFolderLock(string folder, DataFolderLockState state, string problem)
    {
        _folder = folder;
        State = state;
        Problem = problem;
    }

    public DataFolderLockState State { get; private set; }

    /// <summary>Why the lock could not be taken, when it was not.</summary>
    public string Problem { get; private set; }

    /// <summary>Raised when the folder had gone from under this copy and it took the new one: its files must be written afresh.</summary>
    public event Action? Retaken;

    public static DataFolderLock Take(string folder)
    {
        folder = Path.GetFullPath(folder);
        var taken = new DataFolderLock(folder, DataFolderLockState.Unavailable, "");
        if (OperatingSystem.IsWindows())
            taken.TakeFile();
        else
            taken.TakeFolder();
        return taken;
    }

    /// <summary>
    /// Null while this copy may write in the folder; else why not, in the player's words. Call it before each write:
    /// it also takes a folder that was deleted and made again, unless another copy has it.
    /// </summary>
    public string? WriteProblem()
    {
        if (State == DataFolderLockState.Held && !StillTheLockedFolder())
            Retake();
        return State switch
        {
            DataFolderLockState.Held => null,
            DataFolderLockState.HeldElsewhere => $"another copy of Baywise has taken the data folder {_folder}",
            _ => $"the data folder {_folder} cannot be locked ({Problem}), so nothing is written there",
        };
    }

    /// <summary>The locked folder is gone from its path: take the one there now (made afresh if need be), if no other copy has.</summary>
    void Retake()
    {
        Release();
        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Set(DataFolderLockState.Unavailable, e.Message);
            return;
        }
        TakeFolder();
        if (State == DataFolderLockState.Held)
            Retaken?.Invoke();
    }

    void TakeFolder()
    {
        // Closed on exec: a page opener started later must not inherit the lock and hold it past the game.
        int closeOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
        int fd = open(System.Text.Encoding.UTF8.GetBytes(_folder + "\0"), ReadOnly | closeOnExec);
        if (fd < 0)
        {
            Set(DataFolderLockState.Unavailable, $"it cannot be opened: {Errno()}");
            return;
        }
        if (flock(fd, LockExclusive | LockNonBlocking) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            close(fd);
            Set(errno is WouldBlock or WouldBlockMac ? DataFolderLockState.HeldElsewhere : DataFolderLockState.Unavailable, $"flock failed: {Describe(errno)}");
            return;
        }
        _fd = fd;
        _lockedAs = LinkOf(fd);
        Set(DataFolderLockState.Held, "");
    }

    void TakeFile()
    {
        string path = Path.Combine(_folder, FileName);
        try
        {
            _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            Set(DataFolderLockState.Held, "");
        }
        catch (IOException) when (File.Exists(path))
        {
            Set(DataFolderLockState.HeldElsewhere, "");
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            Set(DataFolderLockState.Unavailable, e.Message);
        }
    }

    void Set(DataFolderLockState state, string problem)
    {
        State = state;
        Problem = problem;
    }

    /// <summary>
    /// Linux names the folder an open descriptor stands for; a folder deleted or moved away no longer goes by the
    /// name it was locked under. Elsewhere there is no such name to ask, and the folder is taken as unchanged.
    /// </summary>
    bool StillTheLockedFolder() => _file != null || _lockedAs == null || LinkOf(_fd) == _lockedAs;

    static string? LinkOf(int fd)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return new FileInfo($"/proc/self/fd/{fd}").LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static string Errno() => Describe(Marshal.GetLastPInvokeError());

    static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    void Release()
    {
        if (_fd >= 0)
            close(_fd);
        _fd = -1;
        _lockedAs = null;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);

    public void Dispose()
    {
        Release();
        _file?.Dispose();
    }
}
