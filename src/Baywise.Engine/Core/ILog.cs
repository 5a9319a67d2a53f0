namespace Baywise.Engine;

/// <summary>The engine's debug log: lines for developers, never shown to the player.</summary>
public interface ILog
{
    void Info(string line);
    void Warn(string line);
    void Error(string line);
}
