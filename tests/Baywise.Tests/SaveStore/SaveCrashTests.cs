/*
 * Runs a child process that writes save states to one file in a loop, kills it after a random
 * delay, and reopens the file to see what is left. The child prints a counter for each state; the
 * handlers set up in StartChild collect those lines on other threads, and the test compares the
 * last one with the counter found on disk. All runs share one folder, so each child goes on from
 * the state the previous kill left, and `stored` carries that state from run to run.
 */
using System.Diagnostics;
using Baywise.Engine;
using Baywise.SaveStress;
using Xunit.Abstractions;

namespace Baywise.Tests.SaveStore;

/// <summary>
/// Kills a child process that saves in a loop, at random moments, and checks every time that the save on disk
/// is whole, is one state that was really written, and never goes back past a state the child reported flushed.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    const int Kills = 40;

    readonly SaveFolder _folder = new();
    readonly ITestOutputHelper _output;

    public SaveCrashTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void KilledAtAnyMomentTheSaveIsWholeAndNeverGoesBack()
    {
        // The seed appears in the failure messages so the same delays can be drawn again, though
        // the exact moment a kill lands still depends on the machine.
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int stored = 0, killsWhileSaving = 0, tempLeft = 0, mainMissing = 0;

        for (int run = 0; run < Kills; run++)
        {
            var reported = new List<int>();
            var errors = new List<string>();
            var firstLine = new ManualResetEventSlim();
            using (var child = StartChild(reported, errors, firstLine))
            {
                // Half the kills land anywhere from start-up on, half while the child is busy saving.
                if (run % 2 == 0)
                    Thread.Sleep(random.Next(0, 250));
                else if (firstLine.Wait(TimeSpan.FromSeconds(30)))
                    Thread.Sleep(random.Next(0, 30));
                Assert.False(child.HasExited, $"seed {seed}, run {run}: the child stopped by itself, exit {ExitCode(child)}");
                child.Kill();
                // Besides waiting for the process to end, the call without a timeout waits until
                // the redirected output has been read to its end, so the lists are complete when
                // they are compared.
                child.WaitForExit();
            }
            lock (errors)
                Assert.DoesNotContain(errors, l => !l.Contains("loaded the previous save", StringComparison.Ordinal));

            int floor = stored;
            lock (reported)
            {
                // The counters must follow on without a gap from the state found after the last
                // kill: with stored at 7, the lines must read 8, 9, 10 and so on.
                for (int i = 0; i < reported.Count; i++)
                    Assert.Equal(stored + 1 + i, reported[i]);
                if (reported.Count > 0)
                {
                    floor = reported[^1];
                    killsWhileSaving++;
                }
            }
            // Leftover files are counted before the store is opened, so the summary describes what
            // the kill itself left behind.
            if (File.Exists(_folder.SavePath + ".tmp"))
                tempLeft++;
            if (!File.Exists(_folder.SavePath))
                mainMissing += File.Exists(_folder.BackupPath) ? 1 : 0;

            var log = new MemoryLog();
            var store = _folder.Open(log);
            int counter = store.GetInt(StressState.CounterKey);
            string context = $"seed {seed}, run {run}: stored {counter}, last reported {floor}";
            Assert.DoesNotContain(log.Lines, l => !l.Contains("loaded the previous save", StringComparison.Ordinal));
            Assert.Empty(_folder.DamagedFiles());
            // A kill can land after a state reached the disk but before its line came through, so
            // one step ahead is accepted. With 12 reported, 12 or 13 passes, while 11 means a
            // reported state was lost.
            Assert.True(counter == floor || counter == floor + 1, context);
            // Counter zero means nothing has been saved yet, so no entries are expected.
            var expected = counter == 0 ? [] : StressState.For(counter).ToList();
            Assert.True(expected.SequenceEqual(store.Entries()), context + ": the keys do not belong to one state");
            stored = counter;
        }

        _output.WriteLine($"seed {seed}: {Kills} kills, {killsWhileSaving} after saving began, counter reached {stored}, "
            + $"temporary file left {tempLeft} times, only the backup left {mainMissing} times");
        // The odd runs wait for a first line before killing, which should give at least 20 of the
        // 40. Fewer would mean the test hardly touched the writing it is about.
        Assert.True(killsWhileSaving >= Kills / 2, $"seed {seed}: only {killsWhileSaving} kills came while the child was saving");
    }

    Process StartChild(List<int> reported, List<string> errors, ManualResetEventSlim firstLine)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Baywise.SaveStress.dll");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(_folder.SavePath);
        var child = new Process { StartInfo = info };
        child.OutputDataReceived += (_, e) =>
        {
            // Null marks the end of the stream, and lines that are not a number are not reports.
            if (e.Data is null || !int.TryParse(e.Data, out int counter))
                return;
            lock (reported)
                reported.Add(counter);
            firstLine.Set();
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lock (errors)
                    errors.Add(e.Data);
        };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    /// <summary>
    /// The assertion message is built even while the child is still running, and reading
    /// Process.ExitCode then would throw.
    /// </summary>
    static string ExitCode(Process child) => child.HasExited ? child.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none";
}
