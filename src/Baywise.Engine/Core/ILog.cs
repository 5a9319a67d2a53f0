namespace Baywise.Engine;

/// <summary>The engine's debug log: lines for developers, never shown to the player.</summary>
public interface ILog
{
    /// <summary>Chatter that helps while working on the game (a view switched, a price read); kept only when asked for.</summary>
    void Debug(string line);

    void Info(string line);
    void Warn(string line);
    void Error(string line);
}
