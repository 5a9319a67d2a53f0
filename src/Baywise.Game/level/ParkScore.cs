using System.Numerics;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Level;

/// <summary>
/// Scores a park. Precision weighs three offsets, each as a share of the room the bay leaves: across the bay
/// (half the width the vehicle does not fill), along it (half the spare length) and the heading error against the
/// category's tolerance, each squared. Stars: one for parking within the allowance; two with at most one hit inside the par time;
/// three with that, no hit, and a precision that rises from 80 % on a mode's first level to 93.5 % on its tenth.
/// </summary>
public static class ParkScore
{
    public const float LateralWeight = 0.4f, DepthWeight = 0.3f, HeadingWeight = 0.3f;

    /// <summary>Offsets smaller than this count as spot on, and a bay with less spare room than this is judged by it.</summary>
    const float Snug = 0.05f;

    public static int ThreeStarPrecision(int levelIndex) => (int)MathF.Round(80f + 1.5f * Math.Clamp(levelIndex, 0, 9));

    public static ParkResult Score(BayJudge judge, float hullLength, float hullWidth, Vector2 centre, float heading,
        float seconds, int hits, int shunts, float parSeconds, int levelIndex)
    {
        var bay = GroundBox.Of(judge.Bay);
        var offset = centre - bay.Centre;
        float across = MathF.Abs(Vector2.Dot(offset, bay.Right)), along = MathF.Abs(Vector2.Dot(offset, bay.Forward));
        float lateral = Share(across, (judge.Bay.Width - hullWidth) / 2f);
        float depth = Share(along, (judge.Bay.Length - hullLength) / 2f);
        float turn = Share(judge.HeadingError(heading), judge.Tolerance.HeadingDegrees);
        // Squared, so the first centimetres cost little and a park on the lines a lot.
        float loss = LateralWeight * lateral * lateral + DepthWeight * depth * depth + HeadingWeight * turn * turn;
        int precision = (int)MathF.Round(100f * Math.Clamp(1f - loss, 0f, 1f));
        int stars = 1;
        if (hits <= 1 && seconds <= parSeconds)
            stars = hits == 0 && precision >= ThreeStarPrecision(levelIndex) ? 3 : 2;
        return new ParkResult(stars, precision, Grade(precision), seconds, hits, shunts) { Lateral = lateral, Depth = depth, Heading = turn };
    }

    public static string Grade(int precision) => precision switch
    {
        >= 95 => "Perfect",
        >= 85 => "Great",
        >= 70 => "Good",
        >= 50 => "Fair",
        _ => "Rough",
    };

    static float Share(float offset, float room) => offset <= Snug ? 0f : Math.Clamp(offset / MathF.Max(room, Snug), 0f, 1f);
}
