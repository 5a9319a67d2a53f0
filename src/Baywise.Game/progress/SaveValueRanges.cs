using System.Globalization;

namespace Baywise.Game.Progress;

/// <summary>
/// The values each save key can hold when the game wrote it: a balance or a count is never below zero, a lock value
/// is a price or 0, a choice names a category, a level or a vehicle that exists, and a flag is 0 or 1. A save holding
/// anything else was not written by the game and is treated as damaged. Keys the game does not know are not judged.
/// </summary>
public static class SaveValueRanges
{
    /// <summary>Why <paramref name="value"/> cannot be stored under <paramref name="key"/>; null when it can.</summary>
    public static string? Problem(string key, int value)
    {
        if (RangeOf(key) is not var (min, max) || value >= min && value <= max)
            return null;
        string range = max == int.MaxValue
            ? string.Create(CultureInfo.InvariantCulture, $"{min} or more")
            : string.Create(CultureInfo.InvariantCulture, $"{min} to {max}");
        return string.Create(CultureInfo.InvariantCulture, $"{key} holds {value}, outside {range}");
    }

    static (int Min, int Max)? RangeOf(string key)
    {
        const int Any = int.MaxValue;
        int levels = ParkRecords.LevelsPerMode;
        switch (key)
        {
            case SaveKeys.Coins or SaveKeys.Diamonds or SaveKeys.Gems: return (0, Any);
            case SaveKeys.CheckLocking or SaveKeys.GdprConsent: return (0, 1);
            case SaveKeys.ModesLock: return (0, SaveKeys.ModeCount);
            case SaveKeys.Mods: return (0, SaveKeys.ModeCount - 1);
        }
        foreach (var mode in VehicleModes.All)
        {
            var keys = mode.Keys;
            if (key == keys.VehicleChoice)
                return (0, mode.Vehicles.Count - 1);
            // The level after the last is stored on the way back to the menu.
            if (key == keys.LevelChoice)
                return (0, levels);
            if (key == keys.LevelUnlock)
                return (0, levels);
            if (HasNumberAfter(key, keys.VehicleLockStem) || HasNumberAfter(key, keys.PaintStem)
                || HasNumberAfter(key, keys.RimsStem) || HasNumberAfter(key, keys.SensorStem))
                return (0, Any);
        }
        return null;
    }

    static bool HasNumberAfter(string key, string stem) =>
        key.Length > stem.Length && key.StartsWith(stem, StringComparison.Ordinal) && key.AsSpan(stem.Length).ContainsAnyExceptInRange('0', '9') is false;
}
