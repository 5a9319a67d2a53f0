using System.Runtime.InteropServices;

namespace Baywise.Backend;

/// <summary>
/// Points the process's standard error at /dev/null while it lives. The sound libraries under raylib (ALSA above
/// all) print a page of their own complaints straight to file descriptor 2 when the machine has no sound card; the
/// game says what it found in one log line instead. Linux only; elsewhere, or if the C library refuses, it does nothing.
/// </summary>
internal sealed partial class QuietStderr : IDisposable
{
    const int StderrFd = 2;
    const int WriteOnly = 1;
    int _saved = -1;

    QuietStderr() { }

    public static QuietStderr Begin()
    {
        var quiet = new QuietStderr();
        if (!OperatingSystem.IsLinux())
            return quiet;
        try
        {
            int saved = Dup(StderrFd);
            if (saved < 0)
                return quiet;
            int sink = Open("/dev/null", WriteOnly);
            if (sink < 0 || Dup2(sink, StderrFd) < 0)
            {
                if (sink >= 0) Close(sink);
                Close(saved);
                return quiet;
            }
            Close(sink);
            quiet._saved = saved;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return quiet;
    }

    public void Dispose()
    {
        if (_saved < 0)
            return;
        Dup2(_saved, StderrFd);
        Close(_saved);
        _saved = -1;
    }

    [LibraryImport("libc.so.6", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc.so.6", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int fd);
}
