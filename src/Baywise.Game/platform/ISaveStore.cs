namespace Baywise.Game.Platform;

/// <summary>
/// The persistent store of integers under text keys. Keys match exactly, letter for letter; a read of an absent
/// key gives 0 or the default asked for. The game never flushes: writes become durable at the end of the frame.
/// </summary>
public interface ISaveStore
{
    int GetInt(string key);
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    bool HasKey(string key);

    /// <summary>Every stored key and value, sorted by key (ordinal).</summary>
    IReadOnlyList<KeyValuePair<string, int>> Entries();

    /// <summary>Makes every write so far durable; does no disk work when nothing changed.</summary>
    void Flush();

    /// <summary>As <see cref="Flush"/>, without waiting out a pause after a failed write: for the end of the game.</summary>
    void FlushNow() => Flush();
}
