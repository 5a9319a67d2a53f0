using Baywise.Engine;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>
/// One category's garage once the menu has built it: the carousel's vehicles, the looks its shops apply, and the
/// item buttons with the prices they show. The menu builds a category's garage the first time it is needed.
/// </summary>
public sealed class ModeGarage
{
    public ModeGarage(VehicleMode mode)
    {
        Mode = mode;
        Paint = new ShopItems(new GarageShop(mode.Keys.PaintStem, GarageCatalog.PaintPrices));
        Rims = new ShopItems(new GarageShop(mode.Keys.RimsStem, GarageCatalog.RimsPrices));
        Sensors = new ShopItems(new GarageShop(mode.Keys.SensorStem, GarageCatalog.SensorPrices));
    }

    public VehicleMode Mode { get; }

    public MainMenuHandler.VehicleSpecification[] Vehicles = Array.Empty<MainMenuHandler.VehicleSpecification>();
    public Rgba[] Paints = Array.Empty<Rgba>();

    /// <summary>The swatch of paint item 0, which shows the colour of the vehicle on show.</summary>
    public UiImage? OwnSwatch;

    /// <summary>Set for a category whose rims change by texture; <see cref="RimColours"/> otherwise.</summary>
    public Texture[]? RimTextures;
    public Rgba[]? RimColours;

    public readonly ShopItems Paint, Rims, Sensors;

    public ShopItems Items(ShopFamily family) => family switch
    {
        ShopFamily.Paint => Paint,
        ShopFamily.Rims => Rims,
        _ => Sensors,
    };

    /// <summary>A shop's item buttons, and the shop that decides what each shows.</summary>
    public sealed class ShopItems(GarageShop shop)
    {
        public GarageShop Shop { get; } = shop;
        public GameObject[] Buttons = Array.Empty<GameObject>();

        /// <summary>The lock value each item shows: the price while locked, 0 once owned.</summary>
        public int[] Prices => Shop.Prices;
    }
}
