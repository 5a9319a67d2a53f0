using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Level;

/// <summary>
/// Keeps the recording of the best run of each level, one file per level in the data folder's <c>replays</c>
/// folder. A better park (by <see cref="RunOutcome.Beats"/>) replaces the kept one, and any park replaces one driven
/// with an earlier version of the driving physics; the file is encoded on the
/// frame and written on a worker, through a temporary file that is synced and renamed over the old one and a sync
/// of the folder, so a crash leaves the old run or the new one and a frame never waits for the disk; a write that fails
/// stays in memory and is retried (see <see cref="PendingWrites"/>), after the save's own changes. A kept file that
/// cannot be read (cut short, changed, another format) is refused: it is moved aside as
/// <c>NAME.damaged-DATE-TIME</c>, the log says why, the window says so at the start, and the level has no best run.
/// </summary>
public sealed class ReplayShelf
{
    readonly string? _folder;
    readonly ILog _log;
    readonly Dictionary<(int Mode, int Level), RunRecording?> _best = new();
    /// <summary>Levels whose kept file could not be read: it may be whole, so this run never writes over it.</summary>
    readonly HashSet<(int Mode, int Level)> _held = new();
    readonly PendingWrites _writes;

    ReplayShelf(string? folder, ILog log, PendingWrites? writes)
    {
        _folder = folder;
        _log = log;
        _writes = writes ?? new PendingWrites(log);
    }

    public const string FolderName = "replays";

    public static ReplayShelf InFolder(string dataDir, ILog log, PendingWrites? writes = null) => new(Path.Combine(dataDir, FolderName), log, writes);

    /// <summary>
    /// The shelf of the data folder with every kept run read at once, at the game's start, so no frame later waits
    /// for the disk and a damaged file is said to the player at the start.
    /// </summary>
    public static ReplayShelf Open(string dataDir, ILog log, PendingWrites? writes = null)
    {
        var shelf = InFolder(dataDir, log, writes);
        for (int mode = 0; mode < Progress.VehicleModes.Count; mode++)
            for (int level = 0; level < LevelLibrary.LevelsPerMode; level++)
            {
                shelf.TryDelete(Path.Combine(shelf._folder!, FileName(mode, level) + ".tmp")); // a write cut off before its rename
                shelf.Best(mode, level);
            }
        return shelf;
    }

    /// <summary>Best runs kept in memory only (tests, the level check).</summary>
    public static ReplayShelf InMemory(ILog? log = null) => new(null, log ?? new MemoryLog(), null);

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
        Last = run;
        if (run.Overflowed || run.Outcome.End != RunEnd.Parked)
            return false;
        // A park driven with today's physics takes the place of one driven with an earlier version, which can no longer
        // be raced; the record of the earlier best stays in the records.
        if (Best(run.Mode, run.Level) is { } best && best.OfTodaysPhysics && !run.Outcome.Beats(best.Outcome))
            return false;
        _best[(run.Mode, run.Level)] = run;
        if (_folder == null || _held.Contains((run.Mode, run.Level)))
            return true;
        _writes.Put(Path.Combine(_folder, FileName(run.Mode, run.Level)), RunRecordingFile.Encode(run),
            $"the best run of mode {run.Mode} level {run.Level + 1}", background: true, afterSave: true);
        return true;
    }

    /// <summary>The folder in <c>replays</c> where best runs go that no best park stands beside any more.</summary>
    public const string WithoutRecordFolder = "without-record";

    /// <summary>
    /// Puts aside the kept run of every level that <paramref name="hasRecord"/> says has no best park (the best parks
    /// were reset, or the file was removed): a run is the best park's own recording and goes with it. The files are
    /// moved to <see cref="WithoutRecordFolder"/>, never overwritten, and the level has no best run from now on.
    /// </summary>
    public void PutAsideWithoutRecord(Func<int, int, bool> hasRecord)
    {
        if (_folder == null)
            return;
        foreach (var ((mode, level), run) in _best.ToList())
        {
            if (run == null || hasRecord(mode, level))
                continue;
            _best[(mode, level)] = null;
            string path = Path.Combine(_folder, FileName(mode, level));
            _writes.Forget(path);
            string aside = Path.Combine(_folder, WithoutRecordFolder);
            string target = Path.Combine(aside, FileName(mode, level));
            try
            {
                Directory.CreateDirectory(aside);
                for (int n = 2; File.Exists(target); n++)
                    target = Path.Combine(aside, string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileNameWithoutExtension(FileName(mode, level))}-{n}{RunRecordingFile.Extension}"));
                File.Move(path, target);
                _log.Info($"the best run {path} has no best park beside it (the best parks were reset); moved it to {target}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warn($"the best run {path} has no best park beside it and could not be moved aside ({e.Message}); it is not used");
            }
        }
    }

    /// <summary>Waits for the files still being written and tries the failed ones once more (at the end of the game, and in tests).</summary>
    public void Flush() => _writes.FlushNow();

    RunRecording? Read(int mode, int level)
    {
        if (_folder == null)
            return null;
        string path = Path.Combine(_folder, FileName(mode, level));
        var read = BoundedFile.Read(path, ReplayFile.MaxBytes);
        switch (read.Kind)
        {
            case FileBytesKind.Missing:
                return null;
            case FileBytesKind.Read:
                try
                {
                    var run = ReplayFile.Decode(read.Bytes!);
                    if (run.Mode != mode || run.Level != level)
                        throw new InvalidDataException($"it holds a run of mode {run.Mode} level {run.Level + 1}");
                    return run;
                }
                catch (InvalidDataException e)
                {
                    SetAside(path, e.Message);
                    return null;
                }
            case FileBytesKind.Unreadable:
                _log.Warn($"replay {path} cannot be read ({read.Problem}); it is left as it is, and this run's best of that level is kept in memory only");
                _held.Add((mode, level));
                Problem = $"A recorded best run cannot be read ({Path.GetFileName(path)}: {read.Problem}); it is left as it is.";
                return null;
            case FileBytesKind.NotAFile when Directory.Exists(path):
                // A folder holds no run to keep safe: a new best is tried there and, while the folder stands, waits
                // unwritten like any file that cannot be written, so quitting says so.
                _log.Warn($"replay {path} is a folder, not a recorded run; it is left as it is");
                Problem = $"A folder stands where a recorded best run belongs ({Path.GetFileName(path)}); it is left as it is.";
                return null;
            default:
                SetAside(path, read.Problem);
                return null;
        }
    }

    void SetAside(string path, string problem)
    {
        if (DamagedCopy.TryMoveAside(path, out string target, out string failure))
        {
            _log.Warn($"replay {path} was refused ({problem}); moved it to {target}");
            Problem = $"A recorded best run could not be read and was set aside as {Path.GetFileName(target)}.";
            return;
        }
        _log.Warn($"replay {path} was refused ({problem}) and could not be moved aside ({failure})");
        Problem = "A recorded best run could not be read.";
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
