using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Level;
using Baywise.Game.Progress;
using Baywise.Tests.Engine;

namespace Baywise.Tests.Vehicles;

/// <summary>Every vehicle of every category is hit where it is drawn, and turns on the wheels it is drawn on.</summary>
public class DrawnEqualsHitTests
{
    /// <summary>How far a drawn part may stand out of the hull: the door mirrors, over a kerb or a cone.</summary>
    const float Margin = 0.08f;

    /// <summary>How far a drawn wheel may stand off where the driving controller has it.</summary>
    const float WheelWithin = 0.01f;

    public static TheoryData<VehicleBody, int> Vehicles()
    {
        var all = new TheoryData<VehicleBody, int>();
        foreach (var mode in VehicleModes.Standard)
            for (int variant = 0; variant < mode.Vehicles.Count; variant++)
                all.Add(mode.Body, variant);
        return all;
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void The_drawn_wheels_stand_on_the_physics_wheelbase_and_tracks(VehicleBody body, int variant)
    {
        var model = VehicleModels.Build(new EngineFixture().Scene, body, variant);
        var tuning = VehicleHulls.TuningFor(body, variant);
        var front = model.Wheels.Where(w => w.Transform.Position.Z > 0f).Select(w => w.Transform.Position).ToList();
        var rear = model.Wheels.Where(w => w.Transform.Position.Z < 0f).Select(w => w.Transform.Position).ToList();
        Assert.Equal(model.Wheels.Count, front.Count + rear.Count);
        foreach (var (wheels, along, track) in new[] { (front, tuning.WheelbaseMetres / 2f, tuning.FrontTrackMetres), (rear, -tuning.WheelbaseMetres / 2f, tuning.RearTrackMetres) })
        {
            Assert.Equal(track > 0f ? 2 : 1, wheels.Count);
            foreach (var wheel in wheels)
            {
                Assert.True(MathF.Abs(wheel.Z - along) <= WheelWithin, $"{model.Root.Name}: a wheel at z {wheel.Z:0.000}, the axle at {along:0.000}");
                Assert.True(MathF.Abs(MathF.Abs(wheel.X) - track / 2f) <= WheelWithin, $"{model.Root.Name}: a wheel at x {wheel.X:0.000}, the track {track:0.000}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Every_drawn_vertex_lies_inside_the_hull(VehicleBody body, int variant)
    {
        var model = VehicleModels.Build(new EngineFixture().Scene, body, variant);
        var (length, width) = VehicleHulls.For(body, variant);
        var renderers = new List<MeshRenderer>();
        model.Root.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers)
        {
            // The rider leans out of a turn as a rider does, and the sensors' waves are only a picture of sound.
            if (r.Mesh == null || Below(r.GameObject, model.Rider) || r.GameObject.Name.StartsWith("Wave", StringComparison.Ordinal))
                continue;
            var frame = r.GameObject.Transform.WorldMatrix;
            foreach (var p in r.Mesh.Positions)
            {
                var v = Vector3.Transform(p, frame);
                Assert.True(MathF.Abs(v.X) <= width / 2f + Margin && MathF.Abs(v.Z) <= length / 2f + Margin,
                    $"{model.Root.Name}: {r.GameObject.Name} has a vertex at ({v.X:0.00}, {v.Z:0.00}), outside the {width} x {length} m hull");
            }
        }
    }

    static bool Below(GameObject go, GameObject? ancestor)
    {
        for (var o = go; o != null; o = o.Parent)
            if (o == ancestor)
                return true;
        return false;
    }
}
