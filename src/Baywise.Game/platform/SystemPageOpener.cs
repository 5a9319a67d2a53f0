using System.Diagnostics;
using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>
/// Opens https pages with the system's opener (xdg-open, open, or the Windows shell), the address passed as one
/// argument and never through a command shell. Anything but a plain https address is refused and logged.
/// </summary>
public sealed class SystemPageOpener : IPageOpener
{
    readonly ILog _log;

    public SystemPageOpener(ILog log) => _log = log;

    public void Open(string address)
    {
        if (!IsSafeAddress(address, out var uri))
        {
            _log.Warn($"Page not opened: '{address}' is not a plain https address");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(uri));
            _log.Info("Opened page " + uri.AbsoluteUri);
        }
        catch (Exception e)
        {
            _log.Warn($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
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
}
