namespace Baywise.Game.Level;

/// <summary>How a recorded run ended; the numbers are stored in recordings.</summary>
public enum RunEnd : byte
{
    Unfinished = 0,
    Parked = 1,
    Failed = 2,
}
