using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>
/// The save store on disk. Writes stay in memory until <see cref="Flush"/>, which replaces the file in one
/// atomic rename, so a run killed at any moment leaves either the old or the new state. The file it replaces is
/// kept as <c>.bak</c>. A file that cannot be read, or whose checksum does not match, is moved aside under a
/// <c>.damaged-</c> name, never overwritten. A failed write keeps the changes in memory, says why in
/// <see cref="WriteProblem"/> and is retried with a growing pause; nothing here throws into the game loop.
/// </summary>
public sealed class FileSaveStore : ISaveStore, ISaveHealth
{
    /// <summary>Files larger than this are treated as damaged, and the store refuses to write one.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>The pause before the first retry after a failed write; it doubles up to <see cref="MaxRetryMs"/>.</summary>
    public const long FirstRetryMs = 500, MaxRetryMs = 30_000;

    readonly SaveTable _table = new();
    readonly ILog _log;
    readonly string _directory;
    readonly Func<long> _clockMs;
    readonly Func<string, long, FileBytes> _read;
    readonly Func<string, int, string?>? _valueProblem;
    readonly List<string> _toSetAside = new();
    readonly HashSet<string> _reportedFailures = new();
    bool _syncWarned;
    bool _readOnly;

    /// <summary>Why the save file could not be read at the start; while set, nothing is written over it.</summary>
    string? _heldUnreadable;

    /// <summary>True once this folder is known to hold saves with a checksum (see <see cref="ChecksumMarkerPath"/>).</summary>
    bool _checksumsKnown;
    int _failuresInARow;
    long _nextAttemptMs;

