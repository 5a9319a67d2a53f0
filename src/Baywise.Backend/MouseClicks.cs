using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// Counts presses of the left mouse button as the window system reports them, between frames. Raylib keeps only the
/// button's state after each poll, so a click pressed and let go within one frame (a slow frame, a quick tap) would
/// never be seen: the count comes from GLFW's mouse button callback, chained in front of raylib's own. Raylib's
/// library keeps GLFW's functions unexported, so the setter is found in the library's symbol table; where that
/// cannot be done (another system, a stripped library) the count stays 0 and only the polled state is used.
/// The window system's callback carries no context of ours, so the count is static: one game window per process.
/// </summary>
internal static unsafe class MouseClicks
{
    const string Setter = "glfwSetMouseButtonCallback", Anchor = "GetWindowHandle";

    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;
    static int _leftPresses;

    /// <summary>Whether the count is live.</summary>
    public static bool Hooked { get; private set; }

    /// <summary>Left-button presses since the last call, taken.</summary>
    public static int TakeLeftPresses() => Interlocked.Exchange(ref _leftPresses, 0);

    /// <summary>Chains the counter in front of raylib's callback on the open window; says why not in the log.</summary>
    public static void Hook(ILog log)
    {
        if (Hooked)
            return;
        try
        {
            if (!OperatingSystem.IsLinux() || LoadedLibrary() is not { } path)
            {
                log.Debug("mouse clicks shorter than a frame are read from the polled state only (no raylib library found to hook)");
                return;
            }
            var symbols = ElfSymbols.Find(File.ReadAllBytes(path), Setter, Anchor);
            if (!symbols.TryGetValue(Setter, out ulong setter) || !symbols.TryGetValue(Anchor, out ulong anchor)
                || !NativeLibrary.TryLoad(path, out nint library) || !NativeLibrary.TryGetExport(library, Anchor, out nint anchorAddress))
            {
                log.Debug($"mouse clicks shorter than a frame are read from the polled state only ({Setter} not found in {path})");
                return;
            }
            nint set = anchorAddress - (nint)anchor + (nint)setter;
            var window = (nint)Raylib.GetWindowHandle();
            var previous = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)set)(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
            _raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
            Hooked = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or DllNotFoundException)
        {
            log.Debug($"mouse clicks shorter than a frame are read from the polled state only ({e.Message})");
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == 0 && action == 1)
            Interlocked.Increment(ref _leftPresses);
        if (_raylibCallback != null)
            _raylibCallback(window, button, action, mods);
    }

    /// <summary>The file of the raylib library this process has loaded, from the process's memory map.</summary>
    static string? LoadedLibrary()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && Path.GetFileName(line[slash..]).StartsWith("libraylib.so", StringComparison.Ordinal))
                return line[slash..];
        }
        return null;
    }
}
