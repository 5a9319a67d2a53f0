using System.Numerics;

namespace Baywise.Game.Level.Data;

/// <summary>
/// The tightest gap between a vehicle's hull and the level's fixed obstacles over a drive, sampled as it goes: how
/// much room the reference route leaves a player. Props that open for the vehicle (barrier arms, doors) are not
/// counted, since the route passes where they stood.
/// </summary>
public sealed class RouteClearance
{
    readonly GroundBox[] _obstacles;

    public RouteClearance(LevelData level) =>
        _obstacles = level.Props.Where(p => Array.IndexOf(PropKinds.Obstacles, p.Kind) >= 0).Select(GroundBox.Of).ToArray();

    /// <summary>The smallest gap seen so far, in metres; infinite before the first sample or in a level with nothing solid.</summary>
    public float Tightest { get; private set; } = float.PositiveInfinity;

    /// <summary>Takes the hull where it stands now: its centre on the ground and its heading in degrees.</summary>
    public void Sample(Vector2 centre, float heading, float length, float width)
    {
        var hull = new GroundBox(centre, heading, length, width);
        foreach (var obstacle in _obstacles)
        {
            // Far enough that even the two boxes' diagonals cannot close the gap to the best so far.
            float reach = Vector2.Distance(centre, obstacle.Centre) - (MathF.Max(length, width) + MathF.Max(obstacle.Length, obstacle.Width)) * 0.71f;
            if (reach >= Tightest)
                continue;
            Tightest = MathF.Min(Tightest, hull.DistanceTo(obstacle));
        }
    }
}
