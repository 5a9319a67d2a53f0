using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>A behaviour of this game: reaches the save store, analytics and the page opener through the host's services.</summary>
public abstract class GameBehaviour : Behaviour
{
    protected ISaveStore Prefs => Runtime.Services.Get<ISaveStore>();

    /// <summary>Sends an analytics event, but only while the player has opted in.</summary>
    protected void LogEvent(string name)
    {
        if (GlobalScript.Check_Firebase)
            Runtime.Services.TryGet<IAnalytics>()?.LogEvent(name);
    }

    protected void OpenPage(Func<GameLinks, string> pick)
    {
        var links = Runtime.Services.TryGet<GameLinks>() ?? GameLinks.Default;
        if (Runtime.Services.TryGet<IPageOpener>()?.Open(pick(links)) is { } request)
            Runtime.Services.TryGet<PageRequests>()?.Add(request);
    }

    protected void DebugLog(string text, object? value = null) => Log.Debug(value is null ? text : text + value);
}
