/*
 * Tests that saves survive a process being killed. Each round starts a child on the same
 * directory, collects the "pending" and "flushed" lines it prints, kills it after a random delay,
 * then opens the save and compares its digest and progress with those lines. What the disk holds
 * after one round is the baseline for the next, so rounds must run one after another. Failures are
 * gathered rather than thrown, and their number becomes the one figure returned.
 */
using System.Diagnostics;
using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Bench;

/// <summary>
/// Kills the playing game (<see cref="KillChild"/>) at random moments and starts it again on the same save, over and
/// over. After every kill the save must load without damage, must be a state the game really flushed or was
/// flushing, must not be older than the last flush the game finished, and must keep every level opened and every
/// item bought that the last finished flush held.
/// </summary>
public static class KillHarness
{
    public static IEnumerable<Figure> Run(int kills, TextWriter progress)
    {
        string dir = Directory.CreateTempSubdirectory("baywise-bench-kill-").FullName;
        try
        {
            // The mask clears the sign bit, since the tick count can be negative: -1 becomes
            // 2147483647.
            int seed = Environment.TickCount & 0x7fffffff;
            var random = new Random(seed);
            var failures = new List<string>();
            // Digest of the save after the previous round; null until the first round has ended.
            ulong? onDisk = null;
            // Progress in the save after the previous round, used as the lower limit when a child
            // dies before it finishes a flush.
            var best = (Levels: 0, Owned: 0);
            int flushes = 0, midFlush = 0;
            for (int kill = 0; kill < kills; kill++)
            {
                var lines = new List<string>();
                var errors = new List<string>();
                // Set by the first finished flush. Odd rounds wait up to 20 seconds for it, and
                // kill without a further delay if it does not come.
                using var flushed = new ManualResetEventSlim();
                using (var child = Start(dir, seed + kill, lines, errors, flushed))
                {
                    // Half the kills land anywhere from start-up on, half while the game is playing and saving.
                    if (kill % 2 == 0)
                        Thread.Sleep(random.Next(0, 3000));
                    else if (flushed.Wait(TimeSpan.FromSeconds(20)))
                        Thread.Sleep(random.Next(0, 2500));
                    // Must be asked before the kill, after which an exit no longer tells whether
                    // the game stopped by itself.
                    if (child.HasExited)
                        failures.Add($"kill {kill}: the game stopped by itself (exit {child.ExitCode}): {string.Join(" | ", errors)}");
                    child.Kill();
                    // Without a timeout this also waits for the redirected streams to end, so the
                    // lines the child got out before it died are in the list when it is read
                    // below.
                    child.WaitForExit();
                }
                string[] reported;
                lock (lines)
                    reported = lines.ToArray();
                int last = Array.FindLastIndex(reported, l => l.StartsWith("flushed ", StringComparison.Ordinal));
                var allowed = new HashSet<ulong>();
                // The save may hold the last finished flush or any state announced after it.
                // "flushed A, pending B" allows A and B; "flushed A, pending B, flushed B" allows
                // only B. With no finished flush, the earlier disk state stands in for A, or an
                // empty save in the first round.
                allowed.Add(last >= 0 ? Digest(reported[last]) : onDisk ?? SaveDigest.Of([]));
                for (int i = last + 1; i < reported.Length; i++)
                    allowed.Add(Digest(reported[i]));
                flushes += reported.Count(l => l.StartsWith("flushed ", StringComparison.Ordinal));
                // Only finished flushes raise the limit; a pending one may be lost without
                // counting as a failure.
                var floor = last >= 0 ? Progress(reported[last]) : best;

                var log = new MemoryLog();
                // Opens the same file name through the same store class as the child, so its own
                // loading and its log messages are part of the test.
                var store = FileSaveStore.Open(Path.Combine(dir, "save.json"), log);
                var entries = store.Entries();
                ulong digest = SaveDigest.Of(entries);
                var progressNow = SaveDigest.Progress(entries);
                string where = $"kill {kill} (seed {seed})";
                if (log.Lines.Any(l => l.StartsWith("warning:", StringComparison.Ordinal) || l.StartsWith("error:", StringComparison.Ordinal)))
                    failures.Add($"{where}: the save did not load cleanly: {string.Join(" | ", log.Lines)}");
                if (Directory.GetFiles(dir, "*.damaged-*").Length > 0)
                    failures.Add($"{where}: a damaged save file was set aside");
                if (!allowed.Contains(digest))
                    failures.Add($"{where}: the save holds a state the game never flushed");
                if (progressNow.Levels < floor.Levels || progressNow.Owned < floor.Owned)
                    failures.Add($"{where}: progress went back from {floor} to {progressNow}");
                // Where the digest is an allowed one, a difference from the last finished flush
                // means a pending state reached the disk before its "flushed" line was read.
                if (last >= 0 && digest != Digest(reported[last]))
                    midFlush++;
                // Taken over even after a failure, so that one loss is not reported again as lost
                // progress in later rounds.
                onDisk = digest;
                best = progressNow;
            }
            progress.WriteLine($"  kills: {kills} kills (seed {seed}), {flushes} flushes reported, {midFlush} kills landed mid-flush and kept the new state; "
                + $"progress at the end: {best.Levels} levels open, {best.Owned} items bought; {failures.Count} failures");
            foreach (string f in failures.Take(10))
                progress.WriteLine("    " + f);
            return [Figure.Zero("durability.kill-failures", failures.Count, 0, "count")];
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Lines read as kind, hex digest, levels, items: "flushed 1f 3 2" gives digest 31 here, and 3
    /// levels and 2 items in Progress.
    /// </summary>
    static ulong Digest(string line) => ulong.Parse(line.Split(' ')[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    static (int Levels, int Owned) Progress(string line)
    {
        var parts = line.Split(' ');
        return (int.Parse(parts[2], CultureInfo.InvariantCulture), int.Parse(parts[3], CultureInfo.InvariantCulture));
    }

    static Process Start(string dir, int seed, List<string> lines, List<string> errors, ManualResetEventSlim flushed)
    {
        var info = Children.Info("kill-play", dir);
        info.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        var child = new Process { StartInfo = info };
        // Called on another thread while the harness sleeps or waits, hence the lock around the
        // list. Data is null at the end of the stream.
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line || !(line.StartsWith("pending ", StringComparison.Ordinal) || line.StartsWith("flushed ", StringComparison.Ordinal)))
                return;
            lock (lines)
                lines.Add(line);
            // The filter above lets only two prefixes through, so the first letter tells them
            // apart.
            if (line[0] == 'f')
                flushed.Set();
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                lock (errors)
                    errors.Add(line);
        };
        child.Start();
        // Reading can begin only once the process has started. Both streams are drained, as a full
        // pipe would block the child.
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }
}
