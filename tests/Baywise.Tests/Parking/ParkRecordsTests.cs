using Baywise.Engine;
using Baywise.Game.Progress;
using Baywise.Tests.SaveStore;

namespace Baywise.Tests.Parking;

/// <summary>The best parks on disk: kept across runs, only improved, and a damaged file set aside with a message.</summary>
public class ParkRecordsTests
{
    [Fact]
    public void Bests_survive_a_restart_and_only_ever_improve_field_by_field()
    {
        using var folder = new SaveFolder();
        string path = Path.Combine(folder.Root, ParkRecords.FileName);
        var records = ParkRecords.Open(path, new MemoryLog());
        Assert.True(records.Offer(2, 7, new ParkBest(2, 81, 40.5f)));
        Assert.True(records.Offer(2, 7, new ParkBest(1, 90, 52f)));
        Assert.False(records.Offer(2, 7, new ParkBest(1, 60, 60f)));
        Assert.True(records.Offer(2, 0, new ParkBest(3, 95, 20f)));
        Assert.False(records.Offer(6, 0, new ParkBest(3, 95, 20f)));
        Assert.False(File.Exists(path + ".tmp"));

        var again = ParkRecords.Open(path, new MemoryLog());
        Assert.Equal(new ParkBest(2, 90, 40.5f), again.Best(2, 7));
        Assert.Equal(5, again.StarsOfMode(2));
        Assert.Null(again.Best(2, 1));
        Assert.Null(again.Problem);
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "cut short", "{\"version\":1,\"levels\":[{\"mode\":0," },
        { "not JSON", "\u0000\u0001garbage" },
        { "an edited entry", "EDIT" },
        { "stars out of range", "{\"version\":1,\"levels\":[{\"mode\":0,\"level\":0,\"stars\":7,\"precision\":50,\"seconds\":10}],\"checksum\":\"x\"}" },
        { "a level that does not exist", "{\"version\":1,\"levels\":[{\"mode\":0,\"level\":-2147483648,\"stars\":1,\"precision\":50,\"seconds\":10}],\"checksum\":\"x\"}" },
        { "an unknown version", "{\"version\":99,\"levels\":[],\"checksum\":\"x\"}" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_set_aside_with_a_message_and_never_overwritten(string what, string text)
    {
        using var folder = new SaveFolder();
        string path = Path.Combine(folder.Root, ParkRecords.FileName);
        if (text == "EDIT")
        {
            var good = ParkRecords.Open(path, new MemoryLog());
            good.Offer(0, 0, new ParkBest(1, 50, 30f));
            text = File.ReadAllText(path).Replace("\"stars\": 1", "\"stars\": 3");
        }
        File.WriteAllText(path, text);
        var log = new MemoryLog();
        var records = ParkRecords.Open(path, log);
        Assert.True(records.Problem != null, what);
        Assert.Null(records.Best(0, 0));
        var aside = Directory.GetFiles(folder.Root, ParkRecords.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(text, File.ReadAllText(aside[0]));
        Assert.Contains(log.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
        records.Offer(0, 0, new ParkBest(3, 99, 12f));
        Assert.Equal(new ParkBest(3, 99, 12f), ParkRecords.Open(path, new MemoryLog()).Best(0, 0));
    }

    [Fact]
    public void A_write_killed_before_its_rename_leaves_the_previous_records()
    {
        using var folder = new SaveFolder();
        string path = Path.Combine(folder.Root, ParkRecords.FileName);
        ParkRecords.Open(path, new MemoryLog()).Offer(1, 1, new ParkBest(2, 70, 33f));
        File.WriteAllText(path + ".tmp", "{\"version\":1,\"lev");
        var records = ParkRecords.Open(path, new MemoryLog());
        Assert.Equal(new ParkBest(2, 70, 33f), records.Best(1, 1));
        Assert.Null(records.Problem);
        Assert.False(File.Exists(path + ".tmp"));
    }
}
