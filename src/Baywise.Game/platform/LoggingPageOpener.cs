using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>Headless runs open no browser: the request is logged and kept, so a test can see it.</summary>
public sealed class LoggingPageOpener : IPageOpener
{
    readonly ILog _log;
    readonly List<string> _opened = new();

    public LoggingPageOpener(ILog log) => _log = log;

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string address)
    {
        _opened.Add(address);
        _log.Info("Page requested (not opened in a headless run): " + address);
    }
}
