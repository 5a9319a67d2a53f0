namespace Baywise.Engine;

/// <summary>
/// Passes on the lines at or above <see cref="Level"/>. Warnings and errors always pass, whatever the level: a
/// quieter log must never hide a fault.
/// </summary>
public sealed class LevelFilterLog : ILog
{
    readonly ILog _next;

    public LevelFilterLog(ILog next, LogLevel level = LogLevel.Info)
    {
        _next = next;
        Level = level;
    }

    /// <summary>Debug keeps everything; Info (the default) drops the debug lines; Warning and Error keep only problems.</summary>
    public LogLevel Level { get; set; }

    public void Debug(string line)
    {
        if (Level <= LogLevel.Debug)
            _next.Debug(line);
    }

    public void Info(string line)
    {
        if (Level <= LogLevel.Info)
            _next.Info(line);
    }

    public void Warn(string line) => _next.Warn(line);
    public void Error(string line) => _next.Error(line);
}
