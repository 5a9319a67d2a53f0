using System.Text;
using Baywise.Engine;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>
/// The player's own levels, in the data folder under mylevels/mode{M}/: each a level file in the format of the
/// shipped ones (level-NNNN.json, the number chosen by the game, never taken from a file) and a small state beside it
/// (proven, best park; see <see cref="PlayerLevelState"/>). Every file is written whole through a temporary file and a
/// rename (<see cref="DurableFile"/>); one that cannot be written yet (a full disk) is kept in memory, listed and read
/// from there, and retried (<see cref="PendingWrites"/>). An export, to a path the player names, is written at once. Files on the shelf are read with the same distrust as an imported one, since
/// anything can be put in a folder. A refusal throws <see cref="InvalidDataException"/> naming the file and the fault;
/// a disk failure throws <see cref="IOException"/>; neither changes what was kept.
/// </summary>
public sealed class PlayerLevelShelf
{
    public const string FolderName = "mylevels";
    public const int MaxLevelsPerMode = 200;
    const string Prefix = "level-", StateSuffix = ".state.json";

    readonly ILog _log;
    readonly PlayerLevelSeal _seal;
    readonly HashSet<string> _unsealedSaid = new();
    readonly PendingWrites _writes;

    /// <param name="writes">The game's registry of pending writes, which retries a failed state write; one of its own when null.</param>
    public PlayerLevelShelf(string dataDir, ILog log, PendingWrites? writes = null)
    {
        Root = Path.Combine(Path.GetFullPath(dataDir), FolderName);
        _log = log;
        _seal = new PlayerLevelSeal(Root, log);
        _writes = writes ?? new PendingWrites(log);
    }

    public string Root { get; }

    public string FolderOf(int mode) => Path.Combine(Root, $"mode{Checked(mode)}");

