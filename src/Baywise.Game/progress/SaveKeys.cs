using System.Globalization;

namespace Baywise.Game.Progress;

/// <summary>
/// Every key the game stores. Lock keys (vehicles, paint, rims, sensors) hold the price while locked and 0 once
/// owned; an absent key reads 0, so it counts as owned.
/// </summary>
public static class SaveKeys
{
    public const string Coins = "Coins";
    public const string CheckLocking = "checkLocking";
    public const string ModesLock = "ModesLock";
    public const string Mods = "Mods";
    public const string GdprConsent = "GDPRConsentAd";
    public const string Diamonds = "Diamonds";
    public const string Gems = "Gems";

    /// <summary>How many vehicle categories this run has.</summary>
    public static int ModeCount => VehicleModes.Count;

    /// <summary>The keys of the first six categories; the table of categories holds them with the rest of each.</summary>
    internal static readonly ModeKeys[] StandardModes =
    {
        new("VehiclesCooper", "SelectedMiniCooper", "LevelsMiniCoop", "MiniCoopUnlock", "CooperColors", "CooperRims", "CooperSensors"),
        new("VehiclesParado", "SelectedParado", "LevelsParado", "ParadoUnlock", "ParadoColors", "ParadoRims", "ParadoSensors"),
        new("VehiclesQuardBike", "SelectedQuardBike", "LevelsQuardBike", "QuardBikeUnlock", "QuradBikeColors", "QuardBikeRims", "QuradBikeSensors"),
        new("VehiclesTukTuk", "SelectedTukTuk", "LevelsTukTuk", "TukTukUnlock", "TukTukColors", "TukTukRims", "TukTukSensors"),
        new("VehiclesLimousine", "SelectedLimousine", "LevelsLimousine", "LimousineUnlock", "LimousineColors", "LimousineRims", "LimousineSensors"),
        new("VehiclesBike", "SelectedBike", "LevelsBike", "BikeUnlock", "BikeColors", "BikeRims", "BikeSensors"),
    };

    /// <summary>The keys of a category, or null for a value that names none.</summary>
    public static ModeKeys? ForMode(int mode) => VehicleModes.Find(mode)?.Keys;

    /// <summary>The decimal suffix of a composite key: digits only, no sign, no leading zeros.</summary>
    public static string Suffix(int value)
    {
        if (value < 0)
            throw new ArgumentOutOfRangeException(nameof(value), $"Key suffixes are non-negative, not {value}.");
        return value.ToString(CultureInfo.InvariantCulture);
    }
}
