using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Tests.Game;

namespace Baywise.Tests.SaveStore;

/// <summary>A park is one outcome: its coins, the unlock, its best and its recording reach the disk together.</summary>
[Collection(GameCollection.Name)]
public sealed class ParkOutcomeTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    (int Code, string Err) Play(string script, params string[] more)
    {
        string path = Path.Combine(_folder.Root, "script.txt");
        File.WriteAllText(path, script);
        var stderr = new StringWriter();
        int code = GameApp.Run(["--data-dir", _folder.Root, "--headless", "--scene", "GamePlay", "--set-save", "MiniCoopUnlock=1", "--script", path, .. more], null, new StringWriter(), stderr);
        return (code, stderr.ToString());
    }

    string Replay => Path.Combine(_folder.Root, ReplayShelf.FolderName, ReplayShelf.FileName(0, 0));

    [Fact]
    public void A_quit_while_the_success_counts_down_pays_the_park_opens_the_next_level_and_keeps_its_best_and_run()
    {
        // The autopilot parks hatchback level 1 at about 20.3 s; the quit comes before the three seconds are out.
        var (code, err) = Play("wait 1.2\nautopilot\nwait 20.5\nquit\n");
        Assert.True(code == 0, err);
        var store = _folder.Open();
        Assert.Equal((GameManagerClassical.Reward, 2), (store.GetInt(SaveKeys.Coins), store.GetInt("MiniCoopUnlock")));
        Assert.NotNull(ParkRecords.Open(Path.Combine(_folder.Root, ParkRecords.FileName), new MemoryLog()).Best(0, 0));
        Assert.Equal(RunEnd.Parked, RunRecordingFile.Decode(File.ReadAllBytes(Replay)).Outcome.End);
    }

    [Fact]
    public void A_game_that_ends_with_a_best_run_it_could_not_write_says_which_and_exits_4()
    {
        Directory.CreateDirectory(Replay); // a folder in the way of the level's best run
        var (code, err) = Play("wait 1.2\nautopilot\nwait 25\nquit\n");
        Assert.Equal(GameApp.ExitUnsaved, code);
        Assert.Contains($"baywise: not written: the best run of mode 0 level 1 ({Replay}): {ReplayShelf.FileName(0, 0)} in {Path.GetDirectoryName(Replay)} is a folder, not a file", err);
        Assert.Equal(GameManagerClassical.Reward, _folder.Open().GetInt(SaveKeys.Coins));
        Assert.NotNull(ParkRecords.Open(Path.Combine(_folder.Root, ParkRecords.FileName), new MemoryLog()).Best(0, 0));
    }

    [Theory]
    [InlineData("{ damaged")]
    [InlineData(null)]
    public void Best_parks_that_start_afresh_take_the_kept_best_runs_with_them(string? records)
    {
        string kept = Path.Combine(_folder.Root, ReplayShelf.FolderName, ReplayShelf.FileName(1, 0));
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllBytes(kept, RunRecordingFile.Encode(Replays.AutopilotRecording.Record(1, 0)));
        if (records != null)
            File.WriteAllText(Path.Combine(_folder.Root, ParkRecords.FileName), records);

        Assert.Equal(0, Play("wait 0.5\n").Code);
        Assert.False(File.Exists(kept));
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(kept)!, ReplayShelf.WithoutRecordFolder, ReplayShelf.FileName(1, 0))));
        Assert.Null(ReplayShelf.Open(_folder.Root, new MemoryLog()).Best(1, 0));
    }

    [Theory]
    [InlineData("temp")]
    [InlineData("fsync")]
    [InlineData("backup")]
    [InlineData("rename")]
    [InlineData("dirsync")]
    public void Killed_at_any_step_of_the_successs_save_no_best_or_run_is_left_without_its_coins_and_unlock(string step)
    {
        string script = Path.Combine(_folder.Root, "script.txt");
        File.WriteAllText(script, "wait 1.2\nautopilot\nwait 30\nquit\n");
        var info = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string a in new[] { Path.Combine(AppContext.BaseDirectory, "baywise.dll"), "--data-dir", _folder.Root, "--headless", "--scene", "GamePlay", "--set-save", "MiniCoopUnlock=1", "--script", script })
            info.ArgumentList.Add(a);
        // The first write is the --set-save's, the second the success's; only the second has a save to keep as the backup.
        int reached = step == "backup" ? 1 : 2;
        info.Environment[SaveKillSwitch.Variable] = $"{step}:{reached}";
        using (var child = System.Diagnostics.Process.Start(info)!)
        {
            Assert.Contains($"killed at the {step} step of save write {reached}", child.StandardError.ReadToEnd(), StringComparison.OrdinalIgnoreCase);
            child.WaitForExit();
        }

        var store = _folder.Open();
        bool paid = store.GetInt(SaveKeys.Coins) == GameManagerClassical.Reward;
        Assert.Equal(paid ? 2 : 1, store.GetInt("MiniCoopUnlock"));
        bool best = ParkRecords.Open(Path.Combine(_folder.Root, ParkRecords.FileName), new MemoryLog()).Best(0, 0) != null;
        Assert.True(paid || !best, "a best park kept for a park the save did not pay");
        Assert.True(best || !File.Exists(Replay), "a best run kept without its best park");
    }
}
