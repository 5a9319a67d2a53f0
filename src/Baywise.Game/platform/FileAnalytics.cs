using System.Text;
using System.Text.Json.Nodes;
using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>
/// The analytics service on the desktop: each event becomes one line of JSON (time and name) in a local file.
/// Lines are buffered and written at the end of the frame; nothing leaves the computer.
/// </summary>
public sealed class FileAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    readonly string _path;
    readonly ILog _log;
    readonly StringBuilder _pending = new();
    readonly Func<DateTimeOffset> _now;
    bool _failed;

    public FileAnalytics(string path, ILog log, Func<DateTimeOffset>? now = null)
    {
        _path = Path.GetFullPath(path);
        _log = log;
        _now = now ?? (() => DateTimeOffset.UtcNow);
    }

    public string FilePath => _path;

    public void LogEvent(string name)
    {
        _pending.Append("{\"time\":").Append(Quoted(_now().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture)))
            .Append(",\"event\":").Append(Quoted(name)).Append("}\n");
    }

    static string Quoted(string text) => JsonValue.Create(text).ToJsonString();

    /// <summary>Appends the buffered lines. A failure is logged once and the lines are kept for the next try.</summary>
    public void Flush()
    {
        if (_pending.Length == 0)
            return;
        try
        {
            // A pipe in the file's place would hold the frame until something read it.
            if (BoundedFile.InTheWayOfAdding(_path) is { } problem)
                throw new IOException(problem);
            File.AppendAllText(_path, _pending.ToString());
            _pending.Clear();
            _failed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failed)
                _log.Warn($"Could not write usage statistics to {_path}: {e.Message}");
            _failed = true;
            if (_pending.Length > 1 << 20)
                _pending.Clear();
        }
    }

    public void Dispose() => Flush();
}
