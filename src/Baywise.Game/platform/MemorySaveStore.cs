namespace Baywise.Game.Platform;

/// <summary>A save store that lives only in memory, for tests and tools.</summary>
public sealed class MemorySaveStore : ISaveStore
{
    readonly SaveTable _table = new();

    /// <summary>How many times <see cref="Flush"/> was called, so tests can check the game flushes.</summary>
    public int FlushCount { get; private set; }

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => _table.TryGet(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value) => _table.Set(key, value);

    public bool HasKey(string key) => _table.Contains(key);

    public IReadOnlyList<KeyValuePair<string, int>> Entries() => _table.Sorted();

    public void Flush() => FlushCount++;
}
