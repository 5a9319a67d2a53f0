using System.Text;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Progress;

/// <summary>
/// The player's best park on every level, in its own file beside the save (never under a save key). A new best is
/// written at once through a temporary file, synced, and renamed over the old one, then the folder is synced, so a
/// run killed at any moment leaves the old or the new records whole. A damaged file is moved aside under a
/// <c>.damaged-</c> name, never overwritten, and <see cref="Problem"/> says so for the window as the log does.
/// A write that fails is kept in memory and retried (see <see cref="PendingWrites"/>) until it lands; it waits while
/// the save has unwritten changes, so a best is never on the disk before the coins and the unlock of its park.
/// </summary>
public sealed class ParkRecords
{
    public const string FileName = "records.json";
    public const int LevelsPerMode = 10;
    const long MaxFileBytes = 1 << 20;

    readonly Dictionary<(int Mode, int Level), ParkBest> _best = new();
    readonly string? _path;
    readonly ILog _log;
    readonly PendingWrites _writes;

    /// <summary>A damaged file that could not be moved aside: it is never written over.</summary>
    bool _blocked;

    ParkRecords(string? path, ILog log, PendingWrites? writes)
    {
        _path = path == null ? null : Path.GetFullPath(path);
        _log = log;
        _writes = writes ?? new PendingWrites(log);
    }

    /// <summary>Records kept in memory only (tests, the level check, benchmarks).</summary>
    public static ParkRecords InMemory(ILog? log = null) => new(null, log ?? new MemoryLog(), null);

    /// <param name="writes">The game's registry of pending writes, which retries a failed write; one of its own when null.</param>
    public static ParkRecords Open(string path, ILog log, PendingWrites? writes = null)
    {
        var records = new ParkRecords(path, log, writes);
        records.Load();
        return records;
    }

    public string? FilePath => _path;

    /// <summary>What went wrong with the file on disk, in words for the player; null when all is well.</summary>
    public string? Problem { get; private set; }

    public ParkBest? Best(int mode, int level) => _best.TryGetValue((mode, level), out var best) ? best : null;

    /// <summary>The stars of a mode's levels added up (three a level at most).</summary>
    public int StarsOfMode(int mode)
    {
        int stars = 0;
        for (int level = 0; level < LevelsPerMode; level++)
            stars += Best(mode, level)?.Stars ?? 0;
        return stars;
    }

    /// <summary>Keeps a finished park where it beats the best in any field; true when something improved.</summary>
    public bool Offer(int mode, int level, ParkBest park)
    {
        if (mode < 0 || mode >= SaveKeys.ModeCount || level is < 0 or >= LevelsPerMode)
            return false;
        park = new ParkBest(Math.Clamp(park.Stars, 1, 3), Math.Clamp(park.Precision, 0, 100),
            (float)Math.Round(Math.Clamp(park.Seconds, 0f, ParkRecordsFile.MaxSeconds), 2));
        var old = Best(mode, level);
        var merged = old == null ? park : old.With(park);
        if (merged == old)
            return false;
        _best[(mode, level)] = merged;
        Write();
        return true;
    }

    void Load()
    {
        if (_path == null)
            return;
        TryDelete(_path + ".tmp"); // a write killed before its rename; the file itself is still whole
        var read = BoundedFile.Read(_path, MaxFileBytes);
        switch (read.Kind)
        {
            case FileBytesKind.Missing:
                return;
            case FileBytesKind.Read:
                try
                {
                    foreach (var (key, best) in ParkRecordsFile.Decode(read.Bytes!, SaveKeys.ModeCount, LevelsPerMode))
                        _best[key] = best;
                }
                catch (InvalidDataException e)
                {
                    SetAside(e.Message);
                }
                return;
            case FileBytesKind.Unreadable:
                // Perhaps whole, only out of reach for now: left as it is and never written over.
                _log.Warn($"records file {_path} cannot be read ({read.Problem}); it is left as it is and best parks are kept for this run only");
                Problem = $"Your best parks cannot be read ({read.Problem}); the file is left as it is, and this run's bests will not be kept.";
                _blocked = true;
                return;
            case FileBytesKind.NotAFile when Directory.Exists(_path):
                _log.Warn($"records file {_path} is a folder, not a file; the best parks start afresh and cannot be kept until it is moved");
                Problem = $"Your best parks cannot be read: {FileName} in the data folder is a folder, not a file; new bests cannot be kept until it is moved.";
                return;
            default:
                SetAside(read.Problem);
                return;
        }
    }

    void SetAside(string problem)
    {
        if (DamagedCopy.TryMoveAside(_path!, out string target, out string failure))
        {
            _log.Warn($"records file {_path} is damaged ({problem}); moved it to {target}; the best parks start afresh");
            Problem = $"Your best parks could not be read and start afresh; the old file is kept as {Path.GetFileName(target)}.";
            return;
        }
        // Kept where it is and never written over: records stay in memory for this run.
        _log.Warn($"records file {_path} is damaged ({problem}) and could not be moved aside ({failure}); best parks are kept for this run only");
        Problem = "Your best parks could not be read, and this run's bests will not be kept.";
        _blocked = true;
    }

    void Write()
    {
        if (_path == null || _blocked)
            return;
        _writes.Put(_path, Encoding.UTF8.GetBytes(ParkRecordsFile.Encode(_best)), "your best parks", afterSave: true);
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
}
