using System.ComponentModel;
using System.Diagnostics;
using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>
/// Opens https pages with the system's opener (xdg-open, open, or the Windows shell), the address passed as one
/// argument and never through a command shell. Anything but a plain https address is refused and logged. When
/// there is no opener, or it gives up (xdg-open with no browser installed), the request says so, so the window can
/// show the address instead.
/// </summary>
public sealed class SystemPageOpener : IPageOpener
{
    readonly ILog _log;
    readonly Func<string, bool> _onPath;

    public SystemPageOpener(ILog log, Func<string, bool>? onPath = null)
    {
        _log = log;
        _onPath = onPath ?? IsOnPath;
    }

    public const string NoOpener = "No web browser could be opened on this computer.";

    public PageRequest Open(string address)
    {
        if (!IsSafeAddress(address, out var uri))
        {
            _log.Warn($"Page not opened: '{address}' is not a plain https address");
            return PageRequest.Failing(address, "This address cannot be opened.");
        }
        var request = new PageRequest(uri.AbsoluteUri);
        var info = StartInfo(uri);
        if (!OperatingSystem.IsWindows() && !_onPath(info.FileName))
        {
            _log.Warn($"Could not open {uri.AbsoluteUri}: there is no {info.FileName} to open pages with");
            request.Fail(NoOpener);
            return request;
        }
        try
        {
            var process = new Process { StartInfo = info, EnableRaisingEvents = true };
            process.Exited += (_, _) => Finished(process, request);
            process.Start();
            _log.Info("Opened page " + uri.AbsoluteUri);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warn($"Could not open {uri.AbsoluteUri}: {e.Message}");
            request.Fail(NoOpener);
        }
        return request;
    }

    /// <summary>On the process's own thread: an opener that ends with a failure found no way to show the page.</summary>
    static void Finished(Process process, PageRequest request)
    {
        try
        {
            if (process.ExitCode != 0)
                request.Fail(NoOpener);
        }
        catch (InvalidOperationException)
        {
        }
        process.Dispose();
    }

    public static bool IsSafeAddress(string address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
            return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed) || parsed.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(parsed.Host))
            return false;
        // A name before '@' is user information: it can dress a page up as another host's, and no page of ours has one.
        string authority = address[(address.IndexOf("://", StringComparison.Ordinal) + 3)..].Split('/', '?', '#')[0];
        if (parsed.UserInfo.Length > 0 || authority.Contains('@'))
            return false;
        uri = parsed;
        return true;
    }

    static ProcessStartInfo StartInfo(Uri uri)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    /// <summary>True when a program of this name is an executable file in a folder of PATH.</summary>
    public static bool IsOnPath(string program)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path))
            return false;
        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                var file = new FileInfo(Path.Combine(dir, program));
                if (file.Exists && (OperatingSystem.IsWindows() || (file.UnixFileMode & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0))
                    return true;
            }
            catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException or NotSupportedException)
            {
            }
        }
        return false;
    }
}
