using System.Text.Json;
using System.Text.Json.Nodes;
using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>
/// Makes a park one outcome on the disk. Its coins and unlock go into the save, its best and its run into files of
/// their own that wait for the save (<see cref="PendingWrites"/>, <c>afterSave</c>), so a kill between the save's
/// rename and theirs would keep the first without the second. Before the save is written, then, the journal is: the
/// save values the park lands and the bytes of every file waiting on the save, in one file written through a
/// temporary file, synced and renamed. It is deleted once those files are written. At the next start a journal left
/// behind is settled before those files are read: when the save shows the park, the park landed and its files are
/// written from the journal; when it does not, the park never landed and the journal is dropped. Either way all or
/// none. A journal that cannot be read, or names a file it may not hold, is set aside and changes nothing.
/// </summary>
public sealed class ParkJournal
{
    public const string FileName = "park.journal";
    /// <summary>Room for the records and a few best runs, base64 in JSON, with a margin.</summary>
    const long MaxFileBytes = 48L << 20;
    const int Version = 1;

    readonly string _dataDir;
    readonly string _path;
    readonly ILog _log;
    readonly PendingWrites _writes;
    readonly IReadOnlySet<string> _mayHold;
    /// <summary>The files the journal on the disk holds, until all are written; null when there is no journal.</summary>
    List<string>? _outstanding;
    bool _writeWarned;

    /// <param name="mayHold">The files, relative to the data folder with '/' between names, a journal may write.</param>
    public ParkJournal(string dataDir, ILog log, PendingWrites writes, IReadOnlySet<string> mayHold)
    {
        _dataDir = Path.GetFullPath(dataDir);
        _path = Path.Combine(_dataDir, FileName);
        _log = log;
        _writes = writes;
        _mayHold = mayHold;
    }

    /// <summary>What went wrong with a journal found at the start, in words for the window; null when nothing did.</summary>
    public string? Problem { get; private set; }

    /// <summary>
    /// Settles a journal left by a run that ended before its park's files were written. Call it at the start, before
    /// the journaled files are read and before anything changes the save.
    /// </summary>
    public void Recover(ISaveStore save)
    {
        DurableFile.TryDelete(_path + ".tmp"); // a journal cut off before its rename: the save was not written after it
        var read = BoundedFile.Read(_path, MaxFileBytes);
        switch (read.Kind)
        {
            case FileBytesKind.Missing:
                return;
            case FileBytesKind.Unreadable:
                _log.Warn($"park journal {_path} cannot be read ({read.Problem}); it is left as it is and nothing was changed");
                Problem = $"The notes of an unfinished park cannot be read ({FileName}: {read.Problem}); they are left as they are.";
                return;
            case FileBytesKind.Read:
                break;
            default:
                SetAside(read.Problem);
                return;
        }
        IReadOnlyList<KeyValuePair<string, int>> shows;
        List<(string Path, string What, byte[] Bytes)> files;
        try
        {
            (shows, files) = Decode(read.Bytes!);
        }
        catch (InvalidDataException e)
        {
            SetAside(e.Message);
            return;
        }
        string values = string.Join(", ", shows.Select(v => $"{v.Key}={v.Value}"));
        string names = string.Join(", ", files.Select(f => f.Path));
        if (!shows.All(v => save.HasKey(v.Key) && save.GetInt(v.Key) == v.Value))
        {
            _log.Info($"park journal: the save does not show the park it holds ({values}), so the park did not land; dropped it without writing {names}");
            Delete();
            return;
        }
        _outstanding = new List<string>();
        foreach (var (relative, what, bytes) in files)
        {
            string full = Path.Combine(_dataDir, relative);
            _writes.Put(full, bytes, what, afterSave: true);
            _outstanding.Add(full);
        }
        _log.Info($"park journal: the save shows the park it holds ({values}); wrote {names} from it");
        Settle();
    }

    /// <summary>
    /// Journals the park whose save values are <paramref name="saveShows"/> together with every write waiting on the
    /// save, then has <paramref name="flushSave"/> write the save.
    /// </summary>
    public void Land(IReadOnlyList<KeyValuePair<string, int>> saveShows, Action flushSave)
    {
        var files = _writes.AfterSaveWrites()
            .Select(w => (Path: Relative(w.Path), w.What, w.Bytes))
            .Where(w => w.Path is { } relative && _mayHold.Contains(relative))
            .Select(w => (w.Path!, w.What, w.Bytes))
            .ToList();
        if (files.Count > 0 && saveShows.Count > 0 && _writes.WriteGate() is null)
            Write(saveShows, files);
        flushSave();
        Settle();
    }

