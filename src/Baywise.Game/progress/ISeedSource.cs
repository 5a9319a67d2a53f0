namespace Baywise.Game.Progress;

/// <summary>The configured prices the first-run seeding writes: vehicles in carousel order, shop items by button.</summary>
public interface ISeedSource
{
    IReadOnlyList<int> VehiclePrices(int mode);
    int ItemCount(int mode, ShopFamily family);
    int ItemPrice(int mode, ShopFamily family, int item);
}
