using Baywise.Game.Level.Data;

namespace Baywise.Tests.Parking;

/// <summary>Every number of a level file is checked on load, and the message names the file and the field.</summary>
public class LevelFileRangeTests
{
    const string Good = """
        { "name": "Test", "theme": "yard", "allowedHits": 3, "facing": "reverse", "parTime": 40, "width": 30, "depth": 40,
          "start": { "x": 0, "z": -10, "heading": 0 },
          "finish": { "x": 0, "z": 10, "heading": 180, "width": 3, "length": 5.5 },
          "props": [ { "kind": "parkedCar", "x": 4, "z": 10, "variant": 2 } ],
          "route": [ { "x": 0, "z": 5, "heading": 0, "reverse": true } ] }
        """;

    [Fact]
    public void A_good_file_loads_with_its_facing_and_par_time()
    {
        var level = LevelFile.Parse(Good, "good.json");
        Assert.Equal(BayFacing.Reverse, BayFacings.Of(level));
        Assert.Equal(40f, level.ParTime);
    }

    [Theory]
    [InlineData("\"variant\": 2", "\"variant\": -2147483648", "variant -2147483648")]
    [InlineData("\"variant\": 2", "\"variant\": 100", "variant 100")]
    [InlineData("\"facing\": \"reverse\"", "\"facing\": \"backwards\"", "facing 'backwards'")]
    [InlineData("\"facing\": \"reverse\", ", "", "facing ''")]
    [InlineData("\"parTime\": 40", "\"parTime\": 0", "parTime 0")]
    [InlineData("\"parTime\": 40", "\"parTime\": 1e30", "parTime")]
    [InlineData("\"heading\": 180", "\"heading\": 1e9", "the finish bay heading")]
    [InlineData("\"width\": 3,", "\"width\": 0.2,", "the finish bay's width")]
    [InlineData("\"length\": 5.5", "\"length\": 500", "the finish bay's length")]
    [InlineData("\"x\": 4, \"z\": 10,", "\"x\": 4, \"z\": 10, \"length\": -3,", "prop 1 (parkedCar) length")]
    [InlineData("\"x\": 4, \"z\": 10,", "\"x\": 4, \"z\": 10, \"heading\": -5000,", "prop 1 (parkedCar) heading")]
    [InlineData("\"heading\": 0, \"reverse\"", "\"heading\": 9999, \"reverse\"", "route point 1 heading")]
    [InlineData("{ \"x\": 0, \"z\": 5,", "{ \"x\": 0, \"z\": 500,", "route point 1 is off the ground")]
    [InlineData("\"allowedHits\": 3", "\"allowedHits\": -2147483648", "allowedHits")]
    [InlineData("\"width\": 30", "\"width\": 1e40", "the ground")]
    public void A_number_out_of_range_is_refused_with_the_file_and_the_field(string from, string to, string fault)
    {
        string text = Good.Replace(from, to);
        Assert.NotEqual(Good, text);
        var e = Assert.Throws<InvalidDataException>(() => LevelFile.Parse(text, "mode9/level99.json"));
        Assert.StartsWith("mode9/level99.json: ", e.Message);
        Assert.Contains(fault, e.Message);
    }
}
