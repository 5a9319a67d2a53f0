using System.Numerics;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;

namespace Baywise.Tests.Parking;

public class ParkScoreTests
{
    static readonly LevelBay Bay = new(0f, 0f, 0f, 2.6f, 5f);

    public static TheoryData<string, float, float, float, int, float, int, int> Parks => new()
    {
        // what, offset across, offset along, heading, hits, seconds (par 30), level index: stars
        { "dead centre, clean, in time", 0f, 0f, 0f, 0, 20f, 0, 3 },
        { "dead centre on the last level", 0f, 0f, 0f, 0, 20f, 9, 3 },
        { "a little off: three stars early on", 0.15f, 0.2f, 3f, 0, 20f, 0, 3 },
        { "the same on the last level takes more", 0.15f, 0.2f, 3f, 0, 20f, 9, 2 },
        { "one hit", 0f, 0f, 0f, 1, 20f, 0, 2 },
        { "two hits", 0f, 0f, 0f, 2, 20f, 0, 1 },
        { "over the par time", 0f, 0f, 0f, 0, 31f, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Parks))]
    public void Stars_follow_hits_par_time_and_precision(string what, float across, float along, float heading, int hits, float seconds, int level, int stars)
    {
        var judge = new BayJudge(Bay, BayFacing.Forward, ParkingTolerance.Hatchback);
        var park = ParkScore.Score(judge, 3.95f, 1.85f, new Vector2(across, along), heading, seconds, hits, 0, 30f, level);
        Assert.True(stars == park.Stars, $"{what}: {park.Stars} stars at {park.Precision} %, not {stars}");
    }

    [Fact]
    public void Precision_falls_with_each_offset_and_names_a_grade()
    {
        var judge = new BayJudge(Bay, BayFacing.Forward, ParkingTolerance.Hatchback);
        int Precision(float across, float along, float heading) => ParkScore.Score(judge, 3.95f, 1.85f, new Vector2(across, along), heading, 10f, 0, 0, 30f, 0).Precision;
        Assert.Equal(100, Precision(0, 0, 0));
        Assert.True(Precision(0.3f, 0, 0) < Precision(0.1f, 0, 0));
        Assert.True(Precision(0, 0.4f, 0) < Precision(0, 0.1f, 0));
        Assert.True(Precision(0, 0, 7f) < Precision(0, 0, 2f));
        Assert.Equal(0, Precision(5f, 5f, 30f));
        Assert.Equal("Perfect", ParkScore.Grade(100));
        Assert.Equal("Rough", ParkScore.Grade(20));
    }
}
