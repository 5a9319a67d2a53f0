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

    public void BuyColor(int SelectedUnlock) => OpenBuy(ShopFamily.Paint, SelectedUnlock, BuyColorsPannel);
    public void BuyRims(int SelectedUnlock) => OpenBuy(ShopFamily.Rims, SelectedUnlock, BuyRimsPannel);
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
        CurrentVehicle().vehicleMaterial.Color = PaintColours(Modes)[SelectedColour];
        PlayClip(_AudioController[Modes].SpraySound);
    }

    public void SelectedRims(int RimsCount)
    {
        if (SaveKeys.ForMode(Modes) == null)
            return;
        var material = CurrentVehicle().RimsMaterial;
        if (RimsTextures(Modes) is { } textures)
            material.MainTexture = textures[RimsCount];
        else
            material.Color = RimsColours(Modes)![RimsCount];
        PlayClip(_AudioController[Modes].RimChangeSound);
    }

    void Refresh(ShopFamily family)
    {
        if (SaveKeys.ForMode(Modes) == null)
            return;
        var items = Garage(Modes).Items(family);
        items.Shop.Refresh(Prefs);
        for (int i = 0; i < items.Buttons.Length; i++)
            ShowItem(items.Buttons[i], locked: items.Shop.IsLocked(i));
    }

    void OpenBuy(ShopFamily family, int item, GameObject panel)
    {
        Pending(family) = item;
        panel.SetActive(true);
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
    }

    void Grant(ShopFamily family)
    {
        if (SaveKeys.ForMode(Modes) == null)
            return;
        int s = Pending(family);
        var items = Garage(Modes).Items(family);
        items.Shop.Own(Prefs, s);
        ShowItem(items.Buttons[s], locked: false);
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
