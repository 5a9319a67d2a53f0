using System.Runtime.InteropServices;

namespace Baywise.Desktop;

/// <summary>
/// The Windows build is a window program, which gets no console of its own; started from a command prompt it joins
/// that prompt's console, so --help, --version and messages about bad options are still seen there.
/// </summary>
internal static partial class ParentConsole
{
    const int AttachParentProcess = -1;

    [LibraryImport("kernel32.dll", EntryPoint = "AttachConsole")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    public static void Join()
    {
        if (!OperatingSystem.IsWindows())
            return;
        try
        {
            AttachConsole(AttachParentProcess);
        }
        catch (DllNotFoundException)
        {
        }
        catch (EntryPointNotFoundException)
        {
        }
    }
}
