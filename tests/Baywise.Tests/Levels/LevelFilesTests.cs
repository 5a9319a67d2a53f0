using System.Globalization;
using Baywise.Game.Level;
using Baywise.Game.Progress;
using Baywise.Game.Level.Data;
using Xunit.Abstractions;

namespace Baywise.Tests.Levels;

/// <summary>The sixty level files beside the program: each loads, plays fair, and its reference route really finishes.</summary>
public class LevelFilesTests
{
    const int Modes = 6, LevelsPerMode = 10;
    const double MaxSeconds = 150;

    static readonly string Root = Path.Combine(AppContext.BaseDirectory, "data", "levels");

    readonly ITestOutputHelper _output;

    public LevelFilesTests(ITestOutputHelper output) => _output = output;

    /// <summary>Mode and level number (from 1) of every level.</summary>
    public static TheoryData<int, int> Levels
    {
        get
        {
            var data = new TheoryData<int, int>();
            for (int mode = 0; mode < Modes; mode++)
                for (int number = 1; number <= LevelsPerMode; number++)
                    data.Add(mode, number);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_file_loads_with_its_mode_theme_a_fair_allowance_and_its_route_on_the_ground(int mode, int number)
    {
        var level = Load(mode, number, out string path);

        Assert.True(level.Theme == LevelFile.Themes[mode], $"{path}: theme '{level.Theme}', mode {mode} plays at the {LevelFile.Themes[mode]}");
        // Allowances follow each level's idea, but a mode never grows more forgiving as it goes on.
        Assert.True(level.AllowedHits is >= 0 and <= 5, $"{path}: level {number} allows {level.AllowedHits} hits, not 0 to 5");
        if (number > 1)
        {
            int before = Load(mode, number - 1, out _).AllowedHits;
            Assert.True(level.AllowedHits <= before, $"{path}: level {number} allows {level.AllowedHits} hits, more than the {before} of the level before it");
        }
        foreach (var point in level.Route)
            Assert.True(MathF.Abs(point.X) <= level.Width / 2 && MathF.Abs(point.Z) <= level.Depth / 2, $"{path}: route point ({point.X}, {point.Z}) is off the ground");
    }

    /// <summary>Allowances follow each level's idea, but a mode's finale is its tightest: fewer hits than any level before it.</summary>
    [Theory]
    [MemberData(nameof(EveryMode.Modes), MemberType = typeof(EveryMode))]
    public void A_mode_s_tenth_level_allows_fewer_hits_than_any_other(int mode)
    {
        var allowed = Enumerable.Range(1, LevelsPerMode).Select(n => Load(mode, n, out _).AllowedHits).ToArray();
        Assert.True(allowed.Take(LevelsPerMode - 1).All(a => a > allowed[^1]), $"mode {mode} allows {string.Join(", ", allowed)} hits");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_vehicle_fits_at_the_start_and_in_the_finish_bay_clear_of_every_solid_prop(int mode, int number)
    {
        var level = Load(mode, number, out string path);
        var (length, width) = VehicleHulls.ForMode(mode);
        var bay = level.Finish;

        // The bay is laid out for the category's first vehicle; a longer one bought in the garage has less room, never none.
        var (firstLength, firstWidth) = VehicleHulls.For(VehicleModes.Find(mode)!.Body, 0);
        float spareWidth = bay.Width - firstWidth, spareLength = bay.Length - firstLength;
        Assert.True(spareWidth is >= 0.5f and <= 1.3f && spareLength is >= 0.5f and <= 1.6f,
            $"{path}: the finish bay {bay.Width} x {bay.Length} m leaves {spareWidth:0.00} m across and {spareLength:0.00} m along the {firstWidth} x {firstLength} m vehicle");
        Assert.True(bay.Width - width >= 0.2f && bay.Length - length >= 0.2f,
            $"{path}: the finish bay {bay.Width} x {bay.Length} m leaves the category's largest vehicle, {width} x {length} m, under 0.2 m");

        var places = new[]
        {
            ("the start", GroundBox.Of(level.Start, length, width)),
            ("the finish bay", GroundBox.Of(new LevelPose(bay.X, bay.Z, bay.Heading), length, width)),
        };
        foreach (var (place, hull) in places)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                var c = hull.Corner(corner);
                Assert.True(MathF.Abs(c.X) < level.Width / 2 && MathF.Abs(c.Y) < level.Depth / 2, $"{path}: the vehicle at {place} reaches off the ground");
            }
            for (int i = 0; i < level.Props.Count; i++)
            {
                var prop = level.Props[i];
                Assert.False(PropFootprints.IsSolid(prop.Kind) && GroundBox.Of(prop).Overlaps(hull),
                    $"{path}: the vehicle at {place} overlaps prop {i + 1} ({prop.Kind} at {prop.X}, {prop.Z})");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_autopilot_parks_the_reference_route_by_the_bay_judge_without_a_hit(int mode, int number)
    {
        var level = Load(mode, number, out string path);

        var run = LevelRun.Start(level, mode);
        run.Drive(MaxSeconds);

        Assert.Empty(run.Fixture.Runtime.Errors);
        var hull = run.Hull;
        string where = $"it stopped at ({hull.Centre.X:0.0}, {hull.Centre.Y:0.0}) heading {hull.Heading:0} after {run.Now:0.0} s, "
            + $"{run.Autopilot.Progress:0.0} of {run.Autopilot.RouteLength:0.0} m along the route{(run.Autopilot.Stuck ? ", stuck" : "")}";
        Assert.True(run.FinishedAt != null, $"{path}: the bay judge never passed the park ({run.Watch.State}); {where}");
        Assert.True(run.Hits.Count == 0, $"{path}: the reference route hits {string.Join(", ", run.Hits)}");
        var bay = GroundBox.Of(level.Finish).Grown(0.1f);
        Assert.True(run.Autopilot.Finished && Enumerable.Range(0, 4).All(i => bay.Contains(hull.Corner(i))), $"{path}: the vehicle is not parked inside the bay lines; {where}");

        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mode {mode} level {number:00} '{level.Name}': parked after {run.FinishedAt:0.0} s, precision {run.Watch.Result?.Precision} %"));
    }

    static LevelData Load(int mode, int number, out string path)
    {
        path = LevelFile.PathFor(Root, mode, number - 1);
        Assert.True(File.Exists(path), $"{path}: there is no such file");
        try
        {
            return LevelFile.Load(path, VehicleHulls.ForMode(mode));
        }
        catch (InvalidDataException e)
        {
            Assert.Fail(e.Message);
            throw;
        }
    }
}
