using Baywise.Game.Level.Data;

namespace Baywise.Tests.Levels;

/// <summary>Which props of a level the hit rule takes for one obstacle.</summary>
public class ObstacleGroupsTests
{
    static LevelProp Wall(float x, float z = 0f, float length = 4f, string kind = "wall") => new(kind, x, z, 90, length);

    /// <summary>Each case: the props (a 40 m by 40 m ground) and, per prop then for the ground's edge, the group it falls in.</summary>
    public static TheoryData<string, LevelProp[], int[]> Cases => new()
    {
        { "pieces end to end", new[] { Wall(0), Wall(4), Wall(8) }, new[] { 0, 0, 0, 3 } },
        { "a wall going on as a fence, a barrier and a quay", new[] { Wall(0), Wall(4, kind: "fence"), Wall(7.5f, kind: "barrier", length: 3), Wall(12, kind: "quayEdge", length: 6) }, new[] { 0, 0, 0, 0, 4 } },
        { "a gap nothing fits in, and one a hand fits in", new[] { Wall(0), Wall(4.25f), Wall(8.75f) }, new[] { 0, 0, 2, 3 } },
        { "a corner", new[] { Wall(0), new LevelProp("wall", 2.15f, 2.15f, 0, 4) }, new[] { 0, 0, 2 } },
        { "containers in a row, and one against a wall", new[] { new LevelProp("container", 0, 5, 90), new LevelProp("container", 6, 5, 90), Wall(10.7f, 5) }, new[] { 0, 0, 2, 3 } },
        { "cars parked nose to tail and a cone at a wall", new[] { new LevelProp("parkedCar", 0, 5, 90), new LevelProp("parkedCar", 4.3f, 5, 90), Wall(0), new LevelProp("cone", 0, 0.35f) }, new[] { 0, 1, 2, 3, 4 } },
        { "a barrier arm in a gap of a wall", new[] { Wall(0), new LevelProp("barrierArm", 3.75f, 0, 90, 3.5f), Wall(7.5f) }, new[] { 0, 1, 2, 3 } },
        { "walls meeting the ground's edge join it, and through it each other", new[] { Wall(-5), Wall(18, 5), new LevelProp("building", 0, -17, 0, 8, 6), Wall(-18, -5) }, new[] { 0, 1, 1, 1, 1 } },
        { "paint has no body", new[] { new LevelProp("bayLines", 0, 0, 0, 5), Wall(0, 5) }, new[] { -1, 1, 2 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Touching_pieces_of_one_family_are_one_obstacle_and_everything_else_stands_alone(string layout, LevelProp[] props, int[] groups)
    {
        var level = new LevelData
        {
            Name = layout, AllowedHits = 1, Theme = "carpark", Width = 40, Depth = 40, Start = new LevelPose(0, -10),
            Finish = new LevelBay(10, 10, 0, 3, 5.5f), Props = props,
        };
        Assert.Equal(groups, ObstacleGroups.Of(level));
    }
}
