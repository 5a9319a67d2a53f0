using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>Headless runs open no browser: the request is logged and kept, so a test can see it.</summary>
public sealed class LoggingPageOpener : IPageOpener
{
    readonly ILog _log;
    readonly List<string> _opened = new();

    public LoggingPageOpener(ILog log) => _log = log;

    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Plays a machine with no browser: every request fails with this reason.</summary>
    public string? NoBrowser { get; set; }

    public PageRequest Open(string address)
    {
        _opened.Add(address);
        _log.Info("Page requested (not opened in a headless run): " + address);
        return NoBrowser is { } reason ? PageRequest.Failing(address, reason) : new PageRequest(address);
    }
}
