using System.Collections.Concurrent;
using Baywise.Engine;

namespace Baywise.Game.Platform;

/// <summary>
/// Every file the game writes beside the save goes through here. The newest bytes for a path are kept in memory
/// until they are on the disk: a write that fails (a full disk, a read-only remount, a folder in the way) is retried
/// with the save store's growing pause, <see cref="Problem"/> says why for the window, and <see cref="Unwritten"/>
/// names what the game would lose if it ended now. A write marked <c>afterSave</c> waits while the save has changes
/// the disk does not have, so a park's best never reaches the disk before the coins and the unlock it came with.
/// Background writes run on one worker, in order; the game's thread keeps the books. Nothing here throws into the
/// game loop.
/// </summary>
public sealed class PendingWrites
{
    sealed class Entry(string path, string what)
    {
        public readonly string Path = path;
        public string What = what;
        public byte[] Bytes = [];
        public bool Background, AfterSave;
        public int Failures;
        public long NextAttemptMs;
        public string? Problem;
        public byte[]? InFlight;
    }

    readonly ILog _log;
    readonly Func<long> _clockMs;
    readonly Action<string, byte[]> _write;
    readonly List<Entry> _pending = new();
    readonly HashSet<string> _reported = new();
    readonly ConcurrentQueue<(Entry Entry, byte[] Bytes, Exception? Error)> _done = new();
    readonly object _gate = new();
    Task _worker = Task.CompletedTask;

    /// <param name="write">Writes one file whole; throws on a disk failure. <see cref="DurableFile.Write"/> unless a test injects a fault.</param>
    public PendingWrites(ILog log, Func<long>? clockMs = null, Action<string, byte[]>? write = null)
    {
        _log = log;
        _clockMs = clockMs ?? (() => Environment.TickCount64);
        _write = write ?? ((path, bytes) => DurableFile.Write(path, bytes, null));
    }

    /// <summary>True while the save has changes not yet on the disk; writes marked <c>afterSave</c> wait for it.</summary>
    public Func<bool> SaveUnwritten { get; set; } = () => false;

    /// <summary>Asked before each write: null while files may be written, else why not (another copy took the folder).</summary>
    public Func<string?> WriteGate { get; set; } = () => null;

    /// <summary>Why some file is not being written right now, in the player's words; null while all are written.</summary>
    public string? Problem { get; private set; }

    /// <summary>What is still only in memory: the thing it holds, its file and why it is not written, one entry per file.</summary>
    public IReadOnlyList<string> Unwritten => _pending.Select(e => $"{e.What} ({e.Path}){(e.Problem is { } why ? ": " + why : "")}").ToList();

    public bool IsClean => _pending.Count == 0;

    /// <summary>
    /// Keeps <paramref name="bytes"/> as the next content of <paramref name="path"/> and tries to write it now, unless
    /// an earlier failure's pause is still running. <paramref name="what"/> names it for the player ("your best parks").
    /// </summary>
    public void Put(string path, byte[] bytes, string what, bool background = false, bool afterSave = false)
    {
        path = Path.GetFullPath(path);
        var entry = _pending.Find(e => e.Path == path);
        if (entry == null)
        {
            entry = new Entry(path, what);
            _pending.Add(entry);
        }
        entry.What = what;
        entry.Bytes = bytes;
        entry.Background = background;
        entry.AfterSave = afterSave;
        Collect();
        if (entry.InFlight == null && _clockMs() >= entry.NextAttemptMs)
            Attempt(entry);
    }

    /// <summary>The bytes waiting for <paramref name="path"/>, for a reader that must see what the game last kept.</summary>
    public byte[]? PendingFor(string path)
    {
        path = Path.GetFullPath(path);
        return _pending.Find(e => e.Path == path)?.Bytes;
    }

    /// <summary>The writes marked <c>afterSave</c> still waiting, each with its path, its name and its bytes: what a park journals.</summary>
    public IReadOnlyList<(string Path, string What, byte[] Bytes)> AfterSaveWrites() =>
        _pending.Where(e => e.AfterSave).Select(e => (e.Path, e.What, e.Bytes)).ToList();

