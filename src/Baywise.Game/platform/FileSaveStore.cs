using System.Globalization;
using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>
/// The save store on disk. Writes stay in memory until <see cref="Flush"/>, which replaces the file in one
/// atomic rename, so a run killed at any moment leaves either the old or the new state. The file it replaces is
/// kept as <c>.bak</c>. A file that cannot be read is moved aside under a <c>.damaged-</c> name, never
/// overwritten. Disk failures are logged and retried on the next flush; nothing here throws into the game loop.
/// </summary>
public sealed class FileSaveStore : ISaveStore
{
    /// <summary>Files larger than this are treated as damaged, and the store refuses to write one.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    readonly SaveTable _table = new();
    readonly ILog _log;
    readonly string _directory;
    readonly List<string> _toSetAside = new();
    readonly HashSet<string> _reportedFailures = new();
    bool _syncWarned;

    FileSaveStore(string path, ILog log)
    {
        FilePath = Path.GetFullPath(path);
        _directory = Path.GetDirectoryName(FilePath)!;
        _log = log;
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    string TempPath => FilePath + ".tmp";

    /// <summary>True while some write has not reached the disk (nothing flushed yet, or the last flush failed).</summary>
    public bool IsDirty { get; private set; }

    /// <summary>How many times a flush has written the save file.</summary>
    public int FileWrites { get; private set; }

    /// <summary>Loads the save file (or its backup, when the file is missing or damaged).</summary>
    public static FileSaveStore Open(string path, ILog log)
    {
        var store = new FileSaveStore(path, log);
        store.Load();
        return store;
    }

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => _table.TryGet(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_table.Set(key, value))
            IsDirty = true;
    }

    public bool HasKey(string key) => _table.Contains(key);

    public IReadOnlyList<KeyValuePair<string, int>> Entries() => _table.Sorted();

    public void Flush()
    {
        if (!IsDirty)
            return;
        string step = "moving a damaged save file aside";
        try
        {
            while (_toSetAside.Count > 0)
            {
                string damaged = _toSetAside[0];
                string target = SetAside(damaged);
                if (target != damaged)
                    _log.Warn($"moved the damaged save file {damaged} to {target}");
                _toSetAside.RemoveAt(0);
            }
            step = "encoding the save";
            byte[] bytes = SaveFileFormat.Encode(_table.Sorted());
            if (bytes.Length > MaxFileBytes)
            {
                ReportFailure("too-large", $"save not written: it would be {bytes.Length} bytes, over the "
                    + $"{MaxFileBytes}-byte limit; the previous save file is kept");
                return;
            }
            step = "creating the save folder";
            Directory.CreateDirectory(_directory);
            step = "writing " + TempPath;
            WriteDurably(TempPath, bytes);
            if (File.Exists(FilePath))
            {
                step = "keeping the previous save as " + BackupPath;
                File.Move(FilePath, BackupPath, overwrite: true);
            }
            step = "renaming " + TempPath + " to " + FilePath;
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e)
        {
            ReportFailure(step + ":" + e.GetType().Name + ":" + e.HResult,
                $"save not written ({step} failed: {e.Message}); the changes stay in memory and the next flush retries");
            TryDelete(TempPath);
            return;
        }

        IsDirty = false;
        FileWrites++;
        if (_reportedFailures.Count > 0)
        {
            _log.Info("save written to " + FilePath + " again");
            _reportedFailures.Clear();
        }
        string? syncProblem = DirectorySync.Sync(_directory);
        if (syncProblem is not null && !_syncWarned)
        {
            _syncWarned = true;
            _log.Warn($"could not sync the save folder {_directory}: {syncProblem}; the save may not survive a power cut");
        }
    }

    void Load()
    {
        TryDelete(TempPath); // a flush killed before its rename; the save file itself is still whole
        var main = SaveFileRead.From(FilePath, MaxFileBytes);
        if (main.IsGood)
        {
            _table.ReplaceAll(main.Values!);
            return;
        }
        var backup = SaveFileRead.From(BackupPath, MaxFileBytes);
        if (backup.IsGood)
            _table.ReplaceAll(backup.Values!);
        string outcome = backup.IsGood ? "using the previous save " + BackupPath : "starting from empty progress";

        if (main.IsDamaged)
            SetAsideOnLoad(FilePath, main.Problem, outcome);
        if (backup.IsDamaged)
            SetAsideOnLoad(BackupPath, backup.Problem, outcome);
        if (!main.Exists && backup.IsGood)
            _log.Info($"save file {FilePath} is missing (a save was cut short); loaded the previous save {BackupPath}");
    }

    void SetAsideOnLoad(string path, string problem, string outcome)
    {
        try
        {
            string target = SetAside(path);
            _log.Warn($"save file {path} is damaged ({problem}); moved it to {target} and kept it; {outcome}");
        }
        catch (Exception e)
        {
            // It must not be overwritten: the next flush moves it first, and fails until it can.
            _toSetAside.Add(path);
            _log.Warn($"save file {path} is damaged ({problem}) and could not be moved aside ({e.Message}); "
                + $"{outcome}; it will not be overwritten");
        }
    }

    static string SetAside(string path)
    {
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder, not a save file");
        if (!File.Exists(path))
            return path;
        string stem = path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string target = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(target) || Directory.Exists(target))
                continue;
            File.Move(path, target, overwrite: false);
            return target;
        }
    }

    static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    void ReportFailure(string kind, string message)
    {
        if (_reportedFailures.Add(kind))
            _log.Error(message);
    }
}
