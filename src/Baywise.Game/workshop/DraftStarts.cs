using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;

namespace Baywise.Game.Workshop;

/// <summary>The levels a workshop draft begins from: an empty map for a category, or a copy of a level.</summary>
public static class DraftStarts
{
    public const float GroundWidth = 60f, GroundDepth = 40f;

    /// <summary>
    /// Open ground in the category's own theme with a start on the left, a bay on the right sized for the category's
    /// largest vehicle and a straight route between them: a level that loads as it stands, for the player to fill.
    /// </summary>
    public static LevelData Empty(int mode)
    {
        var hull = VehicleHulls.ForMode(mode);
        float x = GroundWidth / 2 - 12f;
        return new LevelData
        {
            Name = "My level",
            AllowedHits = 3,
            Theme = VehicleModes.Find(mode)?.Theme is { } theme && Array.IndexOf(LevelFile.Themes, theme) >= 0 ? theme : "carpark",
            Width = GroundWidth,
            Depth = GroundDepth,
            Start = new LevelPose(-x, 0, 90),
            Finish = new LevelBay(x, 0, 90, MathF.Round(hull.Width + 1f, 1), MathF.Round(hull.Length + 1.2f, 1)),
            Facing = BayFacings.Words[(int)BayFacing.Forward],
            ParTime = 30,
            Route = new[] { new RoutePoint(0, 0), new RoutePoint(x, 0) },
        };
    }

    /// <summary>A copy of <paramref name="level"/> under a name that says so, to change without touching the original.</summary>
    public static LevelData Copy(LevelData level) => level with { Name = "Copy of " + level.Name };
}
