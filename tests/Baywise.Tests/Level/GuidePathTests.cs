/*
 * Checks the predicted path against a vehicle that really drives, and the drawn guide lines
 * against that prediction. GuidePath.Predict turns a pose, steering angle, wheelbase and hull size
 * into left and right corner points for one direction of travel. GuideLines keeps such a path for
 * its car, and Refresh brings the path, the blocked distances and the dashes up to date, so the
 * tests call it after the vehicle has settled.
 */
using System.Numerics;
using Baywise.Game.Level;
using Baywise.Tests.Vehicles;
using Baywise.Vehicles;

namespace Baywise.Tests.Level;

/// <summary>The guide lines show where the vehicle really goes with the steering held, and turn red at an obstacle.</summary>
public class GuidePathTests
{
    /// <summary>
    /// Columns are the vehicle, the steering from -1 to 1, and the direction, +1 for forwards and
    /// -1 for reverse.
    /// </summary>
    public static TheoryData<string, float, int> Turns => new()
    {
        { "Hatchback", 1f, +1 },
        { "Hatchback", -1f, +1 },
        { "Hatchback", 0.5f, -1 },
        { "Hatchback", -1f, -1 },
        { "Hatchback", 0f, -1 },
        { "Limousine", 1f, +1 },
        { "Motorbike", -1f, -1 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_leading_corners_end_where_the_vehicle_drives_them_with_that_steering_held(string kind, float steer, int direction)
    {
        var rig = new VehicleRig(kind);
        if (direction < 0)
            rig.Car.Gear = -1;
        rig.Drive(1.5, steer: steer, brake: 1f); // the wheels come to their angle standing still
        var hull = rig.Root.GetComponent<BoxCollider2D>()!.Size;
        var path = new GuidePath();
        // The prediction is made before the vehicle moves, from the steering angle the wheels have
        // actually reached.
        path.Predict(rig.Position, rig.Yaw, rig.Car.SteerAngle, rig.Car.WheelbaseMetres, hull.Z, hull.X, direction);

        float travelled = 0f;
        var last = rig.RearAxle;
        Assert.True(rig.CruiseUntil(() =>
        {
            // Sums small steps of the rear axle, so the length follows the curve. The straight
            // line between start and end would be too short for StepAt on a turn.
            travelled += Vector3.Distance(rig.RearAxle, last);
            last = rig.RearAxle;
            return travelled >= 3f;
        }, kmh: 5f, steer: steer, maxSeconds: 20), "the vehicle never drove 3 m");

        var t = rig.Root.Transform;
        // The leading end is the front bumper when driving forwards and the rear one in reverse,
        // half the hull's length from the centre.
        var end = rig.Position + t.Forward * (direction * hull.Z / 2f);
        int at = GuidePath.StepAt(travelled);
        Assert.True(Vector3.Distance(end - t.Right * (hull.X / 2f), path.Left[at]) < 0.2f, $"left corner at {end - t.Right * (hull.X / 2f)}, predicted {path.Left[at]}");
        Assert.True(Vector3.Distance(end + t.Right * (hull.X / 2f), path.Right[at]) < 0.2f, $"right corner at {end + t.Right * (hull.X / 2f)}, predicted {path.Right[at]}");
    }

    [Theory]
    [InlineData(0f, 1.5f, 1.5f, 1.5f)]       // a wall straight ahead stops both lines at its gap
    [InlineData(-0.875f, 1.0f, 1.0f, float.PositiveInfinity)] // a post on the left corner's line stops only the left
    public void A_line_turns_red_from_where_it_first_meets_an_obstacle(float postX, float gap, float left, float right)
    {
        // A 6 m wide block crosses the lines of both corners, while a 0.2 m post covers only one.
        // The extra 0.1 in its position is half the block's depth, so the near face lies exactly
        // at the gap.
        float width = postX == 0f ? 6f : 0.2f;
        var rig = new VehicleRig(level: s => VehicleRig.Block(s, "Thing", new Vector3(postX, 0f, 2f + gap + 0.1f), new Vector3(width, 1f, 0.2f)),
            fit: car => car.AddComponent(new GuideLines { Car = car.GetComponent<CarController>()! }));
        rig.Frame();
        var lines = rig.Root.GetComponent<GuideLines>()!;
        lines.Refresh();

        Assert.Equal(left, lines.LeftBlockedAt, 0.05f);
        Assert.Equal(right, lines.RightBlockedAt, 0.05f);
    }

    [Theory]
    [InlineData(1f, +1)]
    [InlineData(-0.6f, -1)]
    public void Wherever_the_vehicle_stands_the_dashes_lie_on_the_path_predicted_from_its_pose(float steer, int direction)
    {
        var rig = new VehicleRig(fit: car => car.AddComponent(new GuideLines { Car = car.GetComponent<CarController>()! }));
        // At the origin with no turn, a path in the vehicle's own frame would look the same as one
        // in the world. Driving away first makes a mix-up of the two show.
        rig.Drive(2.0, throttle: 0.6f, steer: steer); // somewhere off the origin, turned
        if (direction < 0)
            rig.Car.Gear = -1;
        rig.Drive(1.5, steer: steer, brake: 1f);
        var lines = rig.Root.GetComponent<GuideLines>()!;
        lines.Refresh();
        var hull = rig.Root.GetComponent<BoxCollider2D>()!.Size;
        var expected = new GuidePath();
        expected.Predict(rig.Position, rig.Yaw, rig.Car.SteerAngle, rig.Car.WheelbaseMetres, hull.Z, hull.X, direction);
        var pieces = rig.Root.FindChild("GuideLines")!;
        for (int i = 0; i < GuidePath.Steps; i++)
        {
            Assert.True(Vector3.Distance(expected.Left[i], lines.Path.Left[i]) < 1e-3f, $"ground path at {i}");
            var dash = pieces.FindChild("L" + i)!.Transform.Position;
            // Each dash sits three tenths of the way from its step to the next, so the last one
            // reads point Steps and the path holds one point more than it has steps.
            var middle = Vector3.Lerp(expected.Left[i], expected.Left[i + 1], 0.3f);
            // Height is dropped from both points, so only the position on the ground is compared.
            Assert.True(Vector3.Distance(dash with { Y = 0f }, middle with { Y = 0f }) < 1e-3f, $"dash {i} at {dash}, its path at {middle}");
        }
    }
}
