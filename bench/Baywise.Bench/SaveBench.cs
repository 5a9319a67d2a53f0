/*
 * Times a file store's flush of freshly set keys against a plain synced write of the same bytes,
 * then an idle flush against the in-memory store's. The keys come from starting the main menu on a
 * memory store, and all files live in a temporary folder deleted at the end. The idle half reopens
 * the save left by the loop's last pass, so the loop must run first.
 */
using System.Diagnostics;
using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Scenes;

namespace Baywise.Bench;

/// <summary>
/// The save store's flush at a frame's end: with the first run's seeding writes, against writing the same bytes
/// durably by hand (one file, synced, renamed into place); and with no writes at all, which must touch no file.
/// </summary>
public static class SaveBench
{
    const int Flushes = 40, CleanFrames = 100_000;

    public static IEnumerable<Figure> Run(TextWriter progress)
    {
        var seeded = SeedingWrites();
        string dir = Directory.CreateTempSubdirectory("baywise-bench-save-").FullName;
        try
        {
            var flush = new List<double>();
            var floor = new List<double>();
            string path = Path.Combine(dir, "save.json");
            for (int i = 0; i < Flushes; i++)
            {
                // Each pass starts from an empty folder, so neither the store nor the plain write
                // meets a file from the pass before.
                foreach (string f in Directory.GetFiles(dir))
                    File.Delete(f);
                var store = FileSaveStore.Open(path, new MemoryLog());
                foreach (var (key, value) in seeded)
                    store.SetInt(key, value);
                // The clock starts after the SetInt calls, so only the flush is timed.
                long start = Stopwatch.GetTimestamp();
                store.Flush();
                flush.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                byte[] bytes = File.ReadAllBytes(path);
                floor.Add(PlainDurableWrite(Path.Combine(dir, "plain.json"), bytes));
            }

            var clean = FileSaveStore.Open(path, new MemoryLog());
            // Taken after opening, so a write made by Open itself is not counted against the clean
            // frames.
            int writes = clean.FileWrites;
            var stamp = File.GetLastWriteTimeUtc(path);
            double cleanNs = NsPerCall(clean);
            // Adds three signs of a write, so it is zero only if none shows. One counted write
            // that also moves the timestamp gives 2.
            int cleanWrites = clean.FileWrites - writes + (File.GetLastWriteTimeUtc(path) != stamp ? 1 : 0) + (File.Exists(path + ".tmp") ? 1 : 0);
            double memoryNs = NsPerCall(new MemorySaveStore());

            progress.WriteLine($"  save: {seeded.Count} seeded keys, {new FileInfo(path).Length} bytes; flush {FrameSamples.Median(flush):0.00} ms, "
                + $"plain durable write {FrameSamples.Median(floor):0.00} ms; a clean frame {cleanNs:0.0} ns, {cleanWrites} file writes");
            return
            [
                Figure.Tracked("save.flush.seeding", FrameSamples.Median(flush), FrameSamples.Median(floor), "ms"),
                Figure.Zero("save.flush.clean.writes", cleanWrites, 0, "writes"),
                Figure.Tracked("save.flush.clean.time", cleanNs, memoryNs, "ns"),
            ];
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>The time of one flush with nothing to write, once the calls have been compiled fully.</summary>
    static double NsPerCall(ISaveStore store)
    {
        double ns = 0;
        // Each pass overwrites the result, so the first two only warm up the code and the third is
        // reported.
        for (int pass = 0; pass < 3; pass++)
        {
            Thread.Sleep(150);
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < CleanFrames; i++)
                store.Flush();
            // Milliseconds times 1e6 are nanoseconds: 0.5 ms over 100,000 calls gives 5 ns.
            ns = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1e6 / CleanFrames;
        }
        return ns;
    }

    /// <summary>What the menu's first-run seeding writes, taken from the menu itself.</summary>
    static IReadOnlyList<KeyValuePair<string, int>> SeedingWrites()
    {
        var game = new PlayDriver(new MemorySaveStore(), new MemoryLog());
        game.Start(SceneNames.MainMenu);
        return game.Store.Entries();
    }

    static double PlainDurableWrite(string path, byte[] bytes)
    {
        long start = Stopwatch.GetTimestamp();
        using (var stream = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            // Synced before the rename, so the final name is not given to data still only in the
            // system's cache.
            stream.Flush(flushToDisk: true);
        }
        File.Move(path + ".tmp", path, overwrite: true);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
