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
        if (SaveKeys.ForMode(Modes) is not { } keys)
            return;
        var prices = ItemPrices(Modes, family);
        var buttons = ItemButtons(Modes, family);
        for (int i = 0; i < buttons.Length; i++)
        {
            int v = Prefs.GetInt(Stem(keys, family) + SaveKeys.Suffix(i));
            prices[i] = v;
            ShowItem(buttons[i], locked: v != 0);
        }
    }

    void OpenBuy(ShopFamily family, int item, GameObject panel)
    {
        Pending(family) = item;
        panel.SetActive(true);
    }

    void BuyWithCoins(ShopFamily family)
    {
        if (SaveKeys.ForMode(Modes) is not { } keys)
            return;
        int s = Pending(family);
        var prices = ItemPrices(Modes, family);
        string key = Stem(keys, family) + SaveKeys.Suffix(s);
        int stored = Prefs.GetInt(key, prices[s]);
        if (Prefs.HasKey(key) && stored == 0)
        {
            // Already owned (bought on a video, or before a refresh): show it unlocked and charge nothing.
            MarkBought(keys, family, s);
            return;
        }
        if (!CoinBalance.TryPay(Prefs, ref CoinsTotal, prices[s]))
        {
            NotEnoughCash.SetActive(true);
            return;
        }
        ShowBalance();
        MarkBought(keys, family, s);
    }

    void Grant(ShopFamily family)
    {
        if (SaveKeys.ForMode(Modes) is { } keys)
            MarkBought(keys, family, Pending(family));
    }

    void MarkBought(ModeKeys keys, ShopFamily family, int item)
    {
        string key = Stem(keys, family) + SaveKeys.Suffix(item);
        Prefs.SetInt(key, 0);
        ShowItem(ItemButtons(Modes, family)[item], locked: false);
        ItemPrices(Modes, family)[item] = Prefs.GetInt(key);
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

    static string Stem(ModeKeys keys, ShopFamily family) => family switch
    {
        ShopFamily.Paint => keys.PaintStem,
        ShopFamily.Rims => keys.RimsStem,
        _ => keys.SensorStem,
    };

    Rgba[] PaintColours(int mode) => Garage(mode).Paints;

    /// <summary>Set for a category whose rims change by texture; such a category has no rim colours.</summary>
    Texture[]? RimsTextures(int mode) => Garage(mode).RimTextures;

    Rgba[]? RimsColours(int mode) => Garage(mode).RimColours;
}
