using System.Globalization;

namespace Baywise.Game.Level;

/// <summary>
/// How a run ended, as a replay must end again: parked (with its stars and precision) or failed, the hits and the
/// time driven. A run still going has <see cref="RunEnd.Unfinished"/>.
/// </summary>
public sealed record RunOutcome(RunEnd End, int Hits, float Seconds, int Stars, int Precision, int Shunts)
{
    public static readonly RunOutcome Unfinished = new(RunEnd.Unfinished, 0, 0f, 0, 0, 0);

    /// <summary>What the level's bay watch says of the run; failed when the level failed.</summary>
    public static RunOutcome Of(BayWatch watch, bool failed) => watch.Result is { } park && !failed
        ? new(RunEnd.Parked, park.Hits, park.Seconds, park.Stars, park.Precision, park.Shunts)
        : new(failed ? RunEnd.Failed : RunEnd.Unfinished, watch.Hits, watch.Seconds, 0, 0, watch.Shunts);

    /// <summary>Better to keep: parked beats not, then more stars, then higher precision, then a shorter time.</summary>
    public bool Beats(RunOutcome other)
    {
        if ((End == RunEnd.Parked) != (other.End == RunEnd.Parked))
            return End == RunEnd.Parked;
        if (Stars != other.Stars)
            return Stars > other.Stars;
        if (Precision != other.Precision)
            return Precision > other.Precision;
        return Seconds < other.Seconds;
    }

    /// <summary>The same ending, hits, stars, precision and shunts, and the same time to the step.</summary>
    public bool SameAs(RunOutcome other, float stepSeconds) =>
        End == other.End && Hits == other.Hits && Stars == other.Stars && Precision == other.Precision && Shunts == other.Shunts
        && MathF.Abs(Seconds - other.Seconds) <= stepSeconds * 0.5f;

    public override string ToString() => End switch
    {
        RunEnd.Parked => string.Create(CultureInfo.InvariantCulture, $"parked, {Stars} star{(Stars == 1 ? "" : "s")}, precision {Precision} %, hits {Hits}, shunts {Shunts}, {Seconds:0.00} s"),
        RunEnd.Failed => string.Create(CultureInfo.InvariantCulture, $"failed, hits {Hits}, shunts {Shunts}, {Seconds:0.00} s"),
        _ => string.Create(CultureInfo.InvariantCulture, $"not finished, hits {Hits}, shunts {Shunts}, {Seconds:0.00} s"),
    };
}
