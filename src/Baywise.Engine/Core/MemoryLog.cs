/*
 * Appends lines in call order to a list that is never trimmed, then forwards each to the next log
 * if there is one.
 */
namespace Baywise.Engine;

/// <summary>Keeps every line, optionally passing them on; tests read <see cref="Lines"/>.</summary>
public sealed class MemoryLog : ILog
{
    readonly ILog? _next;
    readonly List<string> _lines = new();

    public MemoryLog(ILog? next = null) => _next = next;

    public IReadOnlyList<string> Lines => _lines;

    public void Debug(string line) { _lines.Add(line); _next?.Debug(line); }
    public void Info(string line) { _lines.Add(line); _next?.Info(line); }
    /// <summary>
    /// Only the stored copy is prefixed: a warning "x" is kept as "warning: x" but forwarded as
    /// "x".
    /// </summary>
    public void Warn(string line) { _lines.Add("warning: " + line); _next?.Warn(line); }
    public void Error(string line) { _lines.Add("error: " + line); _next?.Error(line); }

    public bool Contains(string text) => _lines.Exists(l => l.Contains(text, StringComparison.Ordinal));
}
