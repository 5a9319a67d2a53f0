using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Ui;
using Baywise.Tests.Game;

namespace Baywise.Tests.SaveStore;

/// <summary>Checks on a save that can be neither walked round nor misfire: the old format, ranges, unreadable files, links.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveTrustTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A good save of format 2 (with backup) in the folder: Coins 1000, then 2000.</summary>
    void WriteTwo()
    {
        var store = _folder.Open();
        store.SetInt(SaveKeys.Coins, 1000);
        store.FlushNow();
        store.SetInt(SaveKeys.Coins, 2000);
        store.FlushNow();
    }

    [Theory]
    [InlineData("the save", false)]
    [InlineData("the save and its backup", true)]
    public void A_save_without_a_checksum_is_not_read_where_saves_have_carried_one(string what, bool backupToo)
    {
        WriteTwo();
        SaveFolder.WriteGood(_folder.SavePath, "\"Coins\":999999");
        if (backupToo)
            SaveFolder.WriteGood(_folder.BackupPath, "\"Coins\":999999");

        var store = _folder.Open();

        Assert.Equal(backupToo ? 0 : 1000, store.GetInt(SaveKeys.Coins));
        Assert.True(_folder.DamagedFiles().Length == (backupToo ? 2 : 1), what);
        Assert.NotNull(store.LoadNotice);
    }

    [Fact]
    public void A_save_without_a_checksum_still_loads_in_a_folder_that_never_had_one()
    {
        SaveFolder.WriteGood(_folder.SavePath, "\"Coins\":700");

        var store = _folder.Open();
        store.SetInt(SaveKeys.Gems, 1);
        store.FlushNow();

        Assert.Equal(700, store.GetInt(SaveKeys.Coins));
        Assert.Empty(_folder.DamagedFiles());
        Assert.True(File.Exists(store.ChecksumMarkerPath), "after the first save with a checksum the folder remembers it");
    }

    [Theory]
    [InlineData("Coins", -1)]
    [InlineData("VehiclesCooper500", -5)]
    [InlineData("CooperColors2", -1)]
    [InlineData("Mods", 6)]
    [InlineData("SelectedParado", 99)]
    [InlineData("LevelsMiniCoop", 11)]
    [InlineData("BikeUnlock", -1)]
    [InlineData("checkLocking", 2)]
    [InlineData("GDPRConsentAd", -1)]
    public void A_value_out_of_its_range_makes_the_save_damaged_even_with_a_good_checksum(string key, int value)
    {
        WriteTwo();
        var values = new Dictionary<string, int> { [SaveKeys.Coins] = 5, [SaveKeys.GdprConsent] = 1, [key] = value };
        File.WriteAllBytes(_folder.SavePath, SaveFileFormat.Encode(values.OrderBy(v => v.Key, StringComparer.Ordinal).ToList()));

        var (code, output, _) = Run("--data-dir", _folder.Root, "--print-save");

        Assert.Equal(GameApp.ExitOk, code);
        Assert.Contains("Coins=1000", output); // the backup, not the forged values
        Assert.Single(_folder.DamagedFiles());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_cannot_be_read_is_left_as_it_is_and_nothing_is_rolled_back(bool backupOfASaveCutShort)
    {
        WriteTwo();
        if (backupOfASaveCutShort)
            File.Move(_folder.SavePath, _folder.BackupPath, overwrite: true);
        string held = backupOfASaveCutShort ? _folder.BackupPath : _folder.SavePath;
        byte[] saved = File.ReadAllBytes(held);
        // Tests run as root, where no permission stops a read: the reader itself refuses, as it would for a chmod 000 file.
        FileBytes Read(string path, long max) => path == held
            ? FileBytes.Refused(FileBytesKind.Unreadable, "the game may not read it (permission denied)")
            : BoundedFile.Read(path, max);

        var store = FileSaveStore.Open(_folder.SavePath, new MemoryLog(), read: Read);
        store.SetInt(SaveKeys.Coins, 3000);
        store.FlushNow();
        store.SetInt(SaveKeys.Coins, 4000);
        store.FlushNow();

        Assert.Equal(saved, File.ReadAllBytes(held));
        Assert.Equal(backupOfASaveCutShort, !File.Exists(_folder.SavePath));
        Assert.Empty(_folder.DamagedFiles());
        Assert.Contains("permission denied", store.LoadNotice);
        Assert.Contains("cannot be read", store.WriteProblem);
        Assert.True(store.IsDirty, "the change is kept, unsaved, so quitting says so");
        Assert.DoesNotContain("keeps trying", new SaveNoticeBoard(store).Advance(0f)); // it does not: the file is never written over
        Assert.Equal(2000, _folder.Open().GetInt(SaveKeys.Coins));
    }

    [Fact]
    public void A_save_that_is_a_link_to_nothing_is_told_and_set_aside()
    {
        WriteTwo();
        File.Delete(_folder.SavePath);
        File.CreateSymbolicLink(_folder.SavePath, Path.Combine(_folder.Root, "elsewhere.json"));

        var store = _folder.Open();

        Assert.Equal(1000, store.GetInt(SaveKeys.Coins));
        Assert.Contains("link to", store.LoadNotice);
        Assert.Single(_folder.DamagedFiles());
    }

    static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = GameApp.Run(args, null, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
