using System.Numerics;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;
using Baywise.Game.Workshop;

namespace Baywise.Tests.Workshop;

/// <summary>
/// The workshop's live checks say what the loader says: each broken draft below, written as a level file and read
/// back, is refused with exactly the line the live checks make, and its located faults stand where the fault is.
/// </summary>
public class DraftCheckTests
{
    static readonly (float Length, float Width) Hatchback = VehicleHulls.ForMode(0);

    static LevelData Good() => DraftStarts.Empty(0) with { Props = new[] { new LevelProp("wall", 0, -10, 90, 8f) } };

    public static TheoryData<string, Func<LevelData, LevelData>, Vector2?> Broken => new()
    {
        { "a cone on the start", l => l with { Props = l.Props.Append(new LevelProp("cone", -18, 0.5f)).ToArray() }, new Vector2(-18, 0.5f) },
        { "a parked car in the bay", l => l with { Props = l.Props.Append(new LevelProp("parkedCar", 18, 0, 90)).ToArray() }, new Vector2(18, 0) },
        { "the bay over the edge", l => l with { Finish = l.Finish with { X = 29 } }, new Vector2(29, 0) },
        { "the route through the wall", l => l with { Route = new[] { new RoutePoint(0, -10), new RoutePoint(18, 0) } }, new Vector2(0, -10) },
        { "the start by the edge", l => l with { Start = new LevelPose(-27.5f, 0, 90) }, new Vector2(-27.5f, 0) },
        { "a building behind the start", l => l with { Props = l.Props.Append(new LevelProp("building", -25, 0, 0, 4f, 4f)).ToArray() }, new Vector2(-25, 0) },
        { "no name", l => l with { Name = " " }, null },
        { "no route", l => l with { Route = Array.Empty<RoutePoint>() }, null },
        { "par time out of range", l => l with { ParTime = 2 }, null },
        { "a prop off the ground", l => l with { Props = l.Props.Append(new LevelProp("cone", 40, 0)).ToArray() }, new Vector2(40, 0) },
        { "the ground shrunk from under a wall", l => l with { Depth = 15 }, new Vector2(0, -10) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_draft_is_refused_by_the_loader_with_the_live_checks_line(string name, Func<LevelData, LevelData> breakIt, Vector2? at)
    {
        var level = breakIt(Good());
        var faults = DraftCheck.Run(level, Hatchback);
        Assert.NotEmpty(faults);
        var e = Assert.Throws<InvalidDataException>(() => LevelFile.Parse(LevelFileText.Encode(level), "mine.json", Hatchback));
        Assert.Equal(DraftCheck.LoaderLine(faults, "mine.json"), e.Message);
        Assert.True(at == null ? faults.All(f => f.At == null) : faults.Any(f => f.At == at), name);
    }

    [Fact]
    public void The_empty_map_of_every_category_loads_as_it_stands()
    {
        foreach (var mode in VehicleModes.All)
        {
            var level = DraftStarts.Empty(mode.Index);
            Assert.Empty(DraftCheck.Run(level, VehicleHulls.ForMode(mode.Index)));
            LevelFile.Parse(LevelFileText.Encode(level), "empty.json", VehicleHulls.ForMode(mode.Index));
        }
    }

    [Fact]
    public void Every_shipped_level_written_by_the_workshop_reads_back_the_same()
    {
        foreach (var mode in VehicleModes.All)
            for (int i = 0; i < LevelLibrary.LevelsPerMode; i++)
            {
                var level = LevelLibrary.Level(mode.Index, i);
                string text = LevelFileText.Encode(level);
                var back = LevelFile.Parse(text, "copy.json", VehicleHulls.ForMode(mode.Index));
                Assert.Equal(text, LevelFileText.Encode(back));
                Assert.Empty(DraftCheck.Run(back, VehicleHulls.ForMode(mode.Index)));
            }
    }
}
