using Baywise.Engine;

namespace Baywise.Game.App;

/// <summary>
/// The log file, made harmless: a log that cannot be opened or written (a read-only folder, a full disk) never ends
/// the game. The first failure is said once on standard error; after that the file is left alone.
/// </summary>
public sealed class GuardedFileLog : ILog, IDisposable
{
    readonly TextWriter _stderr;
    readonly string _path;
    TextLog? _file;

    GuardedFileLog(string path, TextWriter stderr)
    {
        _path = path;
        _stderr = stderr;
    }

    public static GuardedFileLog Open(string path, TextWriter stderr)
    {
        var log = new GuardedFileLog(path, stderr);
        try
        {
            // A pipe in the log's place would hold the start until something read it.
            if (Platform.BoundedFile.InTheWayOfAdding(path) is { } problem)
                throw new IOException(problem);
            RotateIfLong(path);
            log._file = TextLog.OpenFile(path);
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            log.GiveUp(e);
        }
        return log;
    }

    /// <summary>False once the file has failed and the log goes nowhere but the console.</summary>
    public bool Writing => _file != null;

    public void Debug(string line) => Write(l => l.Debug(line));
    public void Info(string line) => Write(l => l.Info(line));
    public void Warn(string line) => Write(l => l.Warn(line));
    public void Error(string line) => Write(l => l.Error(line));

    void Write(Action<TextLog> write)
    {
        if (_file is not { } file)
            return;
        try
        {
            write(file);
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

    /// <summary>Keeps the log from growing without end: a log past 1 MiB becomes baywise.log.1 at start.</summary>
    static void RotateIfLong(string path)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > 1 << 20)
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
