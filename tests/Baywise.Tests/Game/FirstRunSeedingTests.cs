using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Tests.Game;

public class FirstRunSeedingTests
{
    /// <summary>Two vehicles per mode (the second priced 100 × (mode + 1)) and two items per family priced 10 and 20.</summary>
    sealed class Catalog : ISeedSource
    {
        public Func<int, int[]> Vehicles = mode => new[] { 0, 100 * (mode + 1) };
        public IReadOnlyList<int> VehiclePrices(int mode) => Vehicles(mode);
        public int ItemCount(int mode, ShopFamily family) => 2;
        public int ItemPrice(int mode, ShopFamily family, int item) => 10 * (item + 1);
    }

    [Fact]
    public void Fresh_install_writes_vehicles_in_mode_order_then_items_then_coins_then_the_markers()
    {
        var store = new RecordingStore();
        FirstRunSeeding.Run(store, new Catalog());

        var keys = store.Writes.Select(w => w.Key).ToList();
        var vehicleStems = keys.Take(12).Select(k => k.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9')).Distinct();
        Assert.Equal(new[] { "VehiclesCooper", "VehiclesParado", "VehiclesTukTuk", "VehiclesQuardBike", "VehiclesLimousine", "VehiclesBike" }, vehicleStems);
        Assert.Equal(new[] { "CooperColors0", "CooperColors1", "CooperRims0", "CooperRims1", "CooperSensors0", "CooperSensors1" }, keys.Skip(12).Take(6));
        Assert.Equal(new[] { "Coins", "checkLocking", "ModesLock" }, keys.TakeLast(3));
        Assert.Equal(12 + 36 + 3, keys.Count);
        Assert.Equal(1000, store.GetInt("Coins"));
        Assert.Equal(400, store.GetInt("VehiclesTukTuk400"));
        Assert.True(store.HasKey("VehiclesCooper0"));
    }

    [Fact]
    public void Mode_2_keeps_its_mixed_stems()
    {
        var store = new MemorySaveStore();
        FirstRunSeeding.Run(store, new Catalog());
        Assert.Equal(20, store.GetInt("QuradBikeColors1"));
        Assert.Equal(20, store.GetInt("QuardBikeRims1"));
        Assert.Equal(20, store.GetInt("QuradBikeSensors1"));
        Assert.Equal(300, store.GetInt("VehiclesQuardBike300"));
        Assert.False(store.HasKey("QuardBikeColors0"));
        Assert.False(store.HasKey("QuradBikeRims0"));
    }

    [Fact]
    public void A_later_start_only_rewrites_the_marker_and_keeps_purchases()
    {
        var store = new RecordingStore();
        FirstRunSeeding.Run(store, new Catalog());
        store.SetInt("VehiclesParado200", 0);
        store.SetInt("Coins", 55);
        store.Writes.Clear();

        FirstRunSeeding.Run(store, new Catalog());

        Assert.Equal(new[] { ("checkLocking", 1) }, store.Writes);
        Assert.Equal(0, store.GetInt("VehiclesParado200"));
        Assert.Equal(55, store.GetInt("Coins"));
    }

    [Fact]
    public void Vehicles_priced_alike_share_one_key()
    {
        var store = new RecordingStore();
        FirstRunSeeding.Run(store, new Catalog { Vehicles = mode => mode == 1 ? new[] { 0, 300, 300 } : new[] { 0 } });

        Assert.Equal(new[] { ("VehiclesParado0", 0), ("VehiclesParado300", 300), ("VehiclesParado300", 300) },
            store.Writes.Where(w => w.Key.StartsWith("VehiclesParado", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(6, 6)]
    public void ModesLock_is_set_to_six_only_while_unset(int stored, int expected)
    {
        var store = new MemorySaveStore();
        store.SetInt("checkLocking", 1);
        store.SetInt("ModesLock", stored);
        FirstRunSeeding.Run(store, new Catalog());
        Assert.Equal(expected, store.GetInt("ModesLock"));
    }
}
