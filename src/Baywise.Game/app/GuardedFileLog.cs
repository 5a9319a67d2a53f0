using Baywise.Engine;

namespace Baywise.Game.App;

/// <summary>
/// The log file, made harmless: a log that cannot be opened or written (a read-only folder, a full disk) never ends
/// the game. The first failure is said once on standard error; after that the file is left alone. It is kept to a
/// size: past <see cref="MaxBytes"/>, at the start or while the game runs, it becomes baywise.log.1 (the older
/// copies move up to .<see cref="Copies"/>, the oldest is dropped) and a fresh file is begun.
/// </summary>
public sealed class GuardedFileLog : ILog, IDisposable
{
    public const long MaxBytes = 4L << 20;
    public const int Copies = 3;

    /// <summary>What a line costs beside its text: the time stamp, the level and the line end.</summary>
    const int StampBytes = 32;

    readonly TextWriter _stderr;
    readonly string _path;
    readonly long _maxBytes;
    readonly object _gate = new();
    TextLog? _file;
    long _bytes;

    GuardedFileLog(string path, TextWriter stderr, long maxBytes)
    {
        _path = path;
        _stderr = stderr;
        _maxBytes = maxBytes;
    }

    public static GuardedFileLog Open(string path, TextWriter stderr) => Open(path, stderr, MaxBytes);

    internal static GuardedFileLog Open(string path, TextWriter stderr, long maxBytes)
    {
        var log = new GuardedFileLog(path, stderr, maxBytes);
        try
        {
            // A pipe in the log's place would hold the start until something read it.
            if (Platform.BoundedFile.InTheWayOfAdding(path) is { } problem)
                throw new IOException(problem);
            if (File.Exists(path) && new FileInfo(path).Length > maxBytes)
                Rotate(path);
            log._file = TextLog.OpenFile(path);
            log._bytes = new FileInfo(path).Length;
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            log.GiveUp(e);
        }
        return log;
    }

    /// <summary>False once the file has failed and the log goes nowhere but the console.</summary>
    public bool Writing => _file != null;

    public void Debug(string line) => Write(line, l => l.Debug(line));
    public void Info(string line) => Write(line, l => l.Info(line));
    public void Warn(string line) => Write(line, l => l.Warn(line));
    public void Error(string line) => Write(line, l => l.Error(line));

    void Write(string line, Action<TextLog> write)
    {
        lock (_gate)
            WriteLocked(line, write);
    }

    void WriteLocked(string line, Action<TextLog> write)
    {
        if (_file is not { } file)
            return;
        try
        {
            if (_bytes > _maxBytes)
            {
                file.Dispose();
                _file = null;
                Rotate(_path);
                _file = file = TextLog.OpenFile(_path);
                _bytes = 0;
            }
            write(file);
            _bytes += line.Length + StampBytes;
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            GiveUp(e);
            TryDispose(file);
        }
    }

    void GiveUp(Exception e)
    {
        _file = null;
        try
        {
            _stderr.WriteLine($"baywise: warning: the log {_path} cannot be written ({e.Message}); the game goes on without it");
        }
        catch (Exception again) when (IsFileTrouble(again))
        {
            // Nowhere left to say it.
        }
    }

    /// <summary>The log becomes .1, each older copy moves up one, and the oldest is dropped.</summary>
    static void Rotate(string path)
    {
        try
        {
            for (int n = Copies - 1; n >= 1; n--)
                if (File.Exists($"{path}.{n}"))
                    File.Move($"{path}.{n}", $"{path}.{n + 1}", overwrite: true);
            File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Appending to a long log is harmless.
        }
    }

    static bool IsFileTrouble(Exception e) => e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;

    static void TryDispose(TextLog file)
    {
        try
        {
            file.Dispose();
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
        }
    }

    public void Dispose()
    {
        if (_file is { } file)
            TryDispose(file);
        _file = null;
    }
}
