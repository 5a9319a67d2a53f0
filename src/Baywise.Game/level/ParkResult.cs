namespace Baywise.Game.Level;

/// <summary>How a level was parked: stars 1 to 3, precision in percent with its grade, time, hits and shunts.</summary>
public sealed record ParkResult(int Stars, int Precision, string Grade, float Seconds, int Hits, int Shunts)
{
    /// <summary>What went into the precision: each offset as a share of what the bay allows, 0 (spot on) to 1.</summary>
    public float Lateral { get; init; }
    public float Depth { get; init; }
    public float Heading { get; init; }
}
