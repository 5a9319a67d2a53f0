/*
 * Checks how gaps are measured on a vehicle rig, and the rules that turn a gap into beeps and
 * display bands and saved items into fitted ends. Sensed builds the vehicle among the blocks a
 * test supplies, runs a frame and takes a measurement, and the test reads the result per point or
 * as the nearest at each end. Positive infinity stands for no obstacle seen. The rule tests call
 * static functions and need no rig.
 */
using System.Numerics;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;
using Baywise.Tests.Vehicles;
using Baywise.Vehicles;

namespace Baywise.Tests.Level;

/// <summary>The parking sensors read the gap to what is really there, and say it by sound and on the display.</summary>
public class DistanceSensorTests
{
    // The rig's hatchback: 1.75 m wide, 4 m long, at the origin facing +Z, so its bumpers are at z = +2 and -2.
    const float HalfLength = 2f, HalfWidth = 0.875f, Wall = 0.2f;

    /// <summary>
    /// The level callback places the obstacles and the fit callback adds the sensors while the rig
    /// is being built. Measure is called after the frame, so the readings belong to the finished
    /// scene.
    /// </summary>
    static DistanceSensors Sensed(SensorEnds ends, Action<Baywise.Engine.Scene> level)
    {
        var rig = new VehicleRig(level: level, fit: car => car.AddComponent(new DistanceSensors { Ends = ends }));
        rig.Frame();
        var sensors = rig.Root.GetComponent<DistanceSensors>()!;
        sensors.Measure();
        return sensors;
    }

    /// <summary>A wall across the way at a known gap from the bumper, ahead (+1) or behind (-1).</summary>
    static Action<Baywise.Engine.Scene> WallAt(int side, float gap, bool trigger = false) => s =>
        VehicleRig.Block(s, "Wall", new Vector3(0f, 0f, side * (HalfLength + gap + Wall / 2f)), new Vector3(6f, 1f, Wall), trigger);

