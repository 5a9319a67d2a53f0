using Baywise.Game.Art;
using Baywise.Game.Level.Data;

namespace Baywise.Tests.Levels;

/// <summary>Harbour levels show water beyond their quay edges, and concrete wherever the vehicle can go or a plain wall stands.</summary>
public class QuayWaterTests
{
    /// <summary>A 30 x 40 m quay: a pier 4 m wide runs north from a cross quay at z = 0; a wall stands in the south-east corner.</summary>
    static LevelData Pier(string theme = "waterfront") => new()
    {
        Name = "Pier", AllowedHits = 2, Theme = theme, Width = 30, Depth = 40, Facing = "forward", ParTime = 30,
        Start = new LevelPose(0, -14), Finish = new LevelBay(0, 15, 0, 2.6f, 5),
        Props = new[]
        {
            new LevelProp("quayEdge", -2.2f, 10, 0, 20), new LevelProp("quayEdge", 2.2f, 10, 0, 20),
            new LevelProp("quayEdge", -8.7f, 0, 90, 13), new LevelProp("quayEdge", 8.7f, 0, 90, 13),
            new LevelProp("wall", 10, -15, 90, 9), new LevelProp("wall", 5.5f, -17.5f, 0, 5),
        },
        Route = new[] { new RoutePoint(0, 10) },
    };

    static bool LandAt(bool[,] land, LevelData level, float x, float z) =>
        land[(int)((x + level.Width / 2) / QuayWater.Cell), (int)((z + level.Depth / 2) / QuayWater.Cell)];

    [Theory]
    [InlineData(0, -14, true)]    // the start
    [InlineData(0, 15, true)]     // the bay at the pier's end
    [InlineData(-8, 10, false)]   // harbour west of the pier
    [InlineData(8, 19, false)]    // harbour east of it, up to the ground's edge
    [InlineData(12, -18, true)]   // behind a plain wall, still quay
    [InlineData(-14, -5, true)]   // the cross quay's open ground
    public void The_ground_beyond_a_quay_edge_is_water(float x, float z, bool land)
    {
        var level = Pier();
        var map = QuayWater.Land(level)!;
        Assert.Equal(land, LandAt(map, level, x, z));
    }

    [Theory]
    [InlineData("yard")]
    [InlineData("carpark")]
    public void Other_places_and_quays_with_nothing_cut_off_keep_all_their_ground(string theme)
    {
        Assert.Null(QuayWater.Land(Pier(theme)));
        var open = Pier() with { Props = new[] { new LevelProp("quayEdge", -14.8f, 0, 0, 40) } };
        Assert.Null(QuayWater.Land(open));
    }
}
