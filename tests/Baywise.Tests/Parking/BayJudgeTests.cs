using System.Numerics;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Tests.Levels;

namespace Baywise.Tests.Parking;

/// <summary>The bay judge on its own: the poses a player tries, and a careful park of every category.</summary>
public class BayJudgeTests
{
    static readonly LevelBay Bay = new(2f, 10f, 180f, 3f, 5.2f);

    /// <summary>Feeds a still or moving hull at a pose for a while and says what the judge made of it.</summary>
    static ParkState Judge(BayJudge judge, float length, float width, Vector2 at, float heading, float speed, double seconds)
    {
        var hull = new GroundBox(at, heading, length, width);
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
            corners[i] = hull.Corner(i);
        var state = ParkState.Away;
        for (double t = 0; t < seconds; t += 1 / 60.0)
            state = judge.Step(corners, heading, speed, 0f, 1f / 60f);
        return state;
    }

    public static TheoryData<string, BayFacing, float, float, float, float, ParkState> Tries => new()
    {
        // what the player does, the bay's facing, offset across and along the bay, heading, speed: what the judge says
        { "nose first into a reverse bay", BayFacing.Reverse, 0f, 0f, 180f, 0f, ParkState.WrongWay },
        { "backed into a nose-first bay", BayFacing.Forward, 0f, 0f, 0f, 0f, ParkState.WrongWay },
        { "sideways across the bay", BayFacing.Any, 0f, 0f, 90f, 0f, ParkState.CornerOut },
        { "one corner over the side line", BayFacing.Reverse, 0.7f, 0f, 0f, 0f, ParkState.CornerOut },
        { "the tail over the end line", BayFacing.Reverse, 0f, 0.9f, 0f, 0f, ParkState.CornerOut },
        { "rolling through at speed", BayFacing.Reverse, 0f, 0f, 0f, 4f, ParkState.Moving },
        { "creeping just too fast", BayFacing.Reverse, 0f, 0f, 0f, 0.25f, ParkState.Moving },
        { "stopped but crooked beyond the tolerance", BayFacing.Reverse, 0f, 0f, 10f, 0f, ParkState.Crooked },
        { "well away from the bay", BayFacing.Reverse, 8f, 0f, 0f, 0f, ParkState.Away },
        { "backed in straight and still", BayFacing.Reverse, 0.2f, -0.3f, 5f, 0.1f, ParkState.Parked },
        { "either way round will do", BayFacing.Any, 0f, 0f, 183f, 0f, ParkState.Parked },
    };

    [Theory]
    [MemberData(nameof(Tries))]
    public void Only_a_straight_still_park_inside_the_lines_the_right_way_round_counts(string what, BayFacing facing, float across, float along, float heading, float speed, ParkState expected)
    {
        var judge = new BayJudge(Bay, facing, ParkingTolerance.Hatchback);
        var bay = GroundBox.Of(Bay);
        var at = bay.Centre + bay.Right * across + bay.Forward * along;
        // Headings in the table are against the bay's own: 0 faces out of its open end.
        var state = Judge(judge, 3.95f, 1.85f, at, Bay.Heading + 180f + heading, speed, 2.0);
        Assert.True(expected == state, $"{what}: {state}, not {expected}");
    }

    /// <summary>A hull in a bay laid along the world's z: shifted across and along it, turned; the line the gauge gives.</summary>
    [Theory]
    [InlineData(0.8f, 0f, 0f, "The right side is over the line")]
    [InlineData(-0.8f, 0f, 0f, "The left side is over the line")]
    [InlineData(0f, 0.9f, 0f, "The front is over the line")]
    [InlineData(0f, -0.9f, 0f, "The back is over the line")]
    [InlineData(0.4f, 0f, 10f, "Front right over the line")]
    [InlineData(-0.4f, 0f, -10f, "Front left over the line")]
    [InlineData(-0.4f, 0f, 10f, "Back left over the line")]
    [InlineData(0.4f, 0f, -10f, "Back right over the line")]
    [InlineData(0.8f, 0.9f, 0f, "Three corners are over the line")]
    [InlineData(0f, 0f, 90f, "Every corner is over the line")]
    public void The_hint_names_the_corners_over_the_line(float across, float along, float turn, string hint)
    {
        var bay = new LevelBay(0f, 0f, 0f, 3f, 5.2f);
        var judge = new BayJudge(bay, BayFacing.Any, ParkingTolerance.Hatchback);
        var hull = new GroundBox(new Vector2(across, along), turn, 3.95f, 1.85f);
        // The order the vehicle's hull gives its corners: front right, front left, back left, back right.
        Span<Vector2> corners = stackalloc Vector2[] { hull.Corner(0), hull.Corner(3), hull.Corner(2), hull.Corner(1) };
        Assert.Equal(ParkState.CornerOut, judge.Place(corners, turn));
        Assert.Equal(hint, Baywise.Game.Scenes.ParkingGauge.HintFor(ParkState.CornerOut, BayFacing.Any, judge.CornersOut));
    }

    [Theory]
    [MemberData(nameof(EveryMode.Modes), MemberType = typeof(EveryMode))]
    public void A_careful_park_of_every_category_passes_after_the_hold_and_not_before(int mode)
    {
        var (length, width) = VehicleHulls.ForMode(mode);
        var tolerance = ParkingTolerance.ForMode(mode);
        // The tightest bay the level files allow: 0.5 m spare across and along.
        var bay = new LevelBay(0f, 0f, 90f, width + 0.5f, length + 0.5f);
        var judge = new BayJudge(bay, BayFacing.Forward, tolerance);
        // A careful player: 10 cm off centre, 15 cm short, a couple of degrees off, all but stopped.
        var at = new Vector2(-0.15f, 0.1f);
        Assert.Equal(ParkState.Holding, Judge(judge, length, width, at, 92f, 0.05f, tolerance.HoldSeconds - 0.1));
        Assert.Equal(ParkState.Parked, Judge(judge, length, width, at, 92f, 0.05f, 0.15));
    }

    [Fact]
    public void Any_fault_starts_the_hold_again()
    {
        var judge = new BayJudge(Bay, BayFacing.Any, ParkingTolerance.Limousine);
        var at = new Vector2(Bay.X, Bay.Z);
        Judge(judge, 4f, 1.8f, at, 0f, 0f, 0.5);
        Assert.True(judge.Held > 0.4f);
        Judge(judge, 4f, 1.8f, at, 0f, 1f, 1 / 60.0);
        Assert.Equal(0f, judge.Held);
        Assert.Equal(ParkState.Holding, Judge(judge, 4f, 1.8f, at, 0f, 0f, 0.5));
    }
}
