using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>Which ends of the vehicle carry parking sensors.</summary>
[Flags]
public enum SensorEnds
{
    None = 0,
    Front = 1,
    Back = 2,
    Both = Front | Back,
}

/// <summary>The sensor shop's items a mode owns, as the ends they fit: item 0 the front, 1 the back, 2 both.</summary>
public static class SensorFit
{
    public static SensorEnds Owned(ISaveStore store, ModeKeys keys)
    {
        var ends = SensorEnds.None;
        if (Owns(store, keys, 0)) ends |= SensorEnds.Front;
        if (Owns(store, keys, 1)) ends |= SensorEnds.Back;
        if (Owns(store, keys, 2)) ends |= SensorEnds.Both;
        return ends;
    }

    /// <summary>
    /// The ends fitted to a vehicle: those of the sensor item chosen for it in the garage, while the mode owns it;
    /// with no choice (or one no longer owned), every end the mode owns.
    /// </summary>
    public static SensorEnds Fitted(ISaveStore store, ModeKeys keys, int chosen)
    {
        if (chosen is >= 0 and <= 2 && Owns(store, keys, chosen))
            return chosen switch { 0 => SensorEnds.Front, 1 => SensorEnds.Back, _ => SensorEnds.Both };
        return Owned(store, keys);
    }

    /// <summary>A lock key holds the price while the item is locked and 0 once it is owned.</summary>
    static bool Owns(ISaveStore store, ModeKeys keys, int item) => store.GetInt(keys.Sensor(item)) == 0;
}