    /// <summary>
    /// For side +1 and gap 0.25 the wall's centre is at 2 + 0.25 + 0.1 = 2.35, which puts its near
    /// face at 2.25, a quarter metre from the bumper. The 1.9 and 2.5 rows lie on either side of
    /// the sensors' reach. The last two rows put a wall well within reach of an end that has no
    /// sensor.
    /// </summary>
    public static TheoryData<SensorEnds, int, float, float, float> Walls => new()
    {
        // fitted ends, wall side, gap, front reads, back reads
        { SensorEnds.Both, +1, 0.25f, 0.25f, float.PositiveInfinity },
        { SensorEnds.Both, +1, 1.0f, 1.0f, float.PositiveInfinity },
        { SensorEnds.Both, +1, 1.9f, 1.9f, float.PositiveInfinity },
        { SensorEnds.Both, +1, 2.5f, float.PositiveInfinity, float.PositiveInfinity },
        { SensorEnds.Both, -1, 0.6f, float.PositiveInfinity, 0.6f },
        { SensorEnds.Back, -1, 0.05f, float.PositiveInfinity, 0.05f },
        { SensorEnds.Front, -1, 0.6f, float.PositiveInfinity, float.PositiveInfinity },
        { SensorEnds.None, +1, 0.6f, float.PositiveInfinity, float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_wall_reads_its_gap_at_a_fitted_end_only(SensorEnds ends, int side, float gap, float front, float back)
    {
        var sensors = Sensed(ends, WallAt(side, gap));

        Assert.Equal(front, sensors.NearestFront, 0.02f);
        Assert.Equal(back, sensors.NearestBack, 0.02f);
        var points = side > 0 ? sensors.Front : sensors.Back;
        Assert.All(points, p => Assert.Equal(side > 0 ? front : back, p, 0.02f)); // straight on, all three points agree
    }

    [Fact]
    public void A_post_off_one_corner_is_seen_by_that_corner_and_not_by_the_middle()
    {
        // A thin post on the line of the left corner, 0.7 m out; the middle and the right corner look past it.
        var sensors = Sensed(SensorEnds.Front, s =>
            VehicleRig.Block(s, "Post", new Vector3(-HalfWidth, 0f, HalfLength + 0.7f + 0.1f), new Vector3(0.2f, 1f, 0.2f)));

        Assert.InRange(sensors.Front[0], 0.6f, 0.75f);
        Assert.Equal(float.PositiveInfinity, sensors.Front[1]);
        Assert.Equal(float.PositiveInfinity, sensors.Front[2]);
        Assert.Equal(sensors.Front[0], sensors.NearestFront);
    }

    [Fact]
    public void A_trigger_such_as_the_finish_bay_is_not_an_obstacle()
    {
        // A solid wall at this gap would be well within reach; only the trigger flag keeps it from
        // being read.
        var sensors = Sensed(SensorEnds.Both, WallAt(+1, 0.5f, trigger: true));

        Assert.Equal(float.PositiveInfinity, sensors.NearestFront);
    }

    /// <summary>
    /// An infinite interval means silence, and zero means a continuous tone. Between 1.5 m and 0.3
    /// m the interval is linear: 0.9 m is halfway, (0.9 - 0.3) / (1.5 - 0.3) = 0.5, and gives the
    /// mean of the slowest and fastest. A NaN gap must be silent too.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity)]
    [InlineData(float.NaN, float.PositiveInfinity)]
    [InlineData(1.6f, float.PositiveInfinity)]
    [InlineData(1.5f, SensorBeeps.SlowestSeconds)]
    [InlineData(0.9f, (SensorBeeps.SlowestSeconds + SensorBeeps.FastestSeconds) / 2f)]
    [InlineData(0.3f, SensorBeeps.FastestSeconds)]
    [InlineData(0.29f, 0f)]
    [InlineData(0f, 0f)]
    public void The_beeps_quicken_as_the_gap_closes_and_hold_a_tone_under_thirty_centimetres(float metres, float seconds)
    {
        Assert.Equal(seconds, SensorBeeps.IntervalFor(metres), 0.001f);
    }

    [Fact]
    public void The_beep_interval_never_lengthens_as_the_gap_closes()
    {
        float last = 0f;
        // Walks outwards from contact in one-centimetre steps, so the interval may only stay level
        // or grow. The infinite interval beyond the last beep passes the same comparison.
        for (float m = 0f; m <= 2f; m += 0.01f)
        {
            float interval = SensorBeeps.IntervalFor(m);
            Assert.True(interval >= last, $"{interval} s at {m} m is quicker than {last} s nearer in");
            last = interval;
        }
    }

    /// <summary>
    /// The reach itself already lights nothing, while 1.99 m lights one band. Four bands are lit
    /// from 0.3 m down to contact.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(DistanceSensors.Reach, 0)]
    [InlineData(1.99f, 1)]
    [InlineData(1.0f, 2)]
    [InlineData(0.3f, 4)]
    [InlineData(0f, 4)]
    public void The_display_lights_more_bands_the_nearer_the_obstacle(float metres, int bands)
    {
        Assert.Equal(bands, SensorBar.BandsFor(metres));
    }

    /// <summary>
    /// A stored zero marks an item as owned, and any other number here as not owned. Front and back
    /// bought separately add up to both ends, and the combined item gives both by itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, SensorEnds.Both)]
    [InlineData(0, 400, 800, SensorEnds.Front)]
    [InlineData(100, 0, 800, SensorEnds.Back)]
    [InlineData(100, 400, 0, SensorEnds.Both)]
    [InlineData(100, 400, 800, SensorEnds.None)]
    public void The_ends_fitted_are_the_sensor_items_the_mode_owns(int front, int back, int both, SensorEnds ends)
    {
        var store = new MemorySaveStore();
        var keys = SaveKeys.ForMode(0)!;
        store.SetInt(keys.Sensor(0), front);
        store.SetInt(keys.Sensor(1), back);
        store.SetInt(keys.Sensor(2), both);

        Assert.Equal(ends, SensorFit.Owned(store, keys));
    }
}
