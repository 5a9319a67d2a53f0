using System.Diagnostics;
using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Bench;

/// <summary>The real executable (baywise.dll beside the bench), started headless on a data folder, and a look at what it left.</summary>
public static class RealGame
{
    static string Dll => Path.Combine(AppContext.BaseDirectory, "baywise.dll");

    /// <summary>Starts the game; standard error is gathered into <paramref name="errors"/>.</summary>
    public static Process Start(string dir, IEnumerable<string> args, List<string> errors, string? killAt = null)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Dll);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dir);
        foreach (string a in args)
            info.ArgumentList.Add(a);
        if (killAt != null)
            info.Environment[Baywise.Game.App.SaveKillSwitch.Variable] = killAt;
        var child = Process.Start(info)!;
        child.OutputDataReceived += (_, _) => { };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                lock (errors)
                    errors.Add(line);
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    /// <summary>
    /// Arguments that play mode <paramref name="mode"/> on from its first unfinished level, <paramref name="levels"/>
    /// levels on autopilot, and quit.
    /// </summary>
    public static List<string> PlayArgs(string dir, int mode, int levels, ISaveStore before, bool firstRun)
    {
        var keys = SaveKeys.ForMode(mode)!;
        int next = Math.Max(before.GetInt(keys.LevelUnlock) - 1, 0);
        levels = Math.Min(levels, 9 - next);
        string script = Path.Combine(dir, $"play-{Guid.NewGuid():N}.txt");
        File.WriteAllText(script, string.Concat(Enumerable.Repeat("wait 1.2\nautopilot\nwait 35\npress Next\n", Math.Max(levels, 0))) + "quit\n");
        var args = new List<string> { "--headless", "--scene", "GamePlay", "--script", script,
            "--set-save", "checkLocking=1", "--set-save", $"Mods={mode}", "--set-save", $"{keys.LevelChoice}={next}" };
        if (firstRun)
            args.AddRange(["--set-save", "Coins=1000"]);
        if (before.GetInt(keys.LevelUnlock) == 0)
            args.AddRange(["--set-save", keys.LevelUnlock + "=1"]);
        return args;
    }

    /// <summary>
    /// Opens the save the game left and checks it: it loads cleanly, nothing was set aside, and its coins are exactly
    /// the start plus 500 for each level finished (the reward and the next level's opening are written together).
    /// Returns the levels finished, or null with <paramref name="problem"/> set.
    /// </summary>
    public static int? Check(string dir, out string problem, out FileSaveStore store)
    {
        var log = new MemoryLog();
        store = FileSaveStore.Open(Path.Combine(dir, DataFolder.SaveFileName), log);
        var bad = log.Lines.Where(l => l.StartsWith("warning:", StringComparison.Ordinal) || l.StartsWith("error:", StringComparison.Ordinal)).ToList();
        if (bad.Count > 0 || Directory.GetFiles(dir, "*.damaged-*").Length > 0)
        {
            problem = "the save did not load cleanly: " + string.Join(" | ", bad);
            return null;
        }
        var s = store;
        int finished = Enumerable.Range(0, SaveKeys.ModeCount).Sum(m => Math.Max(s.GetInt(SaveKeys.ForMode(m)!.LevelUnlock) - 1, 0));
        if (store.HasKey(SaveKeys.Coins) && store.GetInt(SaveKeys.Coins) != 1000 + 500 * finished)
        {
            problem = $"{store.GetInt(SaveKeys.Coins)} coins for {finished} levels finished";
            return null;
        }
        problem = "";
        return finished;
    }
}
