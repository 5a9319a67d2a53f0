namespace Baywise.Game.Platform;

/// <summary>Where named analytics events go.</summary>
public interface IAnalytics
{
    void LogEvent(string name);

    /// <summary>Writes what is buffered; called at the end of every frame and at quit.</summary>
    void Flush() { }
}
