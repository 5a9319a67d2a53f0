using System.Runtime.InteropServices;

namespace Baywise.Game.Platform;

/// <summary>
/// One copy of the game per data folder: an exclusive lock on <c>baywise.lock</c> in the folder, held for the whole
/// run. The operating system drops it when the process ends however it ends, so a killed game leaves no stale lock.
/// On Unix the lock is flock(2) (taken here, not left to the runtime's own sharing check, which can be turned off);
/// on Windows the file is opened with no sharing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "baywise.lock";

    const int LockExclusive = 2, LockNonBlocking = 4;

    readonly FileStream? _file;

    DataFolderLock(DataFolderLockState state, FileStream? file, string problem)
    {
        State = state;
        _file = file;
        Problem = problem;
    }

    public DataFolderLockState State { get; }

    /// <summary>Why the lock could not be taken, when it was not.</summary>
    public string Problem { get; }

    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return new DataFolderLock(DataFolderLockState.HeldElsewhere, null, "");
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            // A folder the game may not write in: an existing lock file can still be locked for reading.
            try
            {
                file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                return new DataFolderLock(DataFolderLockState.HeldElsewhere, null, "");
            }
            catch (Exception again) when (again is UnauthorizedAccessException or IOException)
            {
                return new DataFolderLock(DataFolderLockState.Unavailable, null, e.Message);
            }
        }
        if (!OperatingSystem.IsWindows() && !TryFlock(file))
        {
            file.Dispose();
            return new DataFolderLock(DataFolderLockState.HeldElsewhere, null, "");
        }
        return new DataFolderLock(DataFolderLockState.Held, file, "");
    }

    static bool TryFlock(FileStream file)
    {
        try
        {
            return flock((int)file.SafeFileHandle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true; // no libc to ask; the runtime's own lock is all there is
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int fd, int operation);

    public void Dispose() => _file?.Dispose();
}
