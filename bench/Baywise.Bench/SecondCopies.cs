using System.Diagnostics;
using Baywise.Game.Platform;

namespace Baywise.Bench;

/// <summary>
/// Copies of the real executable started on one data folder while a first copy plays levels. Every later copy must
/// say the game is already running and exit with code 3 without writing; the first copy's every reward and opened
/// level must be in the save at the end, and nothing a later copy was asked to store.
/// </summary>
public static class SecondCopies
{
    public static IEnumerable<Figure> Run(TextWriter progress, int rounds = 5)
    {
        string dir = Directory.CreateTempSubdirectory("baywise-bench-copies-").FullName;
        try
        {
            var failures = new List<string>();
            int refused = 0, expected = 0;
            for (int round = 0; round < rounds; round++)
            {
                var before = FileSaveStore.Open(Path.Combine(dir, DataFolder.SaveFileName), new Baywise.Engine.MemoryLog());
                int mode = round % 6;
                var keys = Baywise.Game.Progress.SaveKeys.ForMode(mode)!;
                int unlockedBefore = Math.Max(before.GetInt(keys.LevelUnlock), 1);
                // The log is opened only once the folder is locked, so its appearing says the first copy holds it.
                File.Delete(Path.Combine(dir, "baywise.log"));
                var firstErrors = new List<string>();
                using var first = RealGame.Start(dir, RealGame.PlayArgs(dir, mode, 3, before, firstRun: round == 0), firstErrors);
                var deadline = DateTime.UtcNow.AddSeconds(20);
                while (!File.Exists(Path.Combine(dir, "baywise.log")) && DateTime.UtcNow < deadline)
                    Thread.Sleep(10);
                var others = new List<(Process Child, List<string> Errors)>();
                for (int i = 0; i < 3; i++)
                {
                    var errors = new List<string>();
                    var args = RealGame.PlayArgs(dir, (mode + 1 + i) % 6, 3, before, firstRun: false);
                    args.AddRange(["--set-save", "SecondCopy=1"]);
                    others.Add((RealGame.Start(dir, args, errors), errors));
                }
                foreach (var (child, errors) in others)
                {
                    using var _ = child;
                    child.WaitForExit();
                    bool said;
                    lock (errors)
                        said = errors.Any(l => l.Contains("already running", StringComparison.Ordinal));
                    if (child.ExitCode == 3 && said)
                        refused++;
                    else if (first.HasExited)
                        continue; // the first copy was done before this one began: not a second copy
                    else
                        failures.Add($"round {round}: a second copy exited {child.ExitCode} without saying the game is running");
                }
                first.WaitForExit();
                if (first.ExitCode != 0)
                    failures.Add($"round {round}: the first copy exited {first.ExitCode}: {string.Join(" | ", firstErrors)}");
                int? finished = RealGame.Check(dir, out string problem, out var after);
                if (finished is null)
                {
                    failures.Add($"round {round}: {problem}");
                    continue;
                }
                int played = Math.Min(3, 9 - (unlockedBefore - 1));
                expected += played;
                if (after.GetInt(keys.LevelUnlock) != unlockedBefore + played)
                    failures.Add($"round {round}: mode {mode} has {after.GetInt(keys.LevelUnlock)} levels open, not {unlockedBefore + played}");
                if (after.HasKey("SecondCopy"))
                    failures.Add($"round {round}: a second copy wrote to the save");
            }
            progress.WriteLine($"  copies: {rounds} rounds of one playing copy and three more on its folder, {refused} refused; "
                + $"{expected} levels expected finished; {failures.Count} failures");
            foreach (string f in failures.Take(10))
                progress.WriteLine("    " + f);
            return [Figure.Zero("durability.copies-failures", failures.Count, 0, "count")];
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
