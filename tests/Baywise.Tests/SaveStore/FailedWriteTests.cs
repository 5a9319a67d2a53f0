using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Ui;
using Baywise.Tests.Game;

namespace Baywise.Tests.SaveStore;

/// <summary>Writes that fail: kept in memory, retried with a growing pause, shown to the player, and never ended on silently.</summary>
[Collection(GameCollection.Name)]
public sealed class FailedWriteTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("save.json", "save.json in {0} is a folder, not a file")]
    [InlineData("save.json.bak", "save.json.bak in {0} is a folder, not a file")]
    public void A_write_that_fails_says_why_retries_after_a_growing_pause_and_clears_once_it_succeeds(string folderInTheWay, string why)
    {
        string inTheWay = Path.Combine(_folder.Root, folderInTheWay);
        long now = 0;
        var store = FileSaveStore.Open(_folder.SavePath, new MemoryLog(), () => now);
        if (folderInTheWay.EndsWith(".bak", StringComparison.Ordinal))
        {
            store.SetInt("Coins", 1);
            store.Flush(); // a backup is made only once there is a save file to keep
        }
        Directory.CreateDirectory(inTheWay);

        store.SetInt("Coins", 2);
        store.Flush();
        Assert.Equal(string.Format(why, _folder.Root), store.WriteProblem);
        Directory.Delete(inTheWay);

        now += FileSaveStore.FirstRetryMs - 1;
        store.Flush();
        Assert.True(store.IsDirty, "retried before the pause was over");
        now += 1;
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.Null(store.WriteProblem);
        Assert.Equal(2, _folder.Open().GetInt("Coins"));

        // The pause doubles with each failure in a row, up to its cap.
        File.Delete(inTheWay);
        Directory.CreateDirectory(inTheWay);
        store.SetInt("Coins", 3);
        var pauses = new List<long>();
        for (int i = 0; i < 8; i++)
        {
            now = store.NextRetryMs;
            store.Flush();
            pauses.Add(store.NextRetryMs - now);
        }
        Assert.Equal(new long[] { 500, 1000, 2000, 4000, 8000, 16000, 30000, 30000 }, pauses);
        Assert.True(store.IsDirty);
        Assert.Equal(3, store.GetInt("Coins"));
    }

    [Fact]
    public void A_full_disk_is_named_as_such()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var store = _folder.Open();
        File.CreateSymbolicLink(_folder.SavePath + ".tmp", "/dev/full"); // every write to it fails as on a full disk
        store.SetInt("Coins", 1);
        store.Flush();
        Assert.Equal($"the disk holding {_folder.Root} is full", store.WriteProblem);
        Assert.True(store.IsDirty);
    }

    static string? Notice(TestGame game) =>
        game.Scene.FindByName("SaveNotice") is { ActiveInHierarchy: true } strip ? strip.FindChild("Text")!.GetComponent<UiText>()!.Text : null;

    [Fact]
    public void The_window_says_progress_is_not_being_saved_until_a_write_succeeds()
    {
        SaveFolder.WriteGood(_folder.SavePath, "\"GDPRConsentAd\":1");
        Directory.CreateDirectory(_folder.BackupPath);
        long now = 0;
        var store = FileSaveStore.Open(_folder.SavePath, new MemoryLog(), () => now);
        var game = new TestGame(store).Start(SceneNames.MainMenu); // the first-run seeding writes at once
        game.Run(0.2);
        Assert.Equal($"Progress is not being saved: save.json.bak in {_folder.Root} is a folder, not a file. The game keeps trying.", Notice(game));

        Directory.Delete(_folder.BackupPath);
        game.Run(0.2);
        Assert.NotNull(Notice(game)); // not retried before its pause
        now += FileSaveStore.FirstRetryMs;
        game.Run(0.2);
        Assert.Null(Notice(game));
        Assert.Equal(1000, _folder.Open().GetInt("Coins"));
    }

    sealed class Health(string? problem, string? loaded) : ISaveHealth
    {
        public string? WriteProblem => problem;
        public string? LoadNotice => loaded;
    }

    [Fact]
    public void The_window_calls_the_data_folder_the_data_folder_rather_than_printing_its_path()
    {
        string folder = Path.Combine(Path.GetTempPath(), "some", "Baywise");
        var board = new SaveNoticeBoard(new Health($"save.json.bak in {folder} is a folder, not a file", null), null, folder);
        Assert.Equal("Progress is not being saved: save.json.bak in the data folder is a folder, not a file. The game keeps trying.", board.Advance(0f));
        Assert.Equal("save.json.bak in the data folder is a folder, not a file", board.WriteProblem);
        var told = new SaveNoticeBoard(new Health(null, $"The old file is kept as {Path.Combine(folder, "replays", "x.damaged")}."), null, folder);
        Assert.Equal($"The old file is kept as the data folder's {Path.Combine("replays", "x.damaged")}.", told.Advance(0f));
    }

    [Fact]
    public void The_Leave_dialog_says_whether_progress_is_saved()
    {
        SaveFolder.WriteGood(_folder.SavePath, "\"GDPRConsentAd\":1");
        Directory.CreateDirectory(_folder.BackupPath);
        long now = 0;
        var game = new TestGame(FileSaveStore.Open(_folder.SavePath, new MemoryLog(), () => now)).Start(SceneNames.MainMenu);
        game.Run(3);
        game.Press("ExitButton");
        string Note() => game.Object("ExitPannel").FindChild("Card")!.FindChild("Note")!.GetComponent<UiText>()!.Text;
        Assert.StartsWith("Progress is not being saved: save.json.bak in ", Note());
        Assert.True(game.CanPress("ExitNo"));

        game.Press("ExitNo");
        Directory.Delete(_folder.BackupPath);
        now += FileSaveStore.FirstRetryMs;
        game.Run(0.2);
        game.Press("ExitButton");
        Assert.Equal("Your progress is saved.", Note());
    }

    [Fact]
    public void A_restored_backup_is_told_once_in_the_window()
    {
        SaveFolder.WriteGood(_folder.BackupPath, "\"GDPRConsentAd\":1,\"Coins\":4321");
        File.WriteAllText(_folder.SavePath, "{\"format\":2,");
        var game = new TestGame(_folder.Open()).Start(SceneNames.Start);
        Assert.Equal("Your save file was damaged; the previous save was restored.", Notice(game));
        game.Run(SaveNoticeBoard.LoadNoticeSeconds - 1);
        Assert.NotNull(Notice(game)); // it outlives the start scene
        game.Run(1.5);
        Assert.Null(Notice(game));
        game.Runtime.Scenes.LoadScene(SceneNames.MainMenu);
        game.Run(0.5);
        Assert.Null(Notice(game));
    }

    [Fact]
    public void Best_parks_that_could_not_be_read_are_told_beside_a_good_save()
    {
        SaveFolder.WriteGood(_folder.SavePath, "\"GDPRConsentAd\":1");
        string records = Path.Combine(_folder.Root, ParkRecords.FileName);
        File.WriteAllText(records, "{ not records");
        var game = new TestGame(_folder.Open(), records: ParkRecords.Open(records, new MemoryLog())).Start(SceneNames.Start);
        string? notice = Notice(game);
        Assert.NotNull(notice);
        Assert.StartsWith("Your best parks could not be read and start afresh; the old file is kept as records.json.damaged-", notice);
        Assert.False(File.Exists(records));
    }

    [Fact]
    public void A_game_that_ends_with_unsaved_progress_says_so_and_exits_non_zero()
    {
        Directory.CreateDirectory(_folder.SavePath);
        string script = Path.Combine(_folder.Root, "accept.txt");
        File.WriteAllText(script, "press On_PrivacyButton\npress On_AgreeButton\nwait 1\n");
        var stderr = new StringWriter();
        int code = GameApp.Run(["--data-dir", _folder.Root, "--headless", "--script", script], null, new StringWriter(), stderr);
        Assert.Equal(GameApp.ExitUnsaved, code);
        Assert.Contains($"progress was not saved: save.json in {_folder.Root} is a folder, not a file", stderr.ToString());
    }
}
