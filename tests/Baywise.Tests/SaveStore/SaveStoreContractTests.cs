/*
 * Puts the in-memory store and the file store through the same checks, so that either can stand
 * behind ISaveStore. Each case names a store from Stores, and Make turns the name into an empty
 * one.
 */
using Baywise.Game.Platform;

namespace Baywise.Tests.SaveStore;

/// <summary>What the game relies on from any save store, checked on both.</summary>
public sealed class SaveStoreContractTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public static TheoryData<string> Stores => new() { "memory", "file" };

    ISaveStore Make(string kind) => kind == "memory" ? new MemorySaveStore() : _folder.Open();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void AbsentKeyReadsZeroOrTheDefault_AStoredZeroIsPresent(string kind)
    {
        var store = Make(kind);
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(-5, store.GetInt("Coins", -5));
        Assert.False(store.HasKey("Coins"));
        Assert.Empty(store.Entries());

        store.SetInt("Coins", 0);

        Assert.True(store.HasKey("Coins"));
        Assert.Equal(0, store.GetInt("Coins", -5));
        Assert.Equal([new KeyValuePair<string, int>("Coins", 0)], store.Entries());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void KeysMatchLetterForLetter(string kind)
    {
        var store = Make(kind);
        store.SetInt("Coins", 1);
        store.SetInt("\u00e9", 2);

        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal(0, store.GetInt("Coins "));
        // A culture-aware comparison would take the two spellings for equal; only comparing char
        // by char keeps them apart.
        Assert.Equal(0, store.GetInt("e\u0301")); // the same letter, decomposed
        Assert.Equal(2, store.GetInt("\u00e9"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void EntriesAreSortedOrdinally(string kind)
    {
        // The order goes by UTF-16 code unit, so the surrogate pair, which begins with D83D, comes
        // before FF21 although its code point is higher.
        string[] ordinal = ["", "B", "Z", "a", "a\0", "b", "\u00e9", "\ud83d\ude97", "\uff21"];
        var store = Make(kind);
        // Keys go in backwards and every second one is written again, so insertion order cannot
        // give the expected list and a repeated key must not appear twice.
        foreach (string key in ordinal.Reverse().Concat(ordinal.Where((_, i) => i % 2 == 0)))
            store.SetInt(key, key.Length);

        Assert.Equal(ordinal, store.Entries().Select(e => e.Key));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void KeysThatCannotBeStoredAreRefused(string kind)
    {
        var store = Make(kind);
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        // Half a surrogate pair has no valid UTF-8 form, so such a key could not come back from a
        // file unchanged.
        Assert.Throws<ArgumentException>(() => store.SetInt("half \ud83d pair", 1));
        Assert.Empty(store.Entries());
    }
}
