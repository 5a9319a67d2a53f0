using System.Collections.Concurrent;
using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Level;

/// <summary>
/// Keeps the recording of the best run of each level, one file per level in the data folder's <c>replays</c>
/// folder. A better park (by <see cref="RunOutcome.Beats"/>) replaces the kept one, and any park replaces one driven
/// with an earlier version of the driving physics; the file is encoded on the
/// frame and written on a worker, through a temporary file that is synced and renamed over the old one and a sync
/// of the folder, so a crash leaves the old run or the new one and a frame never waits for the disk. A kept file that
/// cannot be read (cut short, changed, another format) is refused: it is moved aside as
/// <c>NAME.damaged-DATE-TIME</c>, the log says why, the window says so at the start, and the level has no best run.
/// </summary>
public sealed class ReplayShelf
{
    readonly string? _folder;
    readonly ILog _log;
    readonly Dictionary<(int Mode, int Level), RunRecording?> _best = new();
    readonly object _gate = new();
    Task _writing = Task.CompletedTask;

    // The worker's lines wait here for the game's thread: the log is not for two threads at once.
    readonly ConcurrentQueue<(bool Error, string Line)> _workerLines = new();

    ReplayShelf(string? folder, ILog log)
    {
        _folder = folder;
        _log = log;
    }

    public const string FolderName = "replays";

    public static ReplayShelf InFolder(string dataDir, ILog log) => new(Path.Combine(dataDir, FolderName), log);

    /// <summary>
    /// The shelf of the data folder with every kept run read at once, at the game's start, so no frame later waits
    /// for the disk and a damaged file is said to the player at the start.
    /// </summary>
    public static ReplayShelf Open(string dataDir, ILog log)
    {
        var shelf = InFolder(dataDir, log);
        for (int mode = 0; mode < Progress.VehicleModes.Count; mode++)
            for (int level = 0; level < LevelLibrary.LevelsPerMode; level++)
            {
                shelf.TryDelete(Path.Combine(shelf._folder!, FileName(mode, level) + ".tmp")); // a write cut off before its rename
                shelf.Best(mode, level);
            }
        return shelf;
    }

    /// <summary>Best runs kept in memory only (tests, the level check).</summary>
    public static ReplayShelf InMemory(ILog? log = null) => new(null, log ?? new MemoryLog());

    /// <summary>The last run offered, kept or not: what the outcome panels play back.</summary>
    public RunRecording? Last { get; private set; }

    /// <summary>What went wrong with a kept file, said to the player; null when nothing did.</summary>
    public string? Problem { get; private set; }

    public static string FileName(int mode, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"mode{mode}-level{level + 1:00}{RunRecordingFile.Extension}");

    /// <summary>The best run kept for the level, read from its file the first time; null when there is none.</summary>
    public RunRecording? Best(int mode, int level)
    {
        if (_best.TryGetValue((mode, level), out var kept))
            return kept;
        kept = Read(mode, level);
        _best[(mode, level)] = kept;
        return kept;
    }

    /// <summary>Takes a finished run; keeps it (and writes its file) when it is a park better than the kept one.</summary>
    public bool Offer(RunRecording run)
    {
        SayWorkerLines();
        Last = run;
        if (run.Overflowed || run.Outcome.End != RunEnd.Parked)
            return false;
        // A park driven with today's physics takes the place of one driven with an earlier version, which can no longer
        // be raced; the record of the earlier best stays in the records.
        if (Best(run.Mode, run.Level) is { } best && best.OfTodaysPhysics && !run.Outcome.Beats(best.Outcome))
            return false;
        _best[(run.Mode, run.Level)] = run;
        if (_folder == null)
            return true;
        byte[] bytes = RunRecordingFile.Encode(run);
        string path = Path.Combine(_folder, FileName(run.Mode, run.Level));
        lock (_gate)
            _writing = _writing.ContinueWith(_ => Write(path, bytes), TaskScheduler.Default);
        return true;
    }

    /// <summary>Waits for the files still being written (at the end of the game, and in tests).</summary>
    public void Flush()
    {
        Task writing;
        lock (_gate)
            writing = _writing;
        writing.Wait();
        SayWorkerLines();
    }

    void SayWorkerLines()
    {
        while (_workerLines.TryDequeue(out var said))
        {
            if (said.Error)
                _log.Error(said.Line);
            else
                _log.Warn(said.Line);
        }
    }

    RunRecording? Read(int mode, int level)
    {
        if (_folder == null)
            return null;
        string path = Path.Combine(_folder, FileName(mode, level));
        if (!File.Exists(path))
            return null;
        try
        {
            var run = RunRecordingFile.Decode(File.ReadAllBytes(path));
            if (run.Mode != mode || run.Level != level)
                throw new InvalidDataException($"it holds a run of mode {run.Mode} level {run.Level + 1}");
            return run;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
            return null;
        }
    }

    void SetAside(string path, string problem)
    {
        try
        {
            string target = DamagedCopy.MoveAside(path);
            _log.Warn($"replay {path} was refused ({problem}); moved it to {target}");
            Problem = $"A recorded best run could not be read and was set aside as {Path.GetFileName(target)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"replay {path} was refused ({problem}) and could not be moved aside ({e.Message})");
            Problem = "A recorded best run could not be read.";
        }
    }

    void Write(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _workerLines.Enqueue((true, $"replay not written to {path} ({e.Message}); the run is kept for this session only"));
            TryDelete(temp);
            return;
        }
        if (DirectorySync.Sync(Path.GetDirectoryName(path)!) is { } problem)
            _workerLines.Enqueue((false, $"could not sync the folder of {path}: {problem}"));
    }

    void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
