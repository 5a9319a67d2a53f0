using Baywise.Game.Art;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>What the shops call their items: on the item buttons, and as the title of the buy choice.</summary>
public static class ShopItemNames
{
    /// <summary>The short name under an item's button.</summary>
    public static string Label(int mode, ShopFamily family, int item) => family switch
    {
        ShopFamily.Paint => GarageCatalog.PaintName(mode, item),
        ShopFamily.Rims => RimName(mode, item),
        _ => item >= 0 && item < GarageCatalog.SensorItems.Length ? GarageCatalog.SensorItems[item] : "Sensor " + (item + 1),
    };

    /// <summary>The buy choice's title: the item and what kind of item it is.</summary>
    public static string Title(int mode, ShopFamily family, int item) => family switch
    {
        ShopFamily.Paint => Label(mode, family, item) + " paint",
        ShopFamily.Rims => Label(mode, family, item) + " rims",
        _ => Label(mode, family, item) + " sensors",
    };

    /// <summary>Where a sensor item's units go.</summary>
    public static string Fits(int item) =>
        item >= 0 && item < GarageCatalog.SensorFits.Length ? GarageCatalog.SensorFits[item] : "";

    static string RimName(int mode, int item)
    {
        var names = VehicleModes.Find(mode) is { RimsByTexture: true } ? RimFinishes.Names : GarageCatalog.RimColourNames;
        return item >= 0 && item < names.Length ? names[item] : "Rims " + (item + 1);
    }
}
