using Baywise.Game.Platform;

namespace Baywise.Game.Progress;

/// <summary>
/// Runs at every menu start. On a fresh install it writes every lock key with its price and the starting coins;
/// the first-run marker is written only after all of that, so a seeding cut short is repeated in full.
/// </summary>
public static class FirstRunSeeding
{
    public const int StartingCoins = 1000;
    /// <summary>The stored count of open modes that opens them all.</summary>
    public static int AllModesOpen => VehicleModes.Count;

    /// <summary>Vehicle lock keys are written in this mode order; categories past the first six follow in order.</summary>
    static readonly int[] VehicleModeOrder = { 0, 1, 3, 2, 4, 5 };

    static IEnumerable<int> VehicleSeedOrder() =>
        VehicleModeOrder.Where(m => m < VehicleModes.Count).Concat(Enumerable.Range(VehicleModeOrder.Length, Math.Max(0, VehicleModes.Count - VehicleModeOrder.Length)));

    public static void Run(ISaveStore store, ISeedSource source)
    {
        if (store.GetInt(SaveKeys.CheckLocking) == 0)
        {
            foreach (int mode in VehicleSeedOrder())
            {
                var keys = SaveKeys.ForMode(mode)!;
                foreach (int price in source.VehiclePrices(mode))
                    store.SetInt(keys.VehicleLock(price), price);
            }
        }

        if (store.GetInt(SaveKeys.CheckLocking) == 0)
        {
            for (int mode = 0; mode < SaveKeys.ModeCount; mode++)
            {
                var keys = SaveKeys.ForMode(mode)!;
                WriteItems(store, source, mode, ShopFamily.Paint, keys.PaintStem);
                WriteItems(store, source, mode, ShopFamily.Rims, keys.RimsStem);
                WriteItems(store, source, mode, ShopFamily.Sensors, keys.SensorStem);
            }
            store.SetInt(SaveKeys.Coins, StartingCoins);
        }

        store.SetInt(SaveKeys.CheckLocking, 1);

        if (store.GetInt(SaveKeys.ModesLock) == 0)
            store.SetInt(SaveKeys.ModesLock, AllModesOpen);
    }

    static void WriteItems(ISaveStore store, ISeedSource source, int mode, ShopFamily family, string stem)
    {
        int count = source.ItemCount(mode, family);
        for (int i = 0; i < count; i++)
            store.SetInt(stem + SaveKeys.Suffix(i), source.ItemPrice(mode, family, i));
    }
}
