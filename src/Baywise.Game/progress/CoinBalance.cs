using Baywise.Game.Platform;

namespace Baywise.Game.Progress;

/// <summary>
/// The one set of rules for the coin balance ("Coins"), used by the shops, the level reward and
/// <see cref="PlayerPrefManager"/>. Sums never wrap round: they stop at the ends of the 32-bit range. A purchase
/// charges the price (a price below zero charges nothing), and goes ahead only while the balance is strictly
/// greater than that charge, so it never raises the balance nor takes it below zero.
/// </summary>
public static class CoinBalance
{
    /// <summary><paramref name="balance"/> plus <paramref name="amount"/>, held inside the 32-bit range.</summary>
    public static int Plus(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>Adds to the stored balance (a level reward, or any other gain or loss).</summary>
    public static void Add(ISaveStore store, int amount) => store.SetInt(SaveKeys.Coins, Plus(store.GetInt(SaveKeys.Coins), amount));

    /// <summary>What a purchase at <paramref name="price"/> takes from the balance.</summary>
    public static int Charge(int price) => Math.Max(price, 0);

    /// <summary>True when <paramref name="balance"/> pays for <paramref name="price"/>: strictly more than the charge.</summary>
    public static bool Affords(int balance, int price) => balance > Charge(price);

    /// <summary>
    /// Pays <paramref name="price"/> out of the menu's in-memory <paramref name="balance"/> and stores the new balance;
    /// false, with nothing changed, when the balance does not afford it.
    /// </summary>
    public static bool TryPay(ISaveStore store, ref int balance, int price)
    {
        if (!Affords(balance, price))
            return false;
        balance -= Charge(price);
        store.SetInt(SaveKeys.Coins, balance);
        return true;
    }
}
