using System.Globalization;
using Baywise.Game.Platform;

namespace Baywise.Bench;

/// <summary>
/// The real executable, playing levels, killed by its own test switch at each step of a save write (temp, fsync,
/// backup, rename, dirsync) of its first, second and third write, and started again each time on the same save.
/// Every restart must find a whole save; a kill at the first write must leave exactly the state before the run
/// (temp, fsync, backup) or the one the write was making (rename, dirsync); progress never goes back.
/// </summary>
public static class StepKills
{
    public static IEnumerable<Figure> Run(TextWriter progress)
    {
        string dir = Directory.CreateTempSubdirectory("baywise-bench-steps-").FullName;
        try
        {
            var failures = new List<string>();
            // The starting coins are written by a run of its own, so a kill in the first write cannot lose them.
            using (var setup = RealGame.Start(dir, ["--set-save", "Coins=1000", "--set-save", "checkLocking=1", "--print-save"], new List<string>()))
                setup.WaitForExit();
            int run = 0, reached = 0, best = 0;
            foreach (var step in Enum.GetValues<SaveWriteStep>())
            {
                for (int write = 1; write <= 3; write++, run++)
                {
                    string name = step.ToString().ToLowerInvariant();
                    var before = FileSaveStore.Open(Path.Combine(dir, DataFolder.SaveFileName), new Baywise.Engine.MemoryLog());
                    int runBefore = before.GetInt("BenchRun");
                    var args = RealGame.PlayArgs(dir, run % 6, 2, before, firstRun: false);
                    args.AddRange(["--set-save", "BenchRun=" + (run + 1).ToString(CultureInfo.InvariantCulture)]);
                    var errors = new List<string>();
                    using (var child = RealGame.Start(dir, args, errors, $"{name}:{write}"))
                    {
                        if (!child.WaitForExit(TimeSpan.FromMinutes(3)))
                            child.Kill();
                        child.WaitForExit();
                    }
                    string where = $"{name} of write {write}";
                    bool killed;
                    lock (errors)
                        killed = errors.Any(l => l.Contains("killed at the " + step, StringComparison.Ordinal));
                    if (killed)
                        reached++;
                    else
                        failures.Add($"{where}: the game never reached it");
                    int? finished = RealGame.Check(dir, out string problem, out var after);
                    if (finished is null)
                    {
                        failures.Add($"{where}: {problem}");
                        continue;
                    }
                    if (finished < best)
                        failures.Add($"{where}: progress went back from {best} to {finished} levels");
                    best = Math.Max(best, finished.Value);
                    int runAfter = after.GetInt("BenchRun");
                    bool newState = step >= SaveWriteStep.Rename;
                    if (killed && write == 1 && runAfter != (newState ? run + 1 : runBefore))
                        failures.Add($"{where}: the save holds run {runAfter}, not the {(newState ? "new" : "old")} state");
                }
            }
            progress.WriteLine($"  write steps: {run} runs of the real game killed at a step of a write, {reached} reached; "
                + $"{best} levels finished at the end; {failures.Count} failures");
            foreach (string f in failures.Take(10))
                progress.WriteLine("    " + f);
            return [Figure.Zero("durability.step-kill-failures", failures.Count, 0, "count")];
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
