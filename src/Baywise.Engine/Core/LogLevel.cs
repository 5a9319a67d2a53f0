namespace Baywise.Engine;

/// <summary>How much a log keeps: each level keeps its own lines and every level above it.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
