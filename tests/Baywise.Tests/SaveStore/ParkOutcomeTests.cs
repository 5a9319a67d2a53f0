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
        Assert.False(File.Exists(Journal), "the park's journal outlived its files");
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
        Assert.True(File.Exists(Journal), "the journal went while the park's run was unwritten");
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

    /// <summary>A start with no option that changes the save, as the player's next start is.</summary>
    (int Code, string Err) StartAgain()
    {
        string path = Path.Combine(_folder.Root, "again.txt");
        File.WriteAllText(path, "wait 0.5\n");
        var stderr = new StringWriter();
        int code = GameApp.Run(["--data-dir", _folder.Root, "--headless", "--script", path], null, new StringWriter(), stderr);
        return (code, stderr.ToString());
    }

    string Journal => Path.Combine(_folder.Root, ParkJournal.FileName);

    [Theory]
    [InlineData("temp", false)]
    [InlineData("fsync", false)]
    [InlineData("backup", false)]
    [InlineData("rename", true)]
    [InlineData("dirsync", true)]
    public void Killed_at_any_step_of_the_successs_save_the_next_start_has_the_whole_park_or_none_of_it(string step, bool landed)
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

        var (code, err) = StartAgain();
        Assert.True(code == 0, err);
        var store = _folder.Open();
        Assert.Equal((landed ? GameManagerClassical.Reward : 0, landed ? 2 : 1), (store.GetInt(SaveKeys.Coins), store.GetInt("MiniCoopUnlock")));
        Assert.Equal(landed, ParkRecords.Open(Path.Combine(_folder.Root, ParkRecords.FileName), new MemoryLog()).Best(0, 0) != null);
        Assert.Equal(landed, File.Exists(Replay));
        Assert.False(File.Exists(Journal));
        Assert.Contains(landed ? "park journal: the save shows the park" : "park journal: the save does not show the park",
            File.ReadAllText(Path.Combine(_folder.Root, "baywise.log")));
    }

    [Theory]
    [InlineData("{ damaged")]
    [InlineData("{\"version\":1,\"version\":1,\"save\":{\"Coins\":500},\"files\":[{\"path\":\"records.json\",\"what\":\"a best\",\"bytes\":\"e30=\"}]}")]
    [InlineData("{\"version\":\"1\",\"save\":{\"Coins\":500},\"files\":[{\"path\":\"records.json\",\"what\":\"a best\",\"bytes\":\"e30=\"}]}")]
    [InlineData("{\"version\":1,\"save\":{\"Coins\":500},\"files\":[{\"path\":\"records.json\",\"what\":\"a best\",\"bytes\":\"not base64!\"}]}")]
    [InlineData("{\"version\":1,\"save\":{\"Coins\":500},\"files\":[{\"path\":\"../outside.json\",\"what\":\"a best\",\"bytes\":\"e30=\"}]}")]
    [InlineData("{\"version\":1,\"save\":{\"Coins\":500},\"files\":[{\"path\":\"save.json\",\"what\":\"a best\",\"bytes\":\"e30=\"}]}")]
    public void A_journal_that_is_damaged_or_names_a_file_it_may_not_write_is_set_aside_and_changes_nothing(string journal)
    {
        SaveFolder.WriteGood(_folder.SavePath, "\"Coins\":500");
        byte[] save = File.ReadAllBytes(_folder.SavePath);
        File.WriteAllText(Journal, journal);

        var (code, err) = StartAgain();
        Assert.True(code == 0, err);
        Assert.Contains($"park journal {Journal} was refused", err);
        Assert.False(File.Exists(Journal));
        Assert.Equal(journal, File.ReadAllText(Assert.Single(_folder.DamagedFiles())));
        Assert.False(File.Exists(Path.Combine(_folder.Root, ParkRecords.FileName)));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_folder.Root)!, "outside.json")));
        Assert.Equal(500, _folder.Open().GetInt(SaveKeys.Coins));
    }
}
