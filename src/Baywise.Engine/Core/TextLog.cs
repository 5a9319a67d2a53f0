/*
 * Formats each message as a single stamped line and writes it to a text writer that is either lent
 * by the caller or opened and owned here.
 */
namespace Baywise.Engine;

/// <summary>Writes log lines with a time stamp to a text writer (a log file, or standard error).</summary>
public sealed class TextLog : ILog, IDisposable
{
    readonly TextWriter _writer;
    readonly bool _own;
    readonly Func<double>? _clock;

    public TextLog(TextWriter writer, bool ownWriter = false, Func<double>? gameClock = null)
    {
        _writer = writer;
        _own = ownWriter;
        _clock = gameClock;
    }

    public static TextLog OpenFile(string path, Func<double>? gameClock = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Append keeps the lines of earlier runs, and the share mode lets others open the file
        // while it is being written.
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new TextLog(new StreamWriter(stream) { AutoFlush = true }, true, gameClock);
    }

    public void Debug(string line) => Write("debug", line);
    public void Info(string line) => Write("info", line);
    public void Warn(string line) => Write("warn", line);
    public void Error(string line) => Write("error", line);

    void Write(string level, string line)
    {
        string stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff");
        // A clock reading of 2.5 is shown with three decimals, as in t=2.500.
        string game = _clock is null ? "" : $" t={_clock():0.000}";
        // Locking the writer itself also keeps lines whole between two logs that share it.
        lock (_writer)
            _writer.WriteLine($"{stamp}{game} {level}: {line}");
    }

    public void Dispose()
    {
        // A lent writer, such as standard error, stays open.
        if (_own)
            _writer.Dispose();
    }
}
