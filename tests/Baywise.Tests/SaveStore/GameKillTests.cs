using System.Diagnostics;
using Baywise.Engine;
using Baywise.Game.Progress;
using Xunit.Abstractions;

namespace Baywise.Tests.SaveStore;

/// <summary>
/// The real executable, headless, finishing levels one after another on autopilot, mode after mode, killed at random
/// moments and started again on the same save. The reward and the next level's opening are written in the same
/// frame, so a save whose coins do not match its finished levels is a state the game never had. (The bench runs a
/// longer kill harness that also buys vehicles.)
/// </summary>
public sealed class GameKillTests : IDisposable
{
    const int Kills = 8;

    readonly SaveFolder _folder = new();
    readonly ITestOutputHelper _output;

    public GameKillTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Killed_while_playing_the_save_loads_and_never_loses_a_finished_level()
    {
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int opened = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            var before = _folder.Open();
            int mode = Enumerable.Range(0, SaveKeys.ModeCount).FirstOrDefault(m => before.GetInt(SaveKeys.ForMode(m)!.LevelUnlock) < 10, -1);
            if (mode < 0)
                break; // a fast machine finished every mode between the kills
            var keys = SaveKeys.ForMode(mode)!;
            // Each run plays on from the first level not yet finished up to the ninth, whose success opens the tenth
            // (a level played again would pay again, and the coins would no longer tell the finished levels).
            int next = Math.Max(before.GetInt(keys.LevelUnlock) - 1, 0);
            int levels = 9 - next;
            string script = Path.Combine(_folder.Root, "levels.txt");
            File.WriteAllText(script, string.Concat(Enumerable.Repeat("wait 1.2\nautopilot\nwait 35\npress Next\n", levels)) + "quit\n");
            var args = new List<string> { Game, "--headless", "--data-dir", _folder.Root, "--scene", "GamePlay", "--script", script,
                "--set-save", "checkLocking=1", "--set-save", $"Mods={mode}", "--set-save", $"{keys.LevelChoice}={next}" };
            if (kill == 0)
                args.AddRange(["--set-save", "Coins=1000"]);
            if (before.GetInt(keys.LevelUnlock) == 0)
                args.AddRange(["--set-save", keys.LevelUnlock + "=1"]); // as choosing the mode in the menu does
            using (var child = Start(args))
            {
                Thread.Sleep(random.Next(800, 3000));
                if (!child.HasExited)
                    child.Kill();
                child.WaitForExit();
            }

            var log = new MemoryLog();
            var store = _folder.Open(log);
            string context = $"seed {seed}, kill {kill}";
            Assert.True(!log.Lines.Any(l => l.StartsWith("warning:", StringComparison.Ordinal) || l.StartsWith("error:", StringComparison.Ordinal)),
                context + ": " + string.Join(" | ", log.Lines));
            Assert.Empty(_folder.DamagedFiles());
            var unlocks = Enumerable.Range(0, SaveKeys.ModeCount).Select(m => store.GetInt(SaveKeys.ForMode(m)!.LevelUnlock)).ToArray();
            int finished = unlocks.Sum(u => Math.Max(u - 1, 0));
            Assert.True(finished >= opened, $"{context}: {finished} levels finished after {opened} were");
            Assert.True(1000 + 500 * finished == store.GetInt(SaveKeys.Coins), $"{context}: {store.GetInt(SaveKeys.Coins)} coins for {finished} levels finished");
            Assert.InRange(store.GetInt(keys.LevelChoice), unlocks[mode] - 2, unlocks[mode] - 1);
            // A best on the disk belongs to a park the save paid: never a record of a level the save calls unfinished.
            var records = ParkRecords.Open(Path.Combine(_folder.Root, ParkRecords.FileName), log);
            for (int m = 0; m < SaveKeys.ModeCount; m++)
                for (int level = 0; level < 9; level++)
                    Assert.True(records.Best(m, level) == null || unlocks[m] >= level + 2, $"{context}: a best park of mode {m} level {level + 1}, which the save calls unfinished");
            opened = finished;
        }
        _output.WriteLine($"seed {seed}: {Kills} kills, {opened} levels finished at the end");
        Assert.True(opened > 0, $"seed {seed}: no level was finished between the kills");
    }

    static string Game => Path.Combine(AppContext.BaseDirectory, "baywise.dll");

    static Process Start(List<string> args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in args)
            info.ArgumentList.Add(a);
        var child = Process.Start(info)!;
        child.OutputDataReceived += (_, _) => { };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }
}
