using System.Text.Json;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Tests.SaveStore;

public sealed class FileSaveStoreTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    static readonly KeyValuePair<string, int>[] OddEntries =
    [
        new("", 1),
        new(" ", 2),
        new("\"quoted\"", int.MinValue),
        new("back\\slash", int.MaxValue),
        new("a=b;c", -1),
        new("line\nbreak\r\n", 0),
        new("tab\tand\0nul", 3),
        new("{\"values\":{}}", 4),
        new("\u00e9", 5),
        new("e\u0301", 6),
        new("\u65e5\u672c", 7),
        new("\ud83d\ude97 car", 8),
        new("\u2028\u2029", 9),
        new("Coins", 10),
        new("coins", 11),
        new(new string('k', 10_000), 12),
    ];

    [Fact]
    public void EveryKeyAndValueSurvivesAReopen()
    {
        var store = _folder.Open();
        foreach (var (key, value) in OddEntries)
            store.SetInt(key, value);
        store.Flush();

        var reopened = _folder.Open();
        Assert.Equal(OddEntries.OrderBy(e => e.Key, StringComparer.Ordinal), reopened.Entries());

        reopened.SetInt("Coins", 99);
        reopened.Flush();
        Assert.Equal(99, _folder.Open().GetInt("Coins"));
    }

    [Fact]
    public void TheFileIsPlainJsonInTheDocumentedShape()
    {
        var store = _folder.Open();
        store.SetInt("Coins", 1000);
        store.SetInt("line\n\"x\"", -7);
        store.Flush();

        using var document = JsonDocument.Parse(File.ReadAllBytes(_folder.SavePath));
        var root = document.RootElement;
        Assert.Equal(2, root.GetProperty("format").GetInt32());
        Assert.StartsWith("sha256:", root.GetProperty("checksum").GetString());
        var values = root.GetProperty("values");
        Assert.Equal(2, values.EnumerateObject().Count());
        Assert.Equal(1000, values.GetProperty("Coins").GetInt32());
        Assert.Equal(-7, values.GetProperty("line\n\"x\"").GetInt32());
    }

    [Fact]
    public void ManyWritesReachTheDiskTogetherInOneFlush()
    {
        var store = _folder.Open();
        store.SetInt("start", 1);
        store.Flush();
        byte[] before = File.ReadAllBytes(_folder.SavePath);

        for (int i = 0; i < 200; i++)
            store.SetInt("k" + i, i);

        Assert.Equal(before, File.ReadAllBytes(_folder.SavePath));
        Assert.Equal(1, store.FileWrites);
        Assert.True(store.IsDirty);

        store.Flush();

        Assert.Equal(2, store.FileWrites);
        Assert.False(store.IsDirty);
        Assert.Equal(201, _folder.Open().Entries().Count);
    }

    [Fact]
    public void FlushWithNothingChangedDoesNoDiskWork_AChangeRecreatesTheFolder()
    {
        string folder = Path.Combine(_folder.Root, "deep", "er");
        var store = FileSaveStore.Open(Path.Combine(folder, "save.json"), new MemoryLog());
        store.SetInt("Coins", 5);
        store.Flush();
        Assert.True(File.Exists(Path.Combine(folder, "save.json")));

        // With the folder gone, any disk work at all would fail or bring it back.
        Directory.Delete(Path.Combine(_folder.Root, "deep"), recursive: true);
        store.Flush();
        store.SetInt("Coins", 5);
        store.Flush();
        Assert.False(Directory.Exists(Path.Combine(_folder.Root, "deep")));
        Assert.Equal(1, store.FileWrites);

        store.SetInt("Coins", 6);
        store.Flush();
        Assert.Equal(6, FileSaveStore.Open(Path.Combine(folder, "save.json"), new MemoryLog()).GetInt("Coins"));
    }

    [Fact]
    public void ThePreviousSaveIsKept_AndLoadedWhenTheSaveFileIsMissing()
    {
        var store = _folder.Open();
        store.SetInt("Coins", 1);
        store.Flush();
        store.SetInt("Coins", 2);
        store.Flush();
        Assert.Equal(1, FileSaveStore.Open(_folder.BackupPath, new MemoryLog()).GetInt("Coins"));

        File.Delete(_folder.SavePath); // as if killed between the two renames
        var log = new MemoryLog();
        var reopened = _folder.Open(log);

        Assert.Equal(1, reopened.GetInt("Coins"));
        Assert.Contains(log.Lines, l => l.Contains(_folder.BackupPath, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal));
        Assert.Empty(_folder.DamagedFiles());
    }

    [Fact]
    public void ATemporaryFileLeftByAKilledFlushIsIgnored()
    {
        SaveFolder.WriteGood(_folder.SavePath, "\"Coins\":1");
        File.WriteAllText(_folder.SavePath + ".tmp", "{\"format\":1,\"values\":{\"Coins\":");

        var log = new MemoryLog();
        var store = _folder.Open(log);

        Assert.Equal(1, store.GetInt("Coins"));
        Assert.Empty(log.Lines);
        store.SetInt("Coins", 2);
        store.Flush();
        Assert.Equal(2, _folder.Open().GetInt("Coins"));
    }

    [Fact]
    public void AFailedWriteIsLoggedOnce_KeptInMemory_AndRetried()
    {
        string blocker = Path.Combine(_folder.Root, "blocker");
        File.WriteAllText(blocker, "a file where the save folder should be");
        string path = Path.Combine(blocker, "save.json");
        var log = new MemoryLog();
        long now = 0;
        var store = FileSaveStore.Open(path, log, () => now);

        store.SetInt("Coins", 1);
        store.Flush();
        store.SetInt("Gems", 2);
        now += FileSaveStore.FirstRetryMs;
        store.Flush();
        now += 2 * FileSaveStore.FirstRetryMs;
        store.Flush();

        Assert.Single(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.GetInt("Gems"));

        File.Delete(blocker);
        now += 4 * FileSaveStore.FirstRetryMs;
        store.Flush();

        Assert.False(store.IsDirty);
        var reopened = FileSaveStore.Open(path, new MemoryLog());
        Assert.Equal(1, reopened.GetInt("Coins"));
        Assert.Equal(2, reopened.GetInt("Gems"));
    }

    [Fact]
    public void ASaveTooLargeToLoadBackIsNotWritten()
    {
        var store = _folder.Open();
        store.SetInt("Coins", 1);
        store.Flush();

        var log = new MemoryLog();
        var big = FileSaveStore.Open(_folder.SavePath, log);
        big.SetInt(new string('x', (int)FileSaveStore.MaxFileBytes), 1);
        big.Flush();

        Assert.True(big.IsDirty);
        Assert.Single(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Equal([new KeyValuePair<string, int>("Coins", 1)], _folder.Open().Entries());
    }
}
