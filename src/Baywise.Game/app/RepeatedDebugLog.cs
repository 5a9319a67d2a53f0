using Baywise.Engine;

namespace Baywise.Game.App;

/// <summary>
/// Keeps debug lines that repeat every step out of the log: a debug line already written in the last
/// <see cref="QuietMs"/> is counted instead, and said with its count when it next comes after that. Other lines
/// always pass at once.
/// </summary>
public sealed class RepeatedDebugLog(ILog next, Func<long>? clockMs = null) : ILog
{
    public const long QuietMs = 1000;
    const int MaxKept = 256;

    readonly Func<long> _clockMs = clockMs ?? (() => Environment.TickCount64);
    readonly Dictionary<string, (long WrittenMs, int Held)> _recent = new();

    public void Debug(string line)
    {
        long now = _clockMs();
        if (_recent.TryGetValue(line, out var seen) && now - seen.WrittenMs < QuietMs)
        {
            _recent[line] = (seen.WrittenMs, seen.Held + 1);
            return;
        }
        if (_recent.Count >= MaxKept)
            _recent.Clear();
        _recent[line] = (now, 0);
        next.Debug(seen.Held > 0 ? $"{line} (and {seen.Held} more times in the {(now - seen.WrittenMs) / 1000.0:0.0} s before)" : line);
    }

    public void Info(string line) => next.Info(line);
    public void Warn(string line) => next.Warn(line);
    public void Error(string line) => next.Error(line);
}
