namespace Baywise.Game.Progress;

/// <summary>The player's best on one level: most stars, highest precision (percent) and shortest time (seconds), each on its own.</summary>
public sealed record ParkBest(int Stars, int Precision, float Seconds)
{
    /// <summary>The better of the two in every field.</summary>
    public ParkBest With(ParkBest other) =>
        new(Math.Max(Stars, other.Stars), Math.Max(Precision, other.Precision), MathF.Min(Seconds, other.Seconds));
}
