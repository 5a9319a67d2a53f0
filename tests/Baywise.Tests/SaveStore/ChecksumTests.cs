using System.Text;
using System.Text.RegularExpressions;
using Baywise.Engine;

namespace Baywise.Tests.SaveStore;

/// <summary>The checksum inside the save file: edits and flipped bits are damage; older files without one still load.</summary>
public sealed class ChecksumTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Two writes, so the file holds Coins=123456 and the backup Coins=1000.</summary>
    void WriteTwo()
    {
        var store = _folder.Open();
        store.SetInt("Coins", 1000);
        store.SetInt("checkLocking", 1);
        store.Flush();
        store.SetInt("Coins", 123456);
        store.Flush();
    }

    [Theory]
    [InlineData("a flipped digit in a value", "123456", "133456")]
    [InlineData("a flipped letter in a key", "checkLocking", "checkLockimg")]
    [InlineData("a value changed by hand", "\"Coins\": 123456", "\"Coins\": 999999")]
    [InlineData("a key added by hand", "\"values\": {", "\"values\": {\"Gems\": 5,")]
    [InlineData("the checksum taken out", "\\s*\"checksum\": \"[^\"]*\",", "")]
    [InlineData("a flipped digit in the checksum", "\"checksum\": \"sha256:", "\"checksum\": \"sha256:0")]
    public void A_file_whose_checksum_does_not_match_is_set_aside_and_the_backup_used(string what, string from, string to)
    {
        WriteTwo();
        string text = File.ReadAllText(_folder.SavePath);
        string edited = Regex.Replace(text, from, to);
        Assert.NotEqual(text, edited);
        File.WriteAllText(_folder.SavePath, edited, new UTF8Encoding(false));

        var log = new MemoryLog();
        var store = _folder.Open(log);

        Assert.True(store.GetInt("Coins") == 1000, what);
        Assert.Equal(1, store.GetInt("checkLocking"));
        Assert.Single(_folder.DamagedFiles());
        Assert.Contains(log.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
        Assert.Equal("Your save file was damaged; the previous save was restored.", store.LoadNotice);
    }

    [Fact]
    public void A_file_only_laid_out_differently_still_checks_out()
    {
        WriteTwo();
        string text = File.ReadAllText(_folder.SavePath);
        File.WriteAllText(_folder.SavePath, text.Replace("\n", "\r\n").Replace("  ", "\t"));

        var store = _folder.Open();
        Assert.Equal(123456, store.GetInt("Coins"));
        Assert.Empty(_folder.DamagedFiles());
        Assert.Null(store.LoadNotice);
    }

    [Fact]
    public void A_file_from_before_the_checksum_loads_and_gains_one_on_the_next_write()
    {
        SaveFolder.WriteGood(_folder.SavePath, "\"Coins\":700,\"checkLocking\":1");
        var store = _folder.Open();
        Assert.Equal(700, store.GetInt("Coins"));
        Assert.Null(store.LoadNotice);

        store.SetInt("Coins", 701);
        store.Flush();
        string text = File.ReadAllText(_folder.SavePath);
        Assert.Contains("\"format\": 2", text);
        Assert.Contains("\"checksum\": \"sha256:", text);
        Assert.Equal(701, _folder.Open().GetInt("Coins"));
        Assert.Equal(700, Baywise.Game.Platform.FileSaveStore.Open(_folder.BackupPath, new MemoryLog()).GetInt("Coins"));
    }
}
