/*
 * Passes reads straight to an in-memory store and notes each SetInt in Writes on the way.
 */
using Baywise.Game.Platform;

namespace Baywise.Tests.Game;

/// <summary>An in-memory store that remembers every write in order.</summary>
public sealed class RecordingStore : ISaveStore
{
    readonly MemorySaveStore _inner = new();

    public List<(string Key, int Value)> Writes { get; } = new();

    public int GetInt(string key) => _inner.GetInt(key);
    public int GetInt(string key, int defaultValue) => _inner.GetInt(key, defaultValue);
    /// <summary>
    /// Noted before the inner store changes; a write that repeats the stored value is noted too.
    /// </summary>
    public void SetInt(string key, int value) { Writes.Add((key, value)); _inner.SetInt(key, value); }
    public bool HasKey(string key) => _inner.HasKey(key);
    public IReadOnlyList<KeyValuePair<string, int>> Entries() => _inner.Entries();
    public void Flush() { }
}
