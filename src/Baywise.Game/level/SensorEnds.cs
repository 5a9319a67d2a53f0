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

    /// <summary>A lock key holds the price while the item is locked and 0 once it is owned.</summary>
    static bool Owns(ISaveStore store, ModeKeys keys, int item) => store.GetInt(keys.Sensor(item)) == 0;
}
