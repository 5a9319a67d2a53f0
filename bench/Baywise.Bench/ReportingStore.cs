using Baywise.Game.Platform;

namespace Baywise.Bench;

/// <summary>
/// The game's save store on disk, telling the kill harness on standard output what each flush writes: "pending"
/// with the state before the write starts, "flushed" once the file holds it.
/// </summary>
public sealed class ReportingStore(FileSaveStore inner, TextWriter output) : ISaveStore
{
    public int GetInt(string key) => inner.GetInt(key);
    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public bool HasKey(string key) => inner.HasKey(key);
    public IReadOnlyList<KeyValuePair<string, int>> Entries() => inner.Entries();

    public void Flush()
    {
        if (!inner.IsDirty)
            return;
        var entries = inner.Entries();
        output.WriteLine(SaveDigest.Line("pending", entries));
        output.Flush();
        int writes = inner.FileWrites;
        inner.Flush();
        if (inner.FileWrites > writes)
        {
            output.WriteLine(SaveDigest.Line("flushed", entries));
            output.Flush();
        }
    }
}
