using System.ComponentModel;
using System.Diagnostics;
using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>
/// Opens a folder of the game's in the system's file manager (xdg-open, open, or Explorer), the path passed as one
/// argument and never through a command shell. Only an existing folder given by its full path is opened.
/// </summary>
public sealed class SystemFolderOpener : IFolderOpener
{
    readonly ILog _log;
    readonly Func<string, bool> _onPath;

    public SystemFolderOpener(ILog log, Func<string, bool>? onPath = null)
    {
        _log = log;
        _onPath = onPath ?? SystemPageOpener.IsOnPath;
    }

    public bool Open(string folder)
    {
        if (!Path.IsPathFullyQualified(folder) || !Directory.Exists(folder))
        {
            _log.Warn($"Folder not opened: {folder} is not a folder");
            return false;
        }
        string program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        if (!OperatingSystem.IsWindows() && !_onPath(program))
        {
            _log.Info($"Folder not opened: there is no {program} here");
            return false;
        }
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(folder);
        try
        {
            using var process = Process.Start(info);
            _log.Info("Opened folder " + folder);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warn($"Could not open {folder}: {e.Message}");
            return false;
        }
    }
}
