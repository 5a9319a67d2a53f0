namespace Baywise.Game.Progress;

/// <summary>The prices the first-run seeding writes, straight from the table of categories and the shop lists.</summary>
public sealed class CatalogPrices : ISeedSource
{
    public static readonly CatalogPrices Instance = new();

    public IReadOnlyList<int> VehiclePrices(int mode) =>
        VehicleModes.Find(mode) is { } m ? m.Vehicles.Select(v => v.Price).ToArray() : Array.Empty<int>();

    public int ItemCount(int mode, ShopFamily family) => VehicleModes.Find(mode) is null ? 0 : GarageCatalog.Prices(family).Length;

    public int ItemPrice(int mode, ShopFamily family, int item) => GarageCatalog.Prices(family)[item];
}
