using System.Globalization;
using Baywise.Game.Progress;

namespace Baywise.Bench;

/// <summary>A save's whole state in one number, and the progress in it that must never be lost.</summary>
public static class SaveDigest
{
    public static ulong Of(IReadOnlyList<KeyValuePair<string, int>> sortedEntries)
    {
        ulong hash = 14695981039346656037UL;
        foreach (var (key, value) in sortedEntries)
        {
            foreach (char c in key)
                hash = (hash ^ c) * 1099511628211UL;
            hash = (hash ^ 0xFFFF) * 1099511628211UL;
            hash = (hash ^ (uint)value) * 1099511628211UL;
        }
        return hash;
    }

    /// <summary>Levels opened over all modes, and items bought (lock keys seeded with a price and now 0).</summary>
    public static (int Levels, int Owned) Progress(IReadOnlyList<KeyValuePair<string, int>> entries)
    {
        int levels = 0, owned = 0;
        foreach (var (key, value) in entries)
        {
            for (int mode = 0; mode < SaveKeys.ModeCount; mode++)
            {
                var keys = SaveKeys.ForMode(mode)!;
                if (key == keys.LevelUnlock)
                    levels += value;
                else if (value == 0 && IsPaidItem(key, keys))
                    owned++;
            }
        }
        return (levels, owned);
    }

    /// <summary>A lock key whose item has a price while locked: its suffix (a vehicle's price, an item's index) is above 0.</summary>
    static bool IsPaidItem(string key, ModeKeys keys)
    {
        foreach (string stem in new[] { keys.VehicleLockStem, keys.PaintStem, keys.RimsStem, keys.SensorStem })
            if (key.StartsWith(stem, StringComparison.Ordinal)
                && int.TryParse(key.AsSpan(stem.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0)
                return true;
        return false;
    }

    public static string Line(string verb, IReadOnlyList<KeyValuePair<string, int>> entries)
    {
        var (levels, owned) = Progress(entries);
        return string.Create(CultureInfo.InvariantCulture, $"{verb} {Of(entries):x16} {levels} {owned}");
    }
}
