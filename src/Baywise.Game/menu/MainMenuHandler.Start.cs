using System.Globalization;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>The menu start: balance, first-run seeding, and the mode buttons.</summary>
public sealed partial class MainMenuHandler
{
    protected override void Start()
    {
        VehicleIndexCooper = 0;
        Instance = this;
        LoadBalance();
        FirstRunSeeding.Run(Prefs, CatalogPrices.Instance);
        // The balance is read again after the seeding: on a fresh install the first menu visit would otherwise
        // show, and spend from, 0 while 1000 coins are stored.
        LoadBalance();
        OpenModeButtons(Prefs.GetInt(SaveKeys.ModesLock));
        LogEvent("Menu_Started");
        if (Runtime.Services.TryGet<Platform.MenuReturn>()?.Take() is int mode && SaveKeys.ForMode(mode) != null)
            ReturnToLevels(mode);
    }

    /// <summary>
    /// Straight to a category's level panel (back from its own levels), as if its garage had been walked through:
    /// the vehicle chosen stays chosen, since the garage on the way shows its first vehicle.
    /// </summary>
    void ReturnToLevels(int mode)
    {
        MainMenuPannel.SetActive(false);
        ModsSelction(mode);
        ShowLevelPanel();
    }

    void LoadBalance()
    {
        CoinsTotal = Prefs.GetInt(SaveKeys.Coins);
        ShowBalance();
    }

    void ShowBalance() => TotalCoins.Text = CoinsTotal.ToString(CultureInfo.InvariantCulture);

    void OpenModeButtons(int n)
    {
        // A damaged or hand-edited count outside 1 to 6 opens every mode, as on a fresh install.
        if (n < 1 || n > LockModes.Length)
            n = LockModes.Length;
        for (int i = 0; i < n; i++)
        {
            var mode = LockModes[i];
            mode.GetComponent<Engine.UiButton>()!.Interactable = true;
            mode.GetComponent<Engine.UiImage>()!.CatchesTouches = true;
            mode.GetChild(1).SetActive(false);
        }
        if (n < LockModes.Length)
        {
            // The mode just opened draws the eye.
            LockModes[n - 1].GetComponent<Engine.Animator>()!.Enabled = true;
            ModeHands[n - 1].SetActive(true);
        }
        else if (FirstLessonMode() is int teacher)
            ModeHands[teacher].SetActive(true);
    }

    /// <summary>
    /// With every mode open a hand would point at nothing new; it points instead at the mode that teaches the
    /// controls, until its first level has been parked.
    /// </summary>
    int? FirstLessonMode()
    {
        foreach (var mode in VehicleModes.All)
            if (mode.TeachesControls && mode.Index < ModeHands.Length)
                return Prefs.GetInt(mode.Keys.LevelUnlock) <= 1 ? mode.Index : null;
        return null;
    }

    VehicleSpecification[] VehicleList(int mode) => SaveKeys.ForMode(mode) == null ? Array.Empty<VehicleSpecification>() : Garage(mode).Vehicles;
}
