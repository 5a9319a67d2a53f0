using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Tests.Engine;
using Baywise.Vehicles;

namespace Baywise.Tests.Levels;

/// <summary>Ramps are ground that rises and carries the vehicle; buildings are solid and stand a storey a variant step.</summary>
public class RampAndBuildingTests
{
    // A ramp 10 m long heading north rising 1.5 m (variant 5), and one heading east rising 0.25 m (variant 0).
    static readonly LevelData Level = new()
    {
        Name = "Ramps", AllowedHits = 2, Theme = "carpark", Width = 40, Depth = 40, Facing = "forward", ParTime = 30,
        Start = new LevelPose(-15, -15), Finish = new LevelBay(15, 15, 0, 2, 3),
        Props = new[]
        {
            new LevelProp("ramp", 0, 0, 0, 10, 3, 5),
            new LevelProp("ramp", 10, 0, 90, 4, 4, 0),
            new LevelProp("building", -10, 10, 0, 8, 6, 3),
        },
        Route = new[] { new RoutePoint(0, 0) },
    };

    [Theory]
    [InlineData(0, -5, 0)]       // the foot
    [InlineData(0, 0, 0.75f)]    // half way up
    [InlineData(1, 4.9f, 1.485f)] // near the top, off the centre line
    [InlineData(0, 5.2f, 0)]     // past the far wall
    [InlineData(2, 0, 0)]        // beside it
    [InlineData(12, 0, 0.25f)]   // the top of the east ramp
    [InlineData(8, 1.9f, 0)]     // the foot of the east ramp
    public void A_ramp_rises_along_its_heading_to_its_far_end(float x, float z, float height) =>
        Assert.Equal(height, Ramps.HeightAt(Level, x, z), 3);

    [Fact]
    public void A_ramp_has_no_body_and_a_building_is_solid_and_as_tall_as_its_storeys()
    {
        Assert.False(PropFootprints.IsSolid("ramp"));
        Assert.True(PropFootprints.IsSolid("building"));
        Assert.Equal(4 * PropFootprints.Storey, PropFootprints.HeightOf(Level.Props[2]));
        Assert.Contains("building", PropKinds.Obstacles);

        var fixture = new EngineFixture(scene => LevelColliders.Build(scene.CreateObject("Level"), Level));
        var colliders = new List<Collider2D>();
        foreach (var (name, solid) in new[] { ("ramp1", false), ("ramp2", false), ("building3", true) })
        {
            fixture.Scene.FindByName(name)!.GetComponentsInChildren(colliders);
            Assert.Equal(solid, colliders.Count > 0);
        }
    }

    [Fact]
    public void The_level_check_keeps_a_route_over_a_ramp_and_refuses_one_through_a_building()
    {
        var faults = new List<string>();
        LevelLayoutCheck.Check(Level, VehicleHulls.ForMode(0), faults);
        Assert.Empty(faults);
        LevelLayoutCheck.Check(Level with { Route = new[] { new RoutePoint(0, 0), new RoutePoint(-10, 10) } }, VehicleHulls.ForMode(0), faults);
        Assert.Equal(new[] { "route point 2 is inside prop 3 (building)" }, faults);
    }
}
