/*
 * Checks the buying rules of GarageShop and the index arithmetic of VehicleCarousel directly,
 * without starting a game. Each shop test builds its own MemorySaveStore, writes the lock values
 * it needs, calls the shop and then reads both the store and the shop's own prices, since a
 * purchase has to change the two together. The balance is passed by reference, so the caller's
 * number is checked as well as the saved one. Nothing static is touched here, so the class stays
 * out of the Game collection.
 */
using Baywise.Game.Menu;
using Baywise.Game.Platform;

namespace Baywise.Tests.Game;

/// <summary>The garage's shop and carousel decide on their own, with a store and no scene.</summary>
public class GarageShopTests
{
    /// <summary>
    /// The key of an item is this stem followed by its index, so item 1 is stored under TestRims1.
    /// </summary>
    const string Stem = "TestRims";

    /// <summary>Item 1 shows 300; stored: its lock value in the save, or null for none.</summary>
    public static TheoryData<string, int?, int, Purchase, int, int?> Purchases => new()
    {
        { "unseen item, one coin over", null, 301, Purchase.Bought, 1, 0 },
        { "unseen item, exactly the price", null, 300, Purchase.NotEnoughCoins, 300, null },
        { "locked item", 300, 1000, Purchase.Bought, 700, 0 },
        { "owned already (a video)", 0, 1000, Purchase.AlreadyOwned, 1000, 0 },
        { "stored lock value above the shown price: the shown price is what counts", 500, 301, Purchase.Bought, 1, 0 },
        { "a balance below zero", 300, -50, Purchase.NotEnoughCoins, -50, 300 },
    };

    /// <summary>
    /// The price has to be beaten, not just met: 301 against 300 leaves 1, while 300 against 300 is
    /// refused and writes nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void Buying_an_item_with_coins(string _, int? stored, int balance, Purchase expected, int left, int? storedAfter)
    {
        var store = new MemorySaveStore();
        if (stored is { } s)
            store.SetInt(Stem + "1", s);
        // Refresh is not called, so the shop still shows 300 for item 1 when the store holds 0.
        // The row for an owned item passes only if Buy looks at the stored value itself.
        var shop = new GarageShop(Stem, new[] { 0, 300, 500 });

        Assert.Equal(expected, shop.Buy(store, 1, ref balance));

        Assert.Equal(left, balance);
        // Null stands for a key that was never written; a refused purchase must not create it.
        Assert.Equal(storedAfter, store.HasKey(Stem + "1") ? store.GetInt(Stem + "1") : null);
        Assert.Equal(expected == Purchase.Bought, store.HasKey("Coins"));
        if (expected == Purchase.Bought)
            Assert.Equal(left, store.GetInt("Coins"));
        // Bought and AlreadyOwned both have to leave the item unlocked in the shop's own prices,
        // without a Refresh.
        Assert.Equal(expected != Purchase.NotEnoughCoins, !shop.IsLocked(1));
    }

    [Fact]
    public void Refresh_shows_the_stored_lock_values_and_an_absent_key_as_owned()
    {
        // Key 1 is left out on purpose: its price goes from 300 to 0, while the stored 700
        // replaces the 500 of item 2.
        var store = new MemorySaveStore();
        store.SetInt(Stem + "0", 0);
        store.SetInt(Stem + "2", 700);
        var shop = new GarageShop(Stem, new[] { 0, 300, 500 });
        Assert.True(shop.IsLocked(1));

        shop.Refresh(store);

        Assert.Equal(new[] { 0, 0, 700 }, shop.Prices);
        Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(shop.IsLocked));
    }

    [Fact]
    public void A_granted_item_is_owned_without_a_charge()
    {
        var store = new MemorySaveStore();
        store.SetInt(Stem + "2", 500);
        var shop = new GarageShop(Stem, new[] { 0, 300, 500 });
        shop.Own(store, 2);
        // The default of -1 tells a written 0 from a missing key.
        Assert.Equal(0, store.GetInt(Stem + "2", -1));
        Assert.False(shop.IsLocked(2));
        Assert.False(store.HasKey("Coins"));
    }

    [Theory]
    [InlineData(null, 1200, false, 1200)]
    [InlineData(null, 1201, true, 1)]
    [InlineData(1200, 5000, true, 3800)]
    [InlineData(null, -5, false, -5)]
    public void Buying_a_vehicle_needs_more_coins_than_its_price(int? stored, int balance, bool bought, int left)
    {
        var store = new MemorySaveStore();
        if (stored is { } s)
            store.SetInt("VehiclesTest1200", s);
        Assert.Equal(bought, GarageShop.BuyVehicle(store, "VehiclesTest1200", 1200, ref balance));
        Assert.Equal(left, balance);
        // After a refusal the key is as it was before, either absent or with its old value.
        Assert.Equal(bought ? 0 : stored, store.HasKey("VehiclesTest1200") ? store.GetInt("VehiclesTest1200") : null);
    }

    /// <summary>
    /// Stepping wraps, so 2 + 1 in a list of 3 gives 0 and 0 - 1 gives 2. It is not a plain
    /// remainder: 5 - 1 is 4, which would leave 1, but the expected index is 0.
    /// </summary>
    [Theory]
    [InlineData(0, +1, 3, 1)]
    [InlineData(2, +1, 3, 0)]
    [InlineData(0, -1, 3, 2)]
    [InlineData(0, +1, 1, 0)]
    [InlineData(0, -1, 1, 0)]
    [InlineData(5, -1, 3, 0)] // left past the end of a list that shrank: it starts again at the first
    public void The_carousel_comes_round_at_either_end(int start, int step, int count, int expected)
    {
        var carousel = new VehicleCarousel { Index = start };
        Assert.Equal(expected, carousel.Step(step, count));
        Assert.Equal(expected, carousel.Index);
    }
}
