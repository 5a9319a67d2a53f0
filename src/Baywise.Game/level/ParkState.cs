namespace Baywise.Game.Level;

/// <summary>Where a vehicle stands against its bay, from the judge's point of view, worst fault first.</summary>
public enum ParkState
{
    /// <summary>Not in the bay at all: no corner and not its centre inside the lines.</summary>
    Away,

    /// <summary>In the bay but facing the other way from the one the level asks for.</summary>
    WrongWay,

    /// <summary>At least one corner of the hull is over the lines.</summary>
    CornerOut,

    /// <summary>Inside the lines but not straight enough.</summary>
    Crooked,

    /// <summary>Placed well but still moving.</summary>
    Moving,

    /// <summary>Placed well and still; the hold is running.</summary>
    Holding,

    /// <summary>Held still long enough: parked.</summary>
    Parked,
}
