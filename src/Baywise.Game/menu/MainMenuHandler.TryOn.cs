using Baywise.Engine;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>
/// Trying a locked paint or rim set on the vehicle on show while its buy choice is open, and paint item 0 showing
/// the vehicle's own colour.
/// </summary>
public sealed partial class MainMenuHandler
{
    readonly ShopTryOn _tryOn = new();

    /// <summary>While any of these is shown the player is still deciding (the buy choices, the video that may grant).</summary>
    public GameObject[] TryOnHolders = Array.Empty<GameObject>();

    /// <summary>An item is worn on trial right now.</summary>
    public bool TryingOn => _tryOn.Active;

    void TryOn(ShopFamily family, int item, Action putOn)
    {
        if (SaveKeys.ForMode(Modes) == null || VehicleOnShow() is not { } vehicle)
            return;
        var shop = Garage(Modes).Items(family).Shop;
        if (item < 0 || item >= shop.Prices.Length)
            return;
        _tryOn.Begin(family == ShopFamily.Paint ? vehicle.vehicleMaterial : vehicle.RimsMaterial, shop, item);
        putOn();
    }

    protected override void Update()
    {
        if (!_tryOn.Active)
            return;
        foreach (var holder in TryOnHolders)
            if (holder.ActiveSelf)
                return;
        _tryOn.Settle();
    }

    /// <summary>Paint item 0's swatch takes the colour of the vehicle on show.</summary>
    void ShowOwnColour()
    {
        if (SaveKeys.ForMode(Modes) != null && Garage(Modes).OwnSwatch is { } swatch && VehicleOnShow() is { } vehicle)
            swatch.Color = vehicle.DeafualtColor;
    }
}
