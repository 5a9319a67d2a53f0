using System.Numerics;
using Baywise.Vehicles;
using nkast.Aether.Physics2D.Dynamics;

namespace Baywise.Tests.Vehicles;

/// <summary>Collision layers decide which shapes touch, and reach the physics library unchanged.</summary>
public class CollisionLayerTests
{
    /// <summary>Our layers and the library's categories, bit for bit: a layer's number is its category's.</summary>
    public static TheoryData<CollisionLayers, Category> Layers => new()
    {
        { CollisionLayers.None, Category.None },
        { CollisionLayers.Default, Category.Cat1 },
        { CollisionLayers.Layer2, Category.Cat2 },
        { CollisionLayers.Layer8, Category.Cat8 },
        { CollisionLayers.All, Category.All },
        { CollisionLayers.All & ~CollisionLayers.Layer2, Category.All & ~Category.Cat2 },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_layer_reaches_the_body_as_the_same_category(CollisionLayers layers, Category category)
    {
        var rig = new VehicleRig(level: s => VehicleRig.Block(s, "Marker", new Vector3(0f, 0f, 8f), Vector3.One, trigger: true));
        var marker = rig.Scene.FindByName("Marker")!.GetComponent<BoxCollider2D>()!;
        rig.Frame();

        marker.Layer = layers;
        marker.CollidesWith = layers;

        Assert.Equal(category, marker.Fixture!.CollisionCategories);
        Assert.Equal(category, marker.Fixture!.CollidesWith);
    }

    [Fact]
    public void A_trigger_on_a_layer_that_a_sensor_leaves_out_is_not_heard_by_it_but_is_by_the_body()
    {
        var rig = new VehicleRig(
            fit: car =>
            {
                var front = car.Scene.CreateObject("FrontCollider", car);
                front.Transform.LocalPosition = new Vector3(0f, 0f, 2.5f);
                front.AddComponent(new BoxCollider2D { Size = new Vector3(1.6f, 1f, 1f), IsTrigger = true, CollidesWith = CollisionLayers.All & ~CollisionLayers.Layer2 });
                ContactJournal.On(front);
            },
            level: s => VehicleRig.Block(s, "Finish", new Vector3(0f, 0f, 10f), new Vector3(3f, 1f, 3f), trigger: true, tag: "Finish")
                .GetComponent<BoxCollider2D>()!.Layer = CollisionLayers.Layer2);
        var sensor = ContactJournal.On(rig.Scene.FindByName("FrontCollider")!);
        var car = ContactJournal.On(rig.Root);

        Assert.True(rig.CruiseUntil(() => rig.Position.Z > 10f, kmh: 10f));

        Assert.Empty(sensor.Entries);
        Assert.Equal(new[] { "trigger Finish (Finish)" }, car.Entries);
    }
}
