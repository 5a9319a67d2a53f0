using System.Numerics;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

/// <summary>A whole path cast at once finds the same first hit as casting its legs one by one.</summary>
public class PathCastTests
{
    [Fact]
    public void A_path_cast_at_once_meets_the_same_leg_at_the_same_point_as_its_legs_cast_in_turn()
    {
        var random = new Random(7);
        var rig = new VehicleRig(level: s =>
        {
            for (int i = 0; i < 30; i++)
                VehicleRig.Block(s, "Box" + i, new Vector3(random.Next(-12, 13), 0f, random.Next(-12, 13)),
                    new Vector3(0.2f + (float)random.NextDouble() * 2f, 1f, 0.2f + (float)random.NextDouble() * 2f), trigger: i % 7 == 0);
        });
        rig.Frame();
        var points = new Vector3[29];
        int hits = 0;
        for (int trial = 0; trial < 300; trial++)
        {
            // A bending path like the guide lines' from anywhere in the yard, its legs 0 to 0.3 m long.
            var p = new Vector3((float)random.NextDouble() * 24f - 12f, 0f, (float)random.NextDouble() * 24f - 12f);
            float heading = (float)random.NextDouble() * MathF.Tau, bend = (float)random.NextDouble() * 0.4f - 0.2f;
            for (int i = 0; i < points.Length; i++)
            {
                points[i] = p;
                heading += bend;
                p += new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * (trial % 10 == 0 ? 0f : (float)random.NextDouble() * 0.3f);
            }
            int leg = rig.World.CastPath(points, out float along, ignore: rig.Body);
            var (expectLeg, expectAlong) = LegByLeg(rig.World, points, rig.Body);
            Assert.Equal(expectLeg, leg);
            if (leg >= 0)
            {
                Assert.Equal(expectAlong, along, 1e-4f);
                hits++;
            }
        }
        Assert.InRange(hits, 30, 270); // both answers were asked for often
    }

    static (int Leg, float Along) LegByLeg(PhysicsWorld world, Vector3[] points, RigidBody2D ignore)
    {
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var step = points[i + 1] - points[i];
            float span = step.Length();
            if (span <= 1e-4f)
                continue;
            float hit = world.CastDistance(points[i], step, span, ignore: ignore);
            if (hit < span)
                return (i, hit);
        }
        return (-1, float.PositiveInfinity);
    }
}
