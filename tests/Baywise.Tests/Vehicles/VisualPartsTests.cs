/*
 * Vehicle parts are checked for the pose they take while driving: steered wheels, spinning wheels,
 * a leaning rider and a bobbing seat. Each test gives VehicleRig a fit callback that hangs a plain
 * child object on the car and registers it with the CarController, then drives the rig and reads
 * the part's local transform.
 */
using System.Numerics;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

public class VisualPartsTests
{
    static GameObject Part(GameObject parent, string name, float yaw = 0f)
    {
        var part = parent.Scene.CreateObject(name, parent);
        part.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return part;
    }

    [Fact]
    public void Front_wheels_turn_by_the_steer_angle_over_their_own_pose_and_spin_forward_by_distance_over_radius()
    {
        var rig = new VehicleRig(fit: car =>
        {
            var c = car.GetComponent<CarController>()!;
            c.SteeringPivots.Add(Part(car, "FrontRight"));
            c.SteeringPivots.Add(Part(car, "FrontLeft", yaw: 180f));
            c.WheelSpinners.Add(Part(car, "RearRight"));
        });
        var pivots = rig.Car.SteeringPivots;
        var spinner = rig.Car.WheelSpinners[0].Transform;

        rig.Drive(1, throttle: 1f, steer: 1f);
        float steer = rig.Car.SteerAngle;
        Assert.True(steer > 30f);
        Assert.Equal(steer, GroundPlane.YawOf(pivots[0].Transform.LocalRotation), 2);
        // This pivot was built facing 180°, so the steer must add to that pose. Wrapping both
        // sides lets 215° and -145° count as the same heading.
        Assert.Equal(EulerMath.Wrap(180f + steer), EulerMath.Wrap(GroundPlane.YawOf(pivots[1].Transform.LocalRotation)), 2);

        var before = spinner.LocalRotation;
        var start = rig.Position;
        rig.Frame(3);
        float rolled = Vector3.Distance(start, rig.Position);
        // The roll since the earlier pose. W is the cosine of half the angle, hence the doubled
        // arc cosine; the clamp stops a rounded 1.0000001 from giving NaN.
        var turn = Quaternion.Inverse(before) * spinner.LocalRotation;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        Assert.Equal(rolled / rig.Car.Tuning.WheelRadiusMetres, angle, 1);
        Assert.True(turn.X > 0f, "a forward roll turns the wheel's top forward, about +X");
    }

    [Fact]
    public void The_motorbike_leans_into_a_right_turn_and_rises_again_going_straight()
    {
        var rig = new VehicleRig("Motorbike", fit: bike => bike.GetComponent<CarController>()!.BodyLean = Part(bike, "Rider"));
        var rider = rig.Car.BodyLean!.Transform;

        rig.CruiseUntil(() => false, kmh: 12f, steer: 1f, maxSeconds: 3);
        var up = Vector3.Transform(Vector3.UnitY, rider.LocalRotation);
        // A unit up vector leaning right by a degrees has X = sin(a), so this asks for more than
        // 15°.
        Assert.True(up.X > MathF.Sin(15f * MathF.PI / 180f), $"rider up {up}");
        Assert.True(MathF.Abs(rig.Car.LeanDegrees) <= rig.Car.Tuning.MaxLeanDegrees + 0.01f);

        rig.CruiseUntil(() => false, kmh: 12f, steer: 0f, maxSeconds: 3);
        Assert.Equal(0f, rig.Car.LeanDegrees, 0);
    }

    [Fact]
    public void The_quad_bobs_a_little_while_it_rolls_and_stays_level_standing_still()
    {
        var rig = new VehicleRig("QuadBike", fit: quad =>
        {
            var seat = Part(quad, "Seat");
            seat.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
            quad.GetComponent<CarController>()!.BodyLean = seat;
        });
        var seat = rig.Car.BodyLean!.Transform;
        rig.Frame(30);
        Assert.Equal(0.8f, seat.LocalPosition.Y);

        var heights = new List<float>();
        // Returning false on every call records heights without ending the cruise early.
        rig.CruiseUntil(() => { heights.Add(seat.LocalPosition.Y); return false; }, kmh: 15f, maxSeconds: 4);
        float bounce = rig.Car.Tuning.BounceMetres;
        // The lower bound demands at least 80% of the tuned bounce each way, so a seat that hardly
        // moves fails.
        Assert.InRange(heights.Max() - 0.8f, bounce * 0.8f, bounce + 1e-4f);
        Assert.InRange(0.8f - heights.Min(), bounce * 0.8f, bounce + 1e-4f);
    }
}
