namespace Baywise.Game.Platform;

/// <summary>Where named analytics events go.</summary>
public interface IAnalytics
{
    void LogEvent(string name);
}
