using System.Text;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Tests.SaveStore;

public sealed class DamagedSaveTests : IDisposable
{
    const string Good = "{\"format\":1,\"values\":{\"Coins\":1000,\"Level\":3}}";

    static readonly Dictionary<string, Func<byte[]>> Damage = new()
    {
        ["empty"] = () => [],
        ["only whitespace"] = () => "  \n"u8.ToArray(),
        ["zero-filled"] = () => new byte[4096],
        ["truncated"] = () => Encoding.UTF8.GetBytes(Good[..(Good.Length - 2)]),
        ["cut inside a key"] = () => Encoding.UTF8.GetBytes(Good[..25]),
        ["not JSON"] = () => "Coins=1000\n"u8.ToArray(),
        ["top level is an array"] = () => "[1,2]"u8.ToArray(),
        ["values missing"] = () => "{\"format\":1}"u8.ToArray(),
        ["format missing"] = () => "{\"values\":{}}"u8.ToArray(),
        ["values is an array"] = () => "{\"format\":1,\"values\":[1]}"u8.ToArray(),
        ["unexpected entry"] = () => "{\"format\":1,\"values\":{},\"extra\":1}"u8.ToArray(),
        ["format is text"] = () => "{\"format\":\"1\",\"values\":{}}"u8.ToArray(),
        ["newer format"] = () => "{\"format\":2,\"values\":{\"Coins\":1}}"u8.ToArray(),
        ["fraction"] = () => "{\"format\":1,\"values\":{\"Coins\":1.5}}"u8.ToArray(),
        ["exponent"] = () => "{\"format\":1,\"values\":{\"Coins\":1e3}}"u8.ToArray(),
        ["above int32"] = () => "{\"format\":1,\"values\":{\"Coins\":2147483648}}"u8.ToArray(),
        ["below int32"] = () => "{\"format\":1,\"values\":{\"Coins\":-2147483649}}"u8.ToArray(),
        ["string value"] = () => "{\"format\":1,\"values\":{\"Coins\":\"1000\"}}"u8.ToArray(),
        ["null value"] = () => "{\"format\":1,\"values\":{\"Coins\":null}}"u8.ToArray(),
        ["duplicate key"] = () => "{\"format\":1,\"values\":{\"Coins\":1,\"Coins\":2}}"u8.ToArray(),
        ["trailing comma"] = () => "{\"format\":1,\"values\":{\"Coins\":1,}}"u8.ToArray(),
        ["lone surrogate in a key"] = () => "{\"format\":1,\"values\":{\"\\ud800\":1}}"u8.ToArray(),
        ["invalid UTF-8"] = () => [.. "{\"format\":1,\"values\":{\""u8, 0xff, 0xfe, .. "\":1}}"u8],
        ["over 16 MiB"] = () =>
        {
            byte[] bytes = new byte[FileSaveStore.MaxFileBytes + 1];
            Array.Fill(bytes, (byte)' ');
            Encoding.UTF8.GetBytes(Good).CopyTo(bytes, 0);
            return bytes;
        },
    };

    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, bool> DamageWithAndWithoutBackup()
    {
        var data = new TheoryData<string, bool>();
        foreach (string name in Damage.Keys)
        {
            data.Add(name, true);
            data.Add(name, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamageWithAndWithoutBackup))]
    public void ADamagedSaveIsSetAsideAndTheLastGoodStateIsUsed(string damage, bool withBackup)
    {
        byte[] damaged = Damage[damage]();
        File.WriteAllBytes(_folder.SavePath, damaged);
        if (withBackup)
            SaveFolder.WriteGood(_folder.BackupPath, "\"Coins\":7");

        var log = new MemoryLog();
        var store = _folder.Open(log);

        Assert.Equal(withBackup ? [new KeyValuePair<string, int>("Coins", 7)] : [], store.Entries());
        string aside = Assert.Single(_folder.DamagedFiles());
        Assert.StartsWith(_folder.SavePath + ".damaged-", aside, StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal)
            && l.Contains(_folder.SavePath, StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
        Assert.Equal(withBackup
            ? "Your save file was damaged; the previous save was restored."
            : "Your save file was damaged and no earlier save was left; the game starts from the beginning.", store.LoadNotice);

        store.SetInt("Gems", 1);
        store.Flush();
        var reopenLog = new MemoryLog();
        Assert.Equal(1, _folder.Open(reopenLog).GetInt("Gems"));
        Assert.Empty(reopenLog.Lines);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Theory]
    [InlineData("with a byte order mark", "\ufeff{\"format\":1,\"values\":{\"Coins\":1000,\"Level\":3}}")]
    [InlineData("spread over lines", "\r\n{ \"values\" : {\n\t\"Level\" : 3 ,\n\"Coins\":1000 } ,\r\n \"format\" : 1 }\n\n")]
    [InlineData("escaped key", "{\"format\":1,\"values\":{\"\\u0043oins\":1000,\"Level\":3}}")]
    [InlineData("negative zero", "{\"format\":1,\"values\":{\"Coins\":1000,\"Level\":3,\"Zero\":-0}}")]
    public void AGoodSaveWrittenByHandIsNotMistakenForDamage(string why, string text)
    {
        File.WriteAllText(_folder.SavePath, text, new UTF8Encoding(false));
        var log = new MemoryLog();

        var store = _folder.Open(log);

        Assert.True(log.Lines.Count == 0, why);
        Assert.Equal(1000, store.GetInt("Coins"));
        Assert.Equal(3, store.GetInt("Level"));
        Assert.Empty(_folder.DamagedFiles());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedBackupIsSetAsideToo(bool mainDamaged)
    {
        if (mainDamaged)
            File.WriteAllText(_folder.SavePath, "{\"format\":1,");
        File.WriteAllText(_folder.BackupPath, "[]");

        var log = new MemoryLog();
        var store = _folder.Open(log);

        Assert.Empty(store.Entries());
        Assert.Equal(mainDamaged ? 2 : 1, _folder.DamagedFiles().Length);
        Assert.Contains(_folder.DamagedFiles(), f => f.StartsWith(_folder.BackupPath + ".damaged-", StringComparison.Ordinal));
        Assert.Equal(mainDamaged ? 2 : 1, log.Lines.Count(l => l.StartsWith("warning:", StringComparison.Ordinal)));
        Assert.False(File.Exists(_folder.SavePath));
        Assert.False(File.Exists(_folder.BackupPath));
    }

    [Fact]
    public void DamageTwiceInARowKeepsBothDamagedFiles()
    {
        File.WriteAllText(_folder.SavePath, "first");
        _folder.Open();
        File.WriteAllText(_folder.SavePath, "second");
        _folder.Open();

        Assert.Equal(["first", "second"], _folder.DamagedFiles().Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void DamagedCopiesMadeAtTheSameInstantAreAllKept()
    {
        var now = new DateTime(2026, 12, 25, 12, 0, 0, 123);
        var targets = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(_folder.SavePath, "damage " + i);
            targets.Add(DamagedCopy.MoveAside(_folder.SavePath, now));
        }
        Assert.Equal(3, targets.Distinct().Count());
        Assert.Equal(["damage 0", "damage 1", "damage 2"], targets.Select(File.ReadAllText));
        Assert.EndsWith(".damaged-20261225-120000-123", targets[0], StringComparison.Ordinal);
    }
}
