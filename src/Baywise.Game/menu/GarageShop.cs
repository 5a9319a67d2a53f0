using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>
/// One shop of one category (its paints, rims or sensors): the lock value each item shows, read from the save, and
/// buying with coins or granting an item. A lock value other than 0 means locked and is the price; an absent key
/// reads 0, so it counts as owned. The menu shows what this decides.
/// </summary>
public sealed class GarageShop
{
    public GarageShop(string stem, IReadOnlyList<int> prices)
    {
        Stem = stem;
        Prices = prices.ToArray();
    }

    /// <summary>The save-key stem; an item's key is the stem and its number.</summary>
    public string Stem { get; }

    /// <summary>What each item shows: its catalogue price until <see cref="Refresh"/> reads the stored lock values.</summary>
    public int[] Prices { get; }

    public string Key(int item) => Stem + SaveKeys.Suffix(item);

    /// <summary>Reads every item's stored lock value into <see cref="Prices"/>.</summary>
    public void Refresh(ISaveStore store)
    {
        for (int i = 0; i < Prices.Length; i++)
            Prices[i] = store.GetInt(Key(i));
    }

    public bool IsLocked(int item) => Prices[item] != 0;

    /// <summary>
    /// Buys an item with coins from <paramref name="balance"/> by the coin rules (a balance strictly greater than
    /// the shown price); the new balance is stored with the item. An item the save already holds as owned costs nothing.
    /// </summary>
    public Purchase Buy(ISaveStore store, int item, ref int balance)
    {
        string key = Key(item);
        int stored = store.GetInt(key, Prices[item]);
        if (store.HasKey(key) && stored == 0)
        {
            Own(store, item);
            return Purchase.AlreadyOwned;
        }
        if (!CoinBalance.TryPay(store, ref balance, Prices[item]))
            return Purchase.NotEnoughCoins;
        Own(store, item);
        return Purchase.Bought;
    }

    /// <summary>Marks an item owned (a purchase, or a watched video) and shows it so.</summary>
    public void Own(ISaveStore store, int item)
    {
        store.SetInt(Key(item), 0);
        Prices[item] = store.GetInt(Key(item));
    }

    /// <summary>
    /// Buys a vehicle whose lock key is <paramref name="key"/> for <paramref name="price"/> by the coin rules, and
    /// stores it owned. Returns whether it was bought.
    /// </summary>
    public static bool BuyVehicle(ISaveStore store, string key, int price, ref int balance)
    {
        if (!CoinBalance.TryPay(store, ref balance, price))
            return false;
        store.SetInt(key, 0);
        return true;
    }
}
