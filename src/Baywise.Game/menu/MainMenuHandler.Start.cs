using System.Globalization;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>The menu start: balance, first-run seeding, and the mode buttons.</summary>
public sealed partial class MainMenuHandler : ISeedSource
{
    protected override void Start()
    {
        VehicleIndexCooper = 0;
        Instance = this;
        LoadBalance();
        FirstRunSeeding.Run(Prefs, this);
        // The balance is read again after the seeding: on a fresh install the first menu visit would otherwise
        // show, and spend from, 0 while 1000 coins are stored.
        LoadBalance();
        OpenModeButtons(Prefs.GetInt(SaveKeys.ModesLock));
        LogEvent("Menu_Started");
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
        ModeHands[n - 1].SetActive(true);
        if (n is >= 1 and <= 5)
        {
            LockModes[n - 1].GetComponent<Engine.Animator>()!.Enabled = true;
            ModeHands[n - 1].SetActive(true);
        }
    }

    VehicleSpecification[] VehicleList(int mode) => mode switch
    {
        0 => _VehicleSpecification,
        1 => _ParadoVehicleSpecification,
        2 => _QuardBikeSpecification,
        3 => _TukTukSpecification,
        4 => _LimousineSpecification,
        5 => _BikeSpecification,
        _ => Array.Empty<VehicleSpecification>(),
    };

    IReadOnlyList<int> ISeedSource.VehiclePrices(int mode) => Array.ConvertAll(VehicleList(mode), v => v.VehiclePrice);

    int ISeedSource.ItemCount(int mode, ShopFamily family) => ItemButtons(mode, family).Length;

    int ISeedSource.ItemPrice(int mode, ShopFamily family, int item) => ItemPrices(mode, family)[item];

    Engine.GameObject[] ItemButtons(int mode, ShopFamily family) => (mode, family) switch
    {
        (0, ShopFamily.Paint) => CooperColorsButton,
        (0, ShopFamily.Rims) => CooperRimsButton,
        (0, ShopFamily.Sensors) => CooperSensorButton,
        (1, ShopFamily.Paint) => ParadoColorsButton,
        (1, ShopFamily.Rims) => ParadoRimsButton,
        (1, ShopFamily.Sensors) => ParadoSensorButton,
        (2, ShopFamily.Paint) => QuardBikeColorsButton,
        (2, ShopFamily.Rims) => QuardBikeRimsButton,
        (2, ShopFamily.Sensors) => QuardBikeSensorButton,
        (3, ShopFamily.Paint) => TukTukColorsButton,
        (3, ShopFamily.Rims) => TukTukRimsButton,
        (3, ShopFamily.Sensors) => TukTukSensorButton,
        (4, ShopFamily.Paint) => LimousineColorsButton,
        (4, ShopFamily.Rims) => LimousineRimsButton,
        (4, ShopFamily.Sensors) => LimousineSensorButton,
        (5, ShopFamily.Paint) => BikeColorsButton,
        (5, ShopFamily.Rims) => BikeRimsButton,
        (5, ShopFamily.Sensors) => BikeSensorButton,
        _ => Array.Empty<Engine.GameObject>(),
    };

    int[] ItemPrices(int mode, ShopFamily family) => (mode, family) switch
    {
        (0, ShopFamily.Paint) => CooperColorPrice,
        (0, ShopFamily.Rims) => CooperRimsPrice,
        (0, ShopFamily.Sensors) => CooperSensorPrice,
        (1, ShopFamily.Paint) => ParadoColorPrice,
        (1, ShopFamily.Rims) => ParadoRimsPrice,
        (1, ShopFamily.Sensors) => ParadoSensorPrice,
        (2, ShopFamily.Paint) => QuardBikeColorPrice,
        (2, ShopFamily.Rims) => QuardBikeRimsPrice,
        (2, ShopFamily.Sensors) => QuardBikeSensorPrice,
        (3, ShopFamily.Paint) => TukTukColorPrice,
        (3, ShopFamily.Rims) => TukTukRimsPrice,
        (3, ShopFamily.Sensors) => TukTukSensorPrice,
        (4, ShopFamily.Paint) => LimousineColorPrice,
        (4, ShopFamily.Rims) => LimousineRimsPrice,
        (4, ShopFamily.Sensors) => LimousineSensorPrice,
        (5, ShopFamily.Paint) => BikeColorPrice,
        (5, ShopFamily.Rims) => BikeRimsPrice,
        (5, ShopFamily.Sensors) => BikeSensorPrice,
        _ => Array.Empty<int>(),
    };
}