    /// <summary>At the end of each frame and of the game: deletes the journal once every file it holds is written.</summary>
    public void Settle()
    {
        if (_outstanding == null || _outstanding.Any(path => _writes.PendingFor(path) != null))
            return;
        _outstanding = null;
        Delete();
    }

    void Write(IReadOnlyList<KeyValuePair<string, int>> saveShows, List<(string Path, string What, byte[] Bytes)> files)
    {
        byte[] bytes = Encode(saveShows, files);
        try
        {
            if (bytes.Length > MaxFileBytes)
                throw new IOException($"it would be {bytes.Length} bytes, over the {MaxFileBytes}-byte limit");
            DurableFile.Write(_path, bytes, _log);
            _outstanding = files.Select(f => Path.Combine(_dataDir, f.Path)).ToList();
        }
        catch (IOException e)
        {
            // The park still lands as it did before there was a journal: the save first, its files after it.
            if (!_writeWarned)
                _log.Warn($"park journal {_path} not written ({e.Message}); a park's best and run are written after its save without it");
            _writeWarned = true;
        }
    }

    void Delete()
    {
        try
        {
            File.Delete(_path);
            DirectorySync.Sync(_dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"park journal {_path} could not be deleted ({e.Message})");
        }
    }

    void SetAside(string problem)
    {
        if (DamagedCopy.TryMoveAside(_path, out string target, out string failure))
        {
            _log.Warn($"park journal {_path} was refused ({problem}); moved it to {target}; nothing was changed");
            Problem = $"The notes of an unfinished park could not be read and were set aside as {Path.GetFileName(target)}; nothing was changed.";
            return;
        }
        _log.Warn($"park journal {_path} was refused ({problem}) and could not be moved aside ({failure}); nothing was changed");
        Problem = "The notes of an unfinished park could not be read; nothing was changed.";
    }

    string? Relative(string fullPath)
    {
        string relative = Path.GetRelativePath(_dataDir, fullPath).Replace(Path.DirectorySeparatorChar, '/');
        return Path.IsPathRooted(relative) || relative.StartsWith("..", StringComparison.Ordinal) ? null : relative;
    }

    static byte[] Encode(IReadOnlyList<KeyValuePair<string, int>> saveShows, List<(string Path, string What, byte[] Bytes)> files)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartObject("save");
            foreach (var (key, value) in saveShows)
                json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteStartArray("files");
            foreach (var (path, what, bytes) in files)
            {
                json.WriteStartObject();
                json.WriteString("path", path);
                json.WriteString("what", what);
                json.WriteBase64String("bytes", bytes);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    (IReadOnlyList<KeyValuePair<string, int>> Shows, List<(string Path, string What, byte[] Bytes)> Files) Decode(byte[] bytes)
    {
        if (StrictJson.Parse(bytes, maxDepth: 4) is not JsonObject root)
            throw new InvalidDataException("it is not a JSON object");
        if (Int(root["version"], "version") != Version)
            throw new InvalidDataException($"its version is not {Version}");
        if (root["save"] is not JsonObject save || save.Count == 0)
            throw new InvalidDataException("it names no save values");
        var shows = save.Select(v => new KeyValuePair<string, int>(v.Key, Int(v.Value, v.Key))).ToList();
        if (root["files"] is not JsonArray list || list.Count == 0)
            throw new InvalidDataException("it holds no files");
        var files = new List<(string, string, byte[])>();
        foreach (var item in list)
        {
            if (item is not JsonObject file)
                throw new InvalidDataException("a file in it is not a JSON object");
            string path = Text(file["path"], "path");
            if (!_mayHold.Contains(path))
                throw new InvalidDataException($"it names a file it may not write ({path})");
            if (files.Any(f => f.Item1 == path))
                throw new InvalidDataException($"it names {path} twice");
            byte[] content;
            try
            {
                content = Convert.FromBase64String(Text(file["bytes"], "bytes"));
            }
            catch (FormatException)
            {
                throw new InvalidDataException($"the bytes of {path} are not base64");
            }
            files.Add((path, Text(file["what"], "what"), content));
        }
        return (shows, files);
    }

    static int Int(JsonNode? node, string name) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out int number)
            ? number
            : throw new InvalidDataException($"{name} is not a whole number");

    static string Text(JsonNode? node, string name) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : throw new InvalidDataException($"{name} is not a text");
}