    /// <summary>The files waiting to be written directly in <paramref name="folder"/>, for a listing that must show them.</summary>
    public IEnumerable<string> PendingIn(string folder)
    {
        folder = Path.GetFullPath(folder);
        return _pending.Where(e => Path.GetDirectoryName(e.Path) == folder).Select(e => e.Path).ToList();
    }

    /// <summary>Forgets a pending write (its file is being deleted); a write already on the worker still lands.</summary>
    public void Forget(string path)
    {
        path = Path.GetFullPath(path);
        _pending.RemoveAll(e => e.Path == path && e.InFlight == null);
        UpdateProblem();
    }

    /// <summary>At the end of a frame: takes in finished background writes and retries what is due.</summary>
    public void Flush()
    {
        Collect();
        long now = _clockMs();
        foreach (var entry in _pending.ToList())
            if (entry.InFlight == null && now >= entry.NextAttemptMs)
                Attempt(entry);
    }

    /// <summary>At the end of the game: waits for the worker and tries everything once more, pause or not.</summary>
    public void FlushNow()
    {
        WaitForWorker();
        Collect();
        foreach (var entry in _pending.ToList())
            Attempt(entry, onThisThread: true);
    }

    /// <summary>Waits for the background writes already started (tests, and the end of the game).</summary>
    public void WaitForWorker()
    {
        Task worker;
        lock (_gate)
            worker = _worker;
        worker.Wait();
    }

    void Attempt(Entry entry, bool onThisThread = false)
    {
        if (entry.AfterSave && SaveUnwritten())
            return;
        byte[] bytes = entry.Bytes;
        if (WriteGate() is { } refused)
        {
            Settle(entry, bytes, new IOException(refused));
            return;
        }
        if (entry.Background && !onThisThread)
        {
            entry.InFlight = bytes;
            lock (_gate)
                _worker = _worker.ContinueWith(_ => _done.Enqueue((entry, bytes, Try(entry.Path, bytes))), TaskScheduler.Default);
            return;
        }
        Settle(entry, bytes, Try(entry.Path, bytes));
    }

    Exception? Try(string path, byte[] bytes)
    {
        try
        {
            _write(path, bytes);
            return null;
        }
        catch (Exception e)
        {
            // Whatever went wrong (on the worker too) is a write that did not land: kept, said and retried.
            return e;
        }
    }

    void Collect()
    {
        while (_done.TryDequeue(out var done))
        {
            done.Entry.InFlight = null;
            if (_pending.Contains(done.Entry))
                Settle(done.Entry, done.Bytes, done.Error);
        }
    }

    void Settle(Entry entry, byte[] bytes, Exception? error)
    {
        if (error == null)
        {
            // Newer bytes put while these were on their way still wait their turn.
            if (ReferenceEquals(entry.Bytes, bytes))
                _pending.Remove(entry);
            if (_reported.Remove(entry.Path))
                _log.Info($"{entry.What} written to {entry.Path} again");
            entry.Failures = 0;
            entry.NextAttemptMs = 0;
            entry.Problem = null;
        }
        else
        {
            entry.Failures++;
            entry.NextAttemptMs = _clockMs() + Math.Min(FileSaveStore.FirstRetryMs << Math.Min(entry.Failures - 1, 16), FileSaveStore.MaxRetryMs);
            string why = SaveWriteProblem.Describe(error is IOException { InnerException: UnauthorizedAccessException denied } ? denied : error, entry.Path);
            if (entry.Problem != why)
                entry.Problem = why;
            if (_reported.Add(entry.Path))
                _log.Error($"{entry.What} not written to {entry.Path} ({error.Message}); kept in memory and retried");
        }
        UpdateProblem();
    }

    void UpdateProblem()
    {
        var failing = _pending.Find(e => e.Problem != null);
        string? problem = failing == null ? null : $"{failing.What} cannot be written ({failing.Problem})";
        if (problem != Problem)
            Problem = problem;
    }
}
