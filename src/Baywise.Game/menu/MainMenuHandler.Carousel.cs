using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>The vehicle carousel: browse, see the lock state, buy with coins, choose a vehicle to drive.</summary>
public sealed partial class MainMenuHandler
{
    public void Nextvehicle() => StepCarousel(+1, "Enter Next ");

    public void PreviousVehicle() => StepCarousel(-1, "Enter Previous");

    public void CheckVehicleLockorNot()
    {
        if (SaveKeys.ForMode(Modes) != null)
            ShowLockState();
    }

    public void VehicleBuy()
    {
        // A mode without save keys has no vehicle to sell, and CurrentVehicle would index an empty
        // list.
        if (SaveKeys.ForMode(Modes) is not { } keys)
            return;
        var r = CurrentVehicle();
        // The key is built from the price, so it is worked out once here, before VehiclePrice is
        // overwritten below.
        string key = keys.VehicleLock(r.VehiclePrice);
        // CoinsTotal goes by reference, so ShowBalance below draws the new total. A false result
        // is shown as too few coins and leaves the buttons and label as they were.
        if (!GarageShop.BuyVehicle(Prefs, key, r.VehiclePrice, ref CoinsTotal))
        {
            NotEnoughCash.SetActive(true);
            return;
        }
        DebugLog("purchase", r.VehiclePrice);
        DebugLog("cash", CoinsTotal);
        ShowBalance();
        SelectionPlayButton.SetActive(true);
        BuyButton.SetActive(false);
        // The price takes the stored value after the sale, so later lock lookups for this vehicle
        // use a key made from that value.
        r.VehiclePrice = Prefs.GetInt(key);
        ShowPrice(owned: true, r.VehiclePrice);
        SpecificationButton.SetActive(true);
    }

    public void Selectedvehicle()
    {
        if (SaveKeys.ForMode(Modes) is { } keys)
            Prefs.SetInt(keys.VehicleChoice, CurrentIndex(Modes));
        DebugLog("mods", Modes);
        ShowLevelPanel();
    }

    /// <summary>From the garage to the category's level panel, behind the loading cover.</summary>
    void ShowLevelPanel()
    {
        MiniCooperLevelSelection.SetActive(true);
        vehicleSelectionPannel.SetActive(false);
        MainCamera.SetActive(false);
        MainMenuCamera.SetActive(true);
        ModsPannel.SetActive(false);
        ShowLoading(LoadingNext.Levels);
    }

    void StepCarousel(int step, string logLine)
    {
        if (SaveKeys.ForMode(Modes) == null)
            return;
        PlayClip(_AudioController[Modes].StartEngineSound);
        DebugLog(logLine);
        var list = VehicleList(Modes);
        // The index has to move first, because ShowLockState finds its vehicle through it.
        int index = _carousels[Modes].Step(step, list.Length);
        DebugLog("Index: ", index);
        ShowLockState();
        ShowOwnColour();
        // Vehicles share the first one's spawn point, so the list must hold at least one. With
        // three vehicles and index 1, vehicle 1 is moved to vehicle 0's spot and shown, while 0
        // and 2 are hidden.
        var spot = list[0].SpawnPoint.Transform;
        for (int i = 0; i < list.Length; i++)
        {
            var r = list[i];
            if (i == index)
            {
                r.Vehicle.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
                r.Vehicle.SetActive(true);
                r.FrontLight.SetActive(true);
                r.BackLight.SetActive(true);
            }
            else
                r.Vehicle.SetActive(false);
        }
    }

    /// <summary>Price label and the locked or unlocked display for the vehicle on show.</summary>
    void ShowLockState()
    {
        var r = CurrentVehicle();
        // The stored value only decides between owned (0) and locked; the label prints
        // VehiclePrice. Callers must have checked that the mode has save keys, or this lookup
        // fails on null.
        int v = Prefs.GetInt(SaveKeys.ForMode(Modes)!.VehicleLock(r.VehiclePrice));
        DebugLog("Price ", v);
        ShowPrice(owned: v == 0, r.VehiclePrice);
        if (v != 0)
        {
            BuyButton.SetActive(true);
            SelectionPlayButton.SetActive(false);
            SpecificationButton.SetActive(false);
            // A locked vehicle cannot be customised, so a picker left open for the previous one is
            // closed too.
            HidePickers(Modes);
        }
        else
        {
            BuyButton.SetActive(false);
            SelectionPlayButton.SetActive(true);
            SpecificationButton.SetActive(true);
        }
    }

    /// <summary>A vehicle already the player's says so, where a locked one shows its price beside the coin.</summary>
    void ShowPrice(bool owned, int price)
    {
        PriceText.Text = owned ? OwnedText : price.ToString(CultureInfo.InvariantCulture);
        PriceText.Align = owned ? TextAlign.Center : TextAlign.Right;
        PriceCoin?.SetActive(!owned);
    }

    public const string OwnedText = "Owned";

    /// <summary>The coin beside the price label; it goes while the label says the vehicle is owned.</summary>
    public GameObject? PriceCoin;

    /// <summary>The current mode's vehicle at its current index, or null outside a mode or before its garage is built.</summary>
    public VehicleSpecification? VehicleOnShow()
    {
        // Checking first keeps this from building a garage, which VehicleList would do on first
        // use.
        if (!GarageIsBuilt(Modes))
            return null;
        var list = VehicleList(Modes);
        int index = CurrentIndex(Modes);
        // A carousel position can be set before the garage exists, so it may lie outside the list:
        // index 5 with three vehicles gives null.
        return index >= 0 && index < list.Length ? list[index] : null;
    }

    /// <summary>
    /// Unlike VehicleOnShow, this builds the garage if needed and throws when the mode has no
    /// vehicles or the index is outside the list.
    /// </summary>
    VehicleSpecification CurrentVehicle() => VehicleList(Modes)[CurrentIndex(Modes)];

    int CurrentIndex(int mode) => mode >= 0 && mode < _carousels.Length ? _carousels[mode].Index : 0;

    void HidePickers(int mode)
    {
        // A mode beyond a picker array, or an empty slot in it, is skipped, so this can be called
        // for a mode without pickers.
        foreach (var pickers in new[] { RimsPicker, SensorsPicker, ColorPicker })
            if (mode >= 0 && mode < pickers.Length)
                pickers[mode]?.GameObject.SetActive(false);
    }
}
