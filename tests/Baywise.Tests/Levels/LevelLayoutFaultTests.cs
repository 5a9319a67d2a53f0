using Baywise.Game.Level;
using Baywise.Game.Level.Data;

namespace Baywise.Tests.Levels;

/// <summary>
/// A level file whose numbers or layout are wrong is refused on load with the file and the fault named: each fault
/// below is one small change to a good hatchback level.
/// </summary>
public class LevelLayoutFaultTests
{
    // A 30 x 40 m yard: start near the south edge heading north, a reverse bay to the north, a cone lane, a wall
    // off to the west and a barrier arm across the lane (arms open, so the route may pass through one).
    const string Good = """
        { "name": "Test", "theme": "yard", "allowedHits": 3, "facing": "reverse", "parTime": 40, "width": 30, "depth": 40,
          "topViewHeight": 30,
          "start": { "x": 0, "z": -14, "heading": 0 },
          "finish": { "x": 0, "z": 14, "heading": 180, "width": 3, "length": 5.5 },
          "props": [
            { "kind": "cone", "x": 3, "z": 0 },
            { "kind": "wall", "x": -10, "z": 0, "heading": 0, "length": 8 },
            { "kind": "barrierArm", "x": 0, "z": 5, "heading": 90, "length": 4 },
            { "kind": "bayLines", "x": 0, "z": -14, "length": 5, "width": 3 }
          ],
          "route": [ { "x": 0, "z": 5 }, { "x": 0, "z": 12, "heading": 0, "reverse": true } ] }
        """;

    static readonly (float, float) Hatchback = VehicleHulls.ForMode(0);

    [Fact]
    public void The_good_file_loads_with_paint_on_the_start_and_the_route_through_an_arm()
    {
        var level = LevelFile.Parse(Good, "good.json", Hatchback);
        Assert.Equal(4, level.Props.Count);
    }

    [Theory]
    // numbers that are not finite or out of a sane range
    [InlineData("\"x\": 3, \"z\": 0", "\"x\": 3, \"z\": 1e39", "prop 1 (cone) is off the ground")]
    [InlineData("\"heading\": 180", "\"heading\": 361", "the finish bay heading 361 is outside -360 to 360")]
    [InlineData("\"x\": -10, \"z\": 0, \"heading\": 0", "\"x\": -10, \"z\": 0, \"heading\": -400", "prop 2 (wall) heading -400")]
    [InlineData("\"length\": 8", "\"length\": 201", "prop 2 (wall) length 201 is outside 0 to 200")]
    [InlineData("\"length\": 8", "\"length\": 8, \"width\": 1e39", "prop 2 (wall) width")]
    [InlineData("{ \"kind\": \"cone\", \"x\": 3, \"z\": 0 }", "{ \"kind\": \"cone\", \"x\": 3, \"z\": 0, \"variant\": 10 }", "prop 1 (cone) variant 10 is outside 0 to 9")]
    [InlineData("\"parTime\": 40", "\"parTime\": 601", "parTime 601 is outside 5 to 600")]
    [InlineData("\"topViewHeight\": 30", "\"topViewHeight\": 201", "topViewHeight 201 is outside 5 to 200")]
    [InlineData("\"allowedHits\": 3", "\"allowedHits\": 100", "allowedHits 100 is outside 0 to 99")]
    [InlineData("\"width\": 30", "\"width\": 9", "the ground 9 x 40 m is outside 10 to 400 m")]
    [InlineData("\"props\": [", "\"props\": null, \"unused\": [", "unknown field 'unused' at $.unused")]
    // geometry
    [InlineData("\"x\": 3, \"z\": 0", "\"x\": 1, \"z\": -12", "prop 1 (cone) overlaps the start")]
    [InlineData("\"x\": 3, \"z\": 0", "\"x\": 0.9, \"z\": -14", "prop 1 (cone) overlaps the start")]
    [InlineData("\"x\": -10, \"z\": 0, \"heading\": 0", "\"x\": 1.4, \"z\": 14, \"heading\": 0", "prop 2 (wall) overlaps the finish bay")]
    [InlineData("\"finish\": { \"x\": 0, \"z\": 14", "\"finish\": { \"x\": 0, \"z\": 18", "the finish bay is not wholly on the ground")]
    [InlineData("\"start\": { \"x\": 0, \"z\": -14", "\"start\": { \"x\": 0, \"z\": -17", "the start is 1.0 m from the ground's edge, less than 2 m")]
    [InlineData("\"start\": { \"x\": 0, \"z\": -14, \"heading\": 0", "\"start\": { \"x\": 13, \"z\": -14, \"heading\": 0", "the start is 1.1 m from the ground's edge")]
    [InlineData("{ \"x\": 0, \"z\": 5 }", "{ \"x\": -10, \"z\": 2 }", "route point 1 is inside prop 2 (wall)")]
    [InlineData("{ \"x\": 0, \"z\": 5 }", "{ \"x\": 3.1, \"z\": 0.1 }", "route point 1 is inside prop 1 (cone)")]
    [InlineData("\"kind\": \"wall\", \"x\": -10, \"z\": 0, \"heading\": 0, \"length\": 8", "\"kind\": \"building\", \"x\": 0, \"z\": -18, \"heading\": 0, \"length\": 2", "prop 2 (building) stands behind the start, between the follow camera and the vehicle")]
    public void A_faulty_file_is_refused_naming_the_file_and_the_fault(string from, string to, string fault)
    {
        string text = Good.Replace(from, to);
        Assert.NotEqual(Good, text);
        var e = Assert.Throws<InvalidDataException>(() => LevelFile.Parse(text, "mode0/level04.json", Hatchback));
        Assert.StartsWith("mode0/level04.json: ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void The_start_is_checked_with_the_largest_hull_of_the_mode()
    {
        // A cone 3.5 m ahead of the start clears the hatchback but not the limousine's 7.9 m.
        string text = Good.Replace("\"x\": 3, \"z\": 0", "\"x\": 0, \"z\": -10.5");
        LevelFile.Parse(text, "mode0/level04.json", Hatchback);
        var e = Assert.Throws<InvalidDataException>(() => LevelFile.Parse(text, "mode4/level04.json", VehicleHulls.ForMode(4)));
        Assert.Contains("prop 1 (cone) overlaps the start", e.Message);
    }

    /// <summary>The good file with <paramref name="count"/> more cones in a row along x from (6, -5), <paramref name="spacing"/> metres apart.</summary>
    static string WithCones(int count, float spacing) => Good.Replace("\"props\": [", "\"props\": [" + string.Concat(Enumerable.Range(0, count).Select(i =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{{ \"kind\": \"cone\", \"x\": {6 + i * spacing}, \"z\": -5 }}, "))));

    [Theory]
    [InlineData(1500, 0f, false)] // one heap: the physics would work on a million pairs every step
    [InlineData(7, 0f, false)]
    [InlineData(7, 0.48f, false)] // 3 cm apart: as good as touching
    [InlineData(6, 0f, true)]
    [InlineData(7, 0.55f, true)]   // 10 cm apart: each stands alone
    public void Cones_heaped_or_touching_past_a_few_are_refused(int count, float spacing, bool accepted)
    {
        string text = WithCones(count, spacing);
        if (accepted)
        {
            LevelFile.Parse(text, "mode0/level04.json", Hatchback);
            return;
        }
        var e = Assert.Throws<InvalidDataException>(() => LevelFile.Parse(text, "mode0/level04.json", Hatchback));
        Assert.Contains($"{count} cones touch or overlap other cones, more than the {LevelLayoutCheck.MaxTouchingMovable} allowed", e.Message);
    }
}
