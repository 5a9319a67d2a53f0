using System.Text;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;

namespace Baywise.Tests.Files;

/// <summary>A player level's proven mark and best park are the game's own word, not something a hand can write.</summary>
public sealed class ForgedLevelStateTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-forged-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static LevelData FirstLevel() =>
        LevelFile.Load(LevelFile.PathFor(Path.Combine(AppContext.BaseDirectory, "data", "levels"), 0, 0), VehicleHulls.ForMode(0));

    [Fact]
    public void A_level_proven_here_stays_proven_with_its_best()
    {
        var shelf = new PlayerLevelShelf(_dir, new MemoryLog());
        var kept = shelf.Save(0, FirstLevel(), proven: true);
        shelf.OfferBest(0, kept.Id, new(2, 80, 30f));

        var again = new PlayerLevelShelf(_dir, new MemoryLog()).Find(0, kept.Id)!;

        Assert.True(again.Proven);
        Assert.Equal(new(2, 80, 30f), again.Best);
    }

    [Theory]
    [InlineData("a state written by hand with the level's digest", false)]
    [InlineData("a state of this game with its best raised by hand", true)]
    public void A_state_the_game_did_not_seal_claims_nothing(string what, bool editSealed)
    {
        var shelf = new PlayerLevelShelf(_dir, new MemoryLog());
        var kept = shelf.Save(0, FirstLevel(), proven: editSealed);
        string statePath = Path.ChangeExtension(kept.Path, ".state.json");
        string digest = PlayerLevelState.Digest(File.ReadAllBytes(kept.Path));
        string forged = editSealed
            ? File.ReadAllText(statePath).Replace("\"best\":null", "\"best\":{\"stars\":3,\"precision\":100,\"seconds\":1}")
            : $"{{\"provenDigest\":\"{digest}\",\"best\":{{\"stars\":3,\"precision\":100,\"seconds\":1}}}}";
        Assert.Contains("\"stars\":3", forged);
        File.WriteAllText(statePath, forged, new UTF8Encoding(false));
        var log = new MemoryLog();

        var read = new PlayerLevelShelf(_dir, log).Find(0, kept.Id)!;

        Assert.False(read.Proven, what);
        Assert.Null(read.Best);
        Assert.Contains(log.Lines, l => l.Contains("proven again", StringComparison.Ordinal));
    }
}
