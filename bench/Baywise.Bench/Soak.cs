using System.Diagnostics;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;

namespace Baywise.Bench;

/// <summary>
/// The autopilot plays every level of every mode in turn, headless, with the save on disk: into each level from the
/// menu's title (Play, mode, vehicle, level) and back to the menu from the success panel. Every success must pay
/// exactly the reward, every mode must end with all ten levels open, nothing may be logged as an error, and the
/// working set, taken after each round with the garbage collected, must stay flat from round to round.
/// </summary>
public static class Soak
{
    static double WorkingSetMiB()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Process.GetCurrentProcess().WorkingSet64 / 1048576.0;
    }

    /// <summary>How much the working set may grow from the end of the first round to the end of the last.</summary>
    const double FlatWithin = 0.10;

    public static IEnumerable<Figure> Run(int rounds, TextWriter progress)
    {
        string dir = Directory.CreateTempSubdirectory("baywise-bench-soak-").FullName;
        try
        {
            var log = new CountingLog();
            var game = new PlayDriver(FileSaveStore.Open(Path.Combine(dir, "save.json"), log), log);
            game.Start(SceneNames.MainMenu);
            var workingSets = new List<double>();
            var failures = new List<string>();
            int played = 0;
            var wall = Stopwatch.StartNew();
            for (int round = 1; round <= rounds; round++)
            {
                for (int mode = 0; mode < SaveKeys.ModeCount; mode++)
                {
                    for (int level = 0; level < LevelLibrary.LevelsPerMode; level++)
                    {
                        game.MenuToLevel(mode, level);
                        int coins = game.Store.GetInt(SaveKeys.Coins);
                        var pilot = game.EngageAutopilot();
                        if (!game.DriveToEnd(pilot))
                            failures.Add($"round {round}, mode {mode} level {level + 1}: not finished");
                        else if (game.Store.GetInt(SaveKeys.Coins) - coins != GameManagerClassical.Reward)
                            failures.Add($"round {round}, mode {mode} level {level + 1}: paid {game.Store.GetInt(SaveKeys.Coins) - coins} coins");
                        game.LeaveLevel();
                        played++;
                    }
                }
                for (int mode = 0; mode < SaveKeys.ModeCount; mode++)
                    if (game.Store.GetInt(PlayDriver.Keys(mode).LevelUnlock) is var open && open != LevelLibrary.LevelsPerMode)
                        failures.Add($"round {round}, mode {mode}: {open} levels open, not {LevelLibrary.LevelsPerMode}");
                double mb = WorkingSetMiB();
                workingSets.Add(mb);
                progress.WriteLine($"  soak round {round}: {played} levels played, working set {mb:0.0} MiB, {wall.Elapsed.TotalSeconds:0} s, "
                    + $"{failures.Count} failures, {game.Runtime.Errors.Count} exceptions, {log.Errors} errors logged");
            }
            foreach (string f in failures.Concat(game.Runtime.Errors).Concat(log.FirstProblems.Where(p => p.StartsWith("error", StringComparison.Ordinal))).Take(10))
                progress.WriteLine("    " + f);
            double growth = workingSets[^1] / workingSets[0];
            return
            [
                Figure.Zero("soak.failures", failures.Count + game.Runtime.Errors.Count + log.Errors, 0, "count"),
                // The first round paints and caches each mode's art as it comes; flatness shows from the second round on.
                new Figure("soak.working-set", workingSets[^1], "MiB", workingSets[0], $"ratio <= {1 + FlatWithin:0.##}",
                    rounds > 1 ? growth <= 1 + FlatWithin : null),
            ];
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