    FileSaveStore(string path, ILog log, Func<long>? clockMs, Func<string, int, string?>? valueProblem, Func<string, long, FileBytes>? read)
    {
        FilePath = Path.GetFullPath(path);
        _directory = Path.GetDirectoryName(FilePath)!;
        _log = log;
        _clockMs = clockMs ?? (() => Environment.TickCount64);
        _valueProblem = valueProblem;
        _read = read ?? BoundedFile.Read;
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    string TempPath => FilePath + ".tmp";

    /// <summary>
    /// Written beside the save once a save with a checksum has been written here. From then on a save without one
    /// (the format before the checksum) is not taken from this folder: it would let any hand edit through.
    /// </summary>
    public string ChecksumMarkerPath => FilePath + ".checksummed";

    /// <summary>True while some write has not reached the disk (nothing flushed yet, or the last flush failed).</summary>
    public bool IsDirty { get; private set; }

    /// <summary>How many times a flush has written the save file.</summary>
    public int FileWrites { get; private set; }

    public string? WriteProblem { get; private set; }

    /// <summary>When, on the store's clock, the next retry of a failed write is due.</summary>
    internal long NextRetryMs => _nextAttemptMs;

    public string? LoadNotice { get; private set; }

    public bool RetriesWrites => _heldUnreadable is null;

    /// <summary>Asked before each write: null while the store may write, else why not (another copy took the folder).</summary>
    public Func<string?>? WriteGate { get; set; }

    /// <summary>Writes the whole save again at the next flush (the folder it was in was made afresh).</summary>
    public void RewriteAll() => IsDirty = !_readOnly;

    /// <summary>Called as each step of a write is reached; tests and the kill harness stop the process there.</summary>
    public Action<SaveWriteStep>? StepReached { get; set; }

    /// <summary>Loads the save file (or its backup, when the file is missing or damaged).</summary>
    /// <param name="valueProblem">Why a value cannot be under its key, or null when it can; a file holding such a value is damaged.</param>
    /// <param name="read">How files are read; tests put a failing reader here.</param>
    public static FileSaveStore Open(string path, ILog log, Func<long>? clockMs = null, Func<string, int, string?>? valueProblem = null,
        Func<string, long, FileBytes>? read = null)
    {
        var store = new FileSaveStore(path, log, clockMs, valueProblem, read);
        store.Load(readOnly: false);
        return store;
    }

    /// <summary>
    /// Reads the save as <see cref="Open"/> would, but touches no file: for a look at a save another copy of the
    /// game is using. Its <see cref="Flush"/> writes nothing.
    /// </summary>
    public static FileSaveStore OpenReadOnly(string path, ILog log, Func<string, int, string?>? valueProblem = null)
    {
        var store = new FileSaveStore(path, log, null, valueProblem, null) { _readOnly = true };
        store.Load(readOnly: true);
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

    /// <summary>Writes the changes; after a failed write it waits out the pause before trying again.</summary>
    public void Flush()
    {
        if (IsDirty && _clockMs() >= _nextAttemptMs)
            FlushNow();
    }

    public void FlushNow()
    {
        if (!IsDirty || _readOnly || _heldUnreadable is not null)
            return;
        if (WriteGate?.Invoke() is { } refused)
        {
            Failed("gate", $"save not written: {refused}; the changes stay in memory", refused);
            return;
        }
        string step = "moving a damaged save file aside";
        try
        {
            while (_toSetAside.Count > 0)
            {
                string damaged = _toSetAside[0];
                string target = DamagedCopy.MoveAside(damaged);
                if (target != damaged)
                    _log.Warn($"moved the damaged save file {damaged} to {target}");
                _toSetAside.RemoveAt(0);
            }
            step = "encoding the save";
            byte[] bytes = SaveFileFormat.Encode(_table.Sorted());
            if (bytes.Length > MaxFileBytes)
            {
                Failed("too-large", $"save not written: it would be {bytes.Length} bytes, over the "
                    + $"{MaxFileBytes}-byte limit; the previous save file is kept", "the save has grown too large to write");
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
                StepReached?.Invoke(SaveWriteStep.Backup);
            }
            step = "renaming " + TempPath + " to " + FilePath;
            File.Move(TempPath, FilePath, overwrite: true);
            StepReached?.Invoke(SaveWriteStep.Rename);
        }
        catch (Exception e)
        {
            Failed(step + ":" + e.GetType().Name + ":" + e.HResult,
                $"save not written ({step} failed: {e.Message}); the changes stay in memory and are retried",
                SaveWriteProblem.Describe(e, FilePath));
            TryDelete(TempPath);
            return;
        }

        IsDirty = false;
        FileWrites++;
        _failuresInARow = 0;
        _nextAttemptMs = 0;
        WriteProblem = null;
        if (_reportedFailures.Count > 0)
        {
            _log.Info("save written to " + FilePath + " again");
            _reportedFailures.Clear();
        }
        if (!_checksumsKnown)
            MarkChecksums();
        string? syncProblem = DirectorySync.Sync(_directory);
        StepReached?.Invoke(SaveWriteStep.DirSync);
        if (syncProblem is not null && !_syncWarned)
        {
            _syncWarned = true;
            _log.Warn($"could not sync the save folder {_directory}: {syncProblem}; the save may not survive a power cut");
        }
    }

    void Load(bool readOnly)
    {
        if (!readOnly)
            TryDelete(TempPath); // a flush killed before its rename; the save file itself is still whole
        var main = SaveFileRead.From(FilePath, MaxFileBytes, _read, _valueProblem);
        var backup = SaveFileRead.From(BackupPath, MaxFileBytes, _read, _valueProblem);
        _checksumsKnown = File.Exists(ChecksumMarkerPath) || main.Format == SaveFileFormat.Version || backup.Format == SaveFileFormat.Version;
        if (_checksumsKnown)
        {
            main = WithoutChecksumRefused(main);
            backup = WithoutChecksumRefused(backup);
        }
        if (main.IsUnreadable)
        {
            HoldUnreadable(FilePath, main.Problem, backup);
            return;
        }
        if (main.IsGood)
        {
            _table.ReplaceAll(main.Values!);
            return;
        }
        if (backup.IsUnreadable)
        {
            // The progress may be in the backup alone: the next saves would rename over it.
            if (main.IsDamaged && !readOnly)
                SetAsideOnLoad(FilePath, main.Problem, "the previous save cannot be read either");
            HoldUnreadable(BackupPath, backup.Problem, SaveFileRead.Missing);
            return;
        }
        if (backup.IsGood)
            _table.ReplaceAll(backup.Values!);
        string outcome = backup.IsGood ? "using the previous save " + BackupPath : "starting from empty progress";

        string what = main.IsDamaged && main.Note is { } note ? "Your save file " + note : "Your save file was damaged";
        if (main.IsDamaged || backup.IsDamaged)
            LoadNotice = backup.IsGood
                ? what + "; the previous save was restored."
                : what + " and no earlier save was left; the game starts from the beginning.";
        if (readOnly)
        {
            if (main.IsDamaged)
                _log.Warn($"save file {FilePath} is damaged ({main.Problem}); {outcome}");
            return;
        }
        if (main.IsDamaged)
            SetAsideOnLoad(FilePath, main.Problem, outcome);
        if (backup.IsDamaged)
            SetAsideOnLoad(BackupPath, backup.Problem, outcome);
        if (!main.Exists && backup.IsGood)
            _log.Info($"save file {FilePath} is missing (a save was cut short); loaded the previous save {BackupPath}");
    }

    static SaveFileRead WithoutChecksumRefused(SaveFileRead read) =>
        read.IsGood && read.Format == SaveFileFormat.VersionWithoutChecksum
            ? read.Refused("a save without a checksum, in a folder where saves have carried one")
            : read;

    /// <summary>
    /// A save that may be whole but cannot be read now is left as it is and never written over, so nothing is rolled
    /// back: the run plays on the previous save, if there is one, and keeps its changes in memory only.
    /// </summary>
    void HoldUnreadable(string path, string problem, SaveFileRead backup)
    {
        _heldUnreadable = problem;
        if (backup.IsGood)
            _table.ReplaceAll(backup.Values!);
        string which = path == FilePath ? "save file" : "previous save";
        WriteProblem = $"the {which} cannot be read ({problem}) and is left as it is; nothing is saved until the game is started again";
        LoadNotice = $"Your {which} cannot be read ({problem}); it is left as it is and nothing is saved this run.";
        _log.Warn($"{which} {path} cannot be read ({problem}); it is left as it is and nothing is written this run; "
            + (backup.IsGood ? "playing on the previous save " + BackupPath : "playing on empty progress"));
    }

    void MarkChecksums()
    {
        try
        {
            // CreateNew: never opens what someone else put there.
            using var marker = new FileStream(ChecksumMarkerPath, FileMode.CreateNew, FileAccess.Write);
            marker.Write("Saves in this folder carry a checksum; one without is not read.\n"u8);
            _checksumsKnown = true;
        }
        catch (IOException) when (File.Exists(ChecksumMarkerPath))
        {
            _checksumsKnown = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _checksumsKnown = true; // tried once a run; the saves themselves still carry their checksum
            _log.Warn($"could not write {ChecksumMarkerPath} ({e.Message})");
        }
    }

    void SetAsideOnLoad(string path, string problem, string outcome)
    {
        try
        {
            string target = DamagedCopy.MoveAside(path);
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

    void WriteDurably(string path, byte[] bytes)
    {
        // Readers may look (the kill tests copy it mid-write); the data folder's lock keeps other writers away.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        int half = bytes.Length / 2;
        stream.Write(bytes, 0, half);
        if (StepReached is { } reached)
        {
            stream.Flush();
            reached(SaveWriteStep.Temp);
        }
        stream.Write(bytes, half, bytes.Length - half);
        stream.Flush(flushToDisk: true);
        StepReached?.Invoke(SaveWriteStep.Fsync);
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

    void Failed(string kind, string logLine, string forPlayer)
    {
        if (_reportedFailures.Add(kind))
            _log.Error(logLine);
        WriteProblem = forPlayer;
        _failuresInARow++;
        long pause = Math.Min(FirstRetryMs << Math.Min(_failuresInARow - 1, 16), MaxRetryMs);
        _nextAttemptMs = _clockMs() + pause;
    }
}
