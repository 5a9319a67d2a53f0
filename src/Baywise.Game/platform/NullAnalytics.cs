namespace Baywise.Game.Platform;

public sealed class NullAnalytics : IAnalytics
{
    public void LogEvent(string name) { }
}