    /// <summary>Every level of a mode on the shelf, in the order they were added, broken ones with their fault.</summary>
    public IReadOnlyList<PlayerLevel> List(int mode)
    {
        var folder = FolderOf(mode);
        if (!Directory.Exists(folder) && !_writes.PendingIn(folder).Any())
            return Array.Empty<PlayerLevel>();
        var ids = new List<string>();
        try
        {
            var onDisk = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, Prefix + "*.json") : [];
            foreach (var file in onDisk.Concat(_writes.PendingIn(folder)).Distinct())
                if (Path.GetFileNameWithoutExtension(file) is var id && IsId(id))
                    ids.Add(id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"player levels in {folder} cannot be listed ({e.Message})");
        }
        ids.Sort(StringComparer.Ordinal);
        return ids.Take(MaxLevelsPerMode).Select(id => Read(mode, id)).ToList();
    }

    /// <summary>The playable (sound and proven) levels of a mode.</summary>
    public IReadOnlyList<PlayerLevel> Playable(int mode) => List(mode).Where(l => l.Playable).ToList();

    public PlayerLevel? Find(int mode, string id) => IsId(id) && (_writes.PendingFor(LevelPath(mode, id)) != null || File.Exists(LevelPath(mode, id))) ? Read(mode, id) : null;

    /// <summary>
    /// Keeps a level (a new one when <paramref name="id"/> is null, else in place of that one) after every check a
    /// shared file meets; a best park is kept only while the level stays as it was.
    /// </summary>
    public PlayerLevel Save(int mode, LevelData level, bool proven, string? id = null)
    {
        var bytes = Encoding.UTF8.GetBytes(LevelFileText.Encode(level));
        ForeignLevelFile.Parse(bytes, level.Name, VehicleHulls.ForMode(Checked(mode)));
        var old = id != null ? Find(mode, id) : null;
        if (id != null && !IsId(id))
            throw new ArgumentException($"'{id}' is not the id of a player level", nameof(id));
        id ??= NextId(mode);
        string digest = PlayerLevelState.Digest(bytes);
        var best = old != null && LevelBytes(LevelPath(mode, id)) is { } was && PlayerLevelState.Digest(was) == digest ? old.Best : null;
        WriteLevel(LevelPath(mode, id), bytes, id);
        WriteState(mode, id, new PlayerLevelState(proven ? digest : null, best));
        return Read(mode, id);
    }

    /// <summary>Copies a file from anywhere into the shelf, unproven, once it has passed every check.</summary>
    public PlayerLevel Import(int mode, string path)
    {
        var (bytes, _) = ForeignLevelFile.Read(path, VehicleHulls.ForMode(Checked(mode)));
        string id = NextId(mode);
        WriteLevel(LevelPath(mode, id), bytes, id);
        WriteState(mode, id, PlayerLevelState.None);
        _log.Info($"imported {path} as player level {id} of mode {mode}");
        return Read(mode, id);
    }

    /// <summary>Writes a copy of a level's file to a path the player gave (into it, when it is a folder); an existing file is never replaced.</summary>
    public string Export(int mode, string id, string path)
    {
        var level = Find(mode, id) ?? throw new InvalidDataException($"there is no player level {id}");
        var bytes = LevelBytes(level.Path) ?? throw new IOException($"{level.Path} cannot be read");
        string target = Path.GetFullPath(path.Trim());
        if (Directory.Exists(target))
            target = Path.Combine(target, id + ".json");
        if (File.Exists(target))
            throw new IOException($"{target} already exists; give another name");
        DurableFile.Write(target, bytes, _log);
        return target;
    }

    public void Delete(int mode, string id)
    {
        if (!IsId(id))
            return;
        _writes.Forget(LevelPath(mode, id));
        _writes.Forget(StatePath(mode, id));
        File.Delete(LevelPath(mode, id));
        DurableFile.TryDelete(StatePath(mode, id));
    }

    /// <summary>Marks the level proven in its present form, or not; a level changed since it was read is left as it is.</summary>
    public void SetProven(int mode, string id, bool proven)
    {
        if (Find(mode, id) is not { Level: not null } level || LevelBytes(level.Path) is not { } bytes)
            return;
        WriteState(mode, id, new PlayerLevelState(proven ? PlayerLevelState.Digest(bytes) : null, level.Best));
    }

    /// <summary>Keeps a park where it beats the best in any field; a disk failure is kept and retried, never thrown into the game loop.</summary>
    public bool OfferBest(int mode, string id, ParkBest park)
    {
        if (Find(mode, id) is not { } level)
            return false;
        var merged = level.Best?.With(park) ?? park;
        if (merged == level.Best)
            return false;
        WriteState(mode, id, ReadState(mode, id) with { Best = merged });
        return true;
    }

    PlayerLevel Read(int mode, string id)
    {
        string path = LevelPath(mode, id);
        var state = ReadState(mode, id);
        try
        {
            var (bytes, level) = _writes.PendingFor(path) is { } kept
                ? (kept, ForeignLevelFile.Parse(kept, Path.GetFileName(path), VehicleHulls.ForMode(mode)))
                : ForeignLevelFile.Read(path, VehicleHulls.ForMode(mode));
            return new PlayerLevel(mode, id, path, level, null, state.ProvenDigest == PlayerLevelState.Digest(bytes), state.Best);
        }
        catch (InvalidDataException e)
        {
            return new PlayerLevel(mode, id, path, null, e.Message, false, state.Best);
        }
    }

    /// <summary>The state beside a level; one the game did not seal claims nothing (see <see cref="PlayerLevelSeal"/>).</summary>
    PlayerLevelState ReadState(int mode, string id)
    {
        if ((_writes.PendingFor(StatePath(mode, id)) ?? ReadBytes(StatePath(mode, id), PlayerLevelState.MaxBytes)) is not { } bytes)
            return PlayerLevelState.None;
        var state = PlayerLevelState.Decode(bytes);
        if (state is { ProvenDigest: null, Best: null } || _seal.Holds(mode, id, state))
            return state;
        if (_unsealedSaid.Add($"{mode}/{id}"))
            _log.Warn($"the state of player level {id} of mode {mode} was not written by the game here; the level counts as unproven with no best until it is proven again");
        return PlayerLevelState.None;
    }

    void WriteLevel(string path, byte[] bytes, string id) => _writes.Put(path, bytes, $"your level {id}");

    /// <summary>A level file's bytes as the game last kept them: waiting in memory, or on the disk.</summary>
    byte[]? LevelBytes(string path) => _writes.PendingFor(path) ?? ReadBytes(path);

    void WriteState(int mode, string id, PlayerLevelState state) =>
        _writes.Put(StatePath(mode, id), (state with { Seal = _seal.Of(mode, id, state with { Seal = null }) }).Encode(), $"the state of your level {id}");

    string NextId(int mode)
    {
        var taken = List(mode);
        if (taken.Count >= MaxLevelsPerMode)
            throw new InvalidDataException($"there are already {MaxLevelsPerMode} levels of this kind; delete one first");
        int next = taken.Count == 0 ? 1 : int.Parse(taken[^1].Id.AsSpan(Prefix.Length)) + 1;
        if (next > 9999)
            throw new InvalidDataException("no free level number is left; delete a level first");
        return $"{Prefix}{next:0000}";
    }

    static bool IsId(string id) => id.Length == Prefix.Length + 4 && id.StartsWith(Prefix, StringComparison.Ordinal) && id.AsSpan(Prefix.Length).ToArray().All(char.IsAsciiDigit);

    string LevelPath(int mode, string id) => Path.Combine(FolderOf(mode), id + ".json");

    string StatePath(int mode, string id) => Path.Combine(FolderOf(mode), id + StateSuffix);

    static byte[]? ReadBytes(string path, int max = ForeignLevelFile.MaxBytes) => BoundedFile.Read(path, max).Bytes;

    static int Checked(int mode) => VehicleModes.Find(mode) != null ? mode : throw new ArgumentOutOfRangeException(nameof(mode), $"There is no category {mode}.");
}
