using Baywise.Engine;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>The paint, rims and sensor shops: item looks from the save store, buying with coins or a video, choosing.</summary>
public sealed partial class MainMenuHandler
{
    public const int ItemLockChild = 2;

    int UnlockALLColors;
    int UnlockAllRims;
    int UnlockAllSensors;

    public void UnlockColors() => Refresh(ShopFamily.Paint);
    public void UnlockRims() => Refresh(ShopFamily.Rims);
    public void UnlockSensors() => Refresh(ShopFamily.Sensors);

    public void BuyColor(int SelectedUnlock)
    {
        OpenBuy(ShopFamily.Paint, SelectedUnlock, BuyColorsPannel);
        TryOn(ShopFamily.Paint, SelectedUnlock, () => Paint(SelectedUnlock));
    }

    public void BuyRims(int SelectedUnlock)
    {
        OpenBuy(ShopFamily.Rims, SelectedUnlock, BuyRimsPannel);
        TryOn(ShopFamily.Rims, SelectedUnlock, () => PutOnRims(SelectedUnlock));
    }

    public void BuySensors(int SelectedUnlock) => OpenBuy(ShopFamily.Sensors, SelectedUnlock, BuySensorsPannel);

    public void ColorsBuywithCoins() => BuyWithCoins(ShopFamily.Paint);
    public void RimsBuyWIthCoins() => BuyWithCoins(ShopFamily.Rims);
    public void SensorsBuyWithCoins() => BuyWithCoins(ShopFamily.Sensors);

    public void ColorsBuywithVideo() => Grant(ShopFamily.Paint);
    public void RimsBuyWithVideo() => Grant(ShopFamily.Rims);
    public void SensorsBuyWithVideo() => Grant(ShopFamily.Sensors);

    public void SelectedColour(int SelectedColour)
    {
        if (SaveKeys.ForMode(Modes) == null)
            return;
        Paint(SelectedColour);
        Choose(ShopFamily.Paint, SelectedColour);
        PlayClip(_AudioController[Modes].SpraySound);
    }

    public void SelectedRims(int RimsCount)
    {
        if (SaveKeys.ForMode(Modes) == null)
            return;
        PutOnRims(RimsCount);
        Choose(ShopFamily.Rims, RimsCount);
        PlayClip(_AudioController[Modes].RimChangeSound);
    }

    /// <summary>Item 0 is the vehicle's own colour, so choosing it gives the vehicle back the paint it came in.</summary>
    void Paint(int item)
    {
        var vehicle = CurrentVehicle();
        vehicle.vehicleMaterial.Color = item == 0 ? vehicle.DeafualtColor : PaintColours(Modes)[item];
    }

    void PutOnRims(int item)
    {
        var material = CurrentVehicle().RimsMaterial;
        if (RimsTextures(Modes) is { } textures)
            material.MainTexture = textures[item];
        else
            material.Color = RimsColours(Modes)![item];
    }

    void Refresh(ShopFamily family)
    {
        if (SaveKeys.ForMode(Modes) == null)
            return;
        var items = Garage(Modes).Items(family);
        items.Shop.Refresh(Prefs);
        for (int i = 0; i < items.Buttons.Length; i++)
            ShowItem(items.Buttons[i], locked: items.Shop.IsLocked(i));
        if (family == ShopFamily.Paint)
            ShowOwnColour();
        ShowChosen(family);
    }

    void OpenBuy(ShopFamily family, int item, GameObject panel)
    {
        Pending(family) = item;
        panel.SetActive(true);
        if (SaveKeys.ForMode(Modes) == null || panel.GetComponent<BuyChoice>() is not { } words)
            return;
        var shop = Garage(Modes).Items(family).Shop;
        if (item < 0 || item >= shop.Prices.Length)
            return;
        words.Show(ShopItemNames.Title(Modes, family, item), shop.Prices[item], CoinsTotal,
            family == ShopFamily.Sensors ? ShopItemNames.Fits(item) : null);
    }

    void BuyWithCoins(ShopFamily family)
    {
        if (SaveKeys.ForMode(Modes) == null)
            return;
        int s = Pending(family);
        var items = Garage(Modes).Items(family);
        switch (items.Shop.Buy(Prefs, s, ref CoinsTotal))
        {
            case Purchase.NotEnoughCoins:
                NotEnoughCash.SetActive(true);
                return;
            case Purchase.Bought:
                ShowBalance();
                break;
        }
        ShowItem(items.Buttons[s], locked: false);
        KeepBought(family, s);
    }

    /// <summary>A paint or rim set bought while tried on stays on the vehicle, so it becomes its choice; a sensor item bought is fitted.</summary>
    void KeepBought(ShopFamily family, int item)
    {
        if (family == ShopFamily.Sensors || (_tryOn.Active && _tryOn.Item == item && _tryOn.Shop == Garage(Modes).Items(family).Shop))
            Choose(family, item);
    }

    void Grant(ShopFamily family)
    {
        if (SaveKeys.ForMode(Modes) == null)
            return;
        int s = Pending(family);
        var items = Garage(Modes).Items(family);
        items.Shop.Own(Prefs, s);
        ShowItem(items.Buttons[s], locked: false);
        KeepBought(family, s);
    }

    /// <summary>Locked: the lock overlay (children 2 and 3) shows and the item itself takes no presses.</summary>
    static void ShowItem(GameObject item, bool locked)
    {
        item.GetChild(ItemLockChild).SetActive(locked);
        item.GetChild(ItemLockChild + 1).SetActive(locked);
        item.GetComponent<UiButton>()!.Interactable = !locked;
        item.GetComponent<UiImage>()!.CatchesTouches = !locked;
    }

    ref int Pending(ShopFamily family)
    {
        switch (family)
        {
            case ShopFamily.Paint: return ref UnlockALLColors;
            case ShopFamily.Rims: return ref UnlockAllRims;
            default: return ref UnlockAllSensors;
        }
    }

    Rgba[] PaintColours(int mode) => Garage(mode).Paints;

    /// <summary>Set for a category whose rims change by texture; such a category has no rim colours.</summary>
    Texture[]? RimsTextures(int mode) => Garage(mode).RimTextures;

    Rgba[]? RimsColours(int mode) => Garage(mode).RimColours;
}
