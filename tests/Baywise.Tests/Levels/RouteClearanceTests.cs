using System.Numerics;
using Baywise.Game.Level.Data;

namespace Baywise.Tests.Levels;

/// <summary>The room a drive leaves between the hull and the level's solid props.</summary>
public class RouteClearanceTests
{
    [Theory]
    [InlineData("boxes side by side", 0f, 0f, 3f, 0f, 0f, false, 1f)]
    [InlineData("boxes end to end", 0f, 0f, 0f, 5f, 0f, false, 1f)]
    [InlineData("a box turned a quarter is as wide as it is long", 0f, 0f, 4f, 0f, 90f, false, 1f)]
    [InlineData("corner to corner across a diagonal", 0f, 0f, 3f, 5f, 0f, false, 1.4142f)]
    [InlineData("overlapping", 0f, 0f, 1f, 1f, 30f, false, 0f)]
    [InlineData("a round prop beside a box", 0f, 0f, 3f, 0f, 0f, true, 1f)]
    [InlineData("two round props", 0f, 0f, 3f, 0f, 0f, true, 1f)]
    public void The_gap_between_two_boxes_on_the_ground(string what, float ax, float az, float bx, float bz, float bHeading, bool bRound, float gap)
    {
        bool aRound = what == "two round props";
        var a = new GroundBox(new Vector2(ax, az), 0f, aRound ? 2f : 4f, 2f, aRound);
        var b = new GroundBox(new Vector2(bx, bz), bHeading, bRound ? 2f : 4f, 2f, bRound);
        Assert.Equal(gap, a.DistanceTo(b), 3);
        Assert.Equal(gap, b.DistanceTo(a), 3);
    }

    [Fact]
    public void The_tightest_gap_is_kept_and_props_that_open_or_are_paint_do_not_count()
    {
        var level = new LevelData
        {
            Name = "t", AllowedHits = 1, Theme = "yard", Width = 40, Depth = 40,
            Start = new LevelPose(0, -10, 0), Finish = new LevelBay(0, 10, 0, 3, 6),
            Props = new[]
            {
                new LevelProp("wall", 3f, 0f, 0f, 10f),       // 0.15 m thick, standing 3 m to the right
                new LevelProp("barrierArm", 0f, 0f, 90f, 3.5f), // across the way: it opens, so it does not count
                new LevelProp("bayLines", 1f, 0f, 0f, 5f, 3f),
            },
        };
        var room = new RouteClearance(level);
        Assert.True(float.IsPositiveInfinity(room.Tightest));
        room.Sample(new Vector2(0f, -8f), 0f, 4f, 2f); // the wall's end is 1 m ahead and 1.85 m across
        room.Sample(new Vector2(0f, 0f), 0f, 4f, 2f);  // beside the wall: 3 - 0.15 - 1 = 1.85 m
        room.Sample(new Vector2(0.5f, 2f), 0f, 4f, 2f); // closer: 1.35 m
        room.Sample(new Vector2(0f, 6f), 0f, 4f, 2f);
        Assert.Equal(1.35f, room.Tightest, 3);
    }
}
