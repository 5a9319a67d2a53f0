using System.Numerics;
using Baywise.Engine;
using Baywise.Vehicles;
using nkast.Aether.Physics2D.Dynamics;

namespace Baywise.Tests.Vehicles;

public class ContactTests
{
    static GameObject AddFrontSensor(GameObject car)
    {
        var front = car.Scene.CreateObject("FrontCollider", car);
        front.Transform.LocalPosition = new Vector3(0f, 0f, 2.5f);
        front.AddComponent(new BoxCollider2D { Size = new Vector3(1.6f, 1f, 1f), IsTrigger = true });
        ContactJournal.On(front);
        return front;
    }

    [Fact]
    public void Entering_a_finish_is_heard_once_per_entry_by_the_finish_and_the_car_with_the_tag_of_the_moment()
    {
        var rig = new VehicleRig(level: s => ContactJournal.On(VehicleRig.Block(s, "Finish", new Vector3(0f, 0f, 12f), new Vector3(3f, 1f, 3f), trigger: true, tag: "Finish")));
        var finish = rig.Scene.FindByName("Finish")!;
        var car = ContactJournal.On(rig.Root);
        var bay = ContactJournal.On(finish);

        Assert.True(rig.CruiseUntil(() => rig.Position.Z > 12f, kmh: 10f));
        rig.Drive(1.5, brake: 1f);
        Assert.Equal(new[] { "trigger Finish (Finish)" }, car.Entries);
        Assert.Equal(new[] { "trigger Car (Player)" }, bay.Entries);

        Assert.True(rig.CruiseUntil(() => rig.Position.Z > 18f, kmh: 10f));
        finish.Tag = "Untagged";
        rig.Car.Gear = -1;
        Assert.True(rig.CruiseUntil(() => rig.Position.Z < 6f, kmh: 10f));

        Assert.Equal(new[] { "trigger Finish (Finish)", "trigger Finish (Untagged)" }, car.Entries);
        Assert.Equal(new[] { "trigger Car (Player)", "trigger Car (Player)" }, bay.Entries);
    }

    [Fact]
    public void A_vehicle_switched_off_and_on_against_a_wall_does_not_hit_it_again_but_a_new_knock_still_counts()
    {
        var rig = new VehicleRig(level: s => VehicleRig.Block(s, "Wall", new Vector3(0f, 0f, 8f), new Vector3(6f, 1f, 0.5f), tag: "crash"));
        var car = ContactJournal.On(rig.Root);
        rig.Drive(3, throttle: 0.6f);
        rig.Drive(0.5, throttle: 0.2f); // held against the wall
        Assert.Equal(new[] { "collision Wall (crash)" }, car.Entries);

        // A pause hides the vehicle where it stands, still touching the wall, and shows it again.
        rig.Root.SetActive(false);
        rig.Frame(10);
        rig.Root.SetActive(true);
        rig.Drive(0.5, throttle: 0.2f);
        Assert.Single(car.Entries);

        rig.Car.Gear = -1;
        rig.Drive(1.5, throttle: 0.5f);
        rig.Car.Gear = 1;
        Assert.True(rig.CruiseUntil(() => car.Entries.Count == 2, kmh: 6f, maxSeconds: 10), "driving back into the wall was not heard");
    }

    [Fact]
    public void A_child_sensor_hears_what_its_volume_touches_and_the_vehicle_root_hears_it_too()
    {
        var rig = new VehicleRig(
            fit: car => AddFrontSensor(car),
            level: s =>
            {
                ContactJournal.On(VehicleRig.Block(s, "Coin", new Vector3(0f, 0f, 6f), new Vector3(1f, 1f, 0.5f), trigger: true, tag: "Coin"));
                var cone = s.CreateObject("Cone");
                cone.Tag = "Cone";
                cone.Transform.Position = new Vector3(0f, 0f, 12f);
                cone.AddComponent(new CircleCollider2D { Radius = 0.3f });
                ContactJournal.On(cone);
            });
        var front = ContactJournal.On(rig.Scene.FindByName("FrontCollider")!);
        var root = ContactJournal.On(rig.Root);

        Assert.True(rig.CruiseUntil(() => front.Entries.Count == 2, kmh: 5f));
        rig.Drive(0.5, brake: 1f);

        Assert.Equal(new[] { "trigger Coin (Coin)", "trigger Cone (Cone)" }, front.Entries);
        // The hull meets the coin too, on a contact of its own.
        Assert.Equal(new[] { "trigger Coin (Coin)", "trigger Coin (Coin)", "trigger Cone (Cone)" }, root.Entries);
        Assert.Equal(new[] { "trigger FrontCollider (Untagged)", "trigger Car (Player)" }, ContactJournal.On(rig.Scene.FindByName("Coin")!).Entries);
        Assert.Equal(new[] { "trigger FrontCollider (Untagged)" }, ContactJournal.On(rig.Scene.FindByName("Cone")!).Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Driving_into_a_wall_and_pushing_on_is_one_collision_for_the_car_its_bumper_and_the_wall(bool bumper)
    {
        var rig = new VehicleRig(
            fit: car =>
            {
                if (!bumper)
                    return;
                var part = car.Scene.CreateObject("Bumper", car);
                part.Transform.LocalPosition = new Vector3(0f, 0f, 2.1f);
                part.AddComponent(new BoxCollider2D { Size = new Vector3(1.7f, 0.3f, 0.2f) });
                ContactJournal.On(part);
            },
            level: s => ContactJournal.On(VehicleRig.Block(s, "Wall", new Vector3(0f, 0f, 8f), new Vector3(6f, 2f, 1f), tag: "Obstacle")));
        var car = ContactJournal.On(rig.Root);

        rig.Drive(5, throttle: 1f);

        Assert.Equal(new[] { "collision Wall (Obstacle)" }, car.Entries);
        Assert.Equal(new[] { "collision Car (Player)" }, ContactJournal.On(rig.Scene.FindByName("Wall")!).Entries);
        if (bumper)
            Assert.Equal(new[] { "collision Wall (Obstacle)" }, ContactJournal.On(rig.Scene.FindByName("Bumper")!).Entries);
        Assert.InRange(rig.Position.Z, 5f, bumper ? 5.3f : 5.5f);
    }

    [Fact]
    public void Child_shapes_ride_on_the_vehicle_body_and_a_sensor_adds_no_mass()
    {
        var rig = new VehicleRig(fit: car => AddFrontSensor(car));
        var sensor = rig.Scene.FindByName("FrontCollider")!.GetComponent<BoxCollider2D>()!;

        rig.Drive(2, throttle: 1f, steer: 1f);

        Assert.Same(rig.Body, sensor.AttachedBody);
        Assert.Equal(rig.Car.Tuning.MassKg, rig.Body.Body!.Mass, 1);
        Assert.True(sensor.OverlapPoint(rig.Position + rig.Root.Transform.Forward * 2.9f));
        Assert.False(sensor.OverlapPoint(rig.Position + rig.Root.Transform.Forward * 1.9f));
    }

    [Fact]
    public void A_switch_to_kinematic_asked_for_in_a_handler_applies_and_the_car_then_passes_through_walls()
    {
        var rig = new VehicleRig(level: s =>
        {
            VehicleRig.Block(s, "Finish", new Vector3(0f, 0f, 6f), new Vector3(3f, 1f, 1f), trigger: true, tag: "Finish");
            VehicleRig.Block(s, "Wall", new Vector3(0f, 0f, 14f), new Vector3(6f, 2f, 1f));
        });
        var car = ContactJournal.On(rig.Root);
        car.OnTrigger = other => rig.Body.IsKinematic = other.Tag == "Finish";

        rig.Drive(7, throttle: 1f);

        Assert.True(rig.Body.IsKinematic);
        Assert.Equal(BodyType.Kinematic, rig.Body.Body!.BodyType);
        Assert.Equal(new[] { "trigger Finish (Finish)" }, car.Entries);
        Assert.True(rig.Position.Z > 17f, $"stopped at {rig.Position.Z}");
        Assert.DoesNotContain(rig.Fixture.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_switch_asked_for_inside_the_step_waits_until_the_step_is_over()
    {
        var rig = new VehicleRig(level: s => VehicleRig.Block(s, "Wall", new Vector3(0f, 0f, 6f), new Vector3(6f, 2f, 1f)));
        rig.Frame();
        BodyType? during = null;
        rig.Body.Body!.OnCollision += (_, _, _) =>
        {
            Assert.True(rig.World.World.IsLocked);
            rig.Body.IsKinematic = true;
            during ??= rig.Body.Body!.BodyType;
            return true;
        };

        rig.Drive(4, throttle: 1f);

        Assert.Equal(BodyType.Dynamic, during);
        Assert.Equal(BodyType.Kinematic, rig.Body.Body!.BodyType);
    }

    [Fact]
    public void A_destroyed_obstacle_and_a_destroyed_car_leave_the_world()
    {
        var rig = new VehicleRig(level: s => VehicleRig.Block(s, "Wall", new Vector3(0f, 0f, 8f), new Vector3(6f, 2f, 1f)));
        var world = rig.World.World;
        var wall = rig.Scene.FindByName("Wall")!;
        var shape = wall.GetComponent<BoxCollider2D>()!;
        var wallBody = shape.Fixture!.Body;
        var car = ContactJournal.On(rig.Root);
        rig.Frame();

        rig.Scene.Destroy(wall);
        rig.Drive(4, throttle: 1f);

        Assert.DoesNotContain(wallBody, world.BodyList);
        Assert.Null(shape.Fixture);
        Assert.Empty(car.Entries);
        Assert.True(rig.Position.Z > 10f);

        var carBody = rig.Body.Body!;
        rig.Scene.Destroy(rig.Root);
        rig.Frame();
        Assert.DoesNotContain(carBody, world.BodyList);
        Assert.Empty(world.BodyList);
    }

    [Fact]
    public void A_hidden_wall_lets_the_car_through_and_blocks_it_again_once_shown()
    {
        var rig = new VehicleRig(level: s => VehicleRig.Block(s, "Wall", new Vector3(0f, 0f, 8f), new Vector3(6f, 2f, 1f)));
        var wall = rig.Scene.FindByName("Wall")!;
        var car = ContactJournal.On(rig.Root);

        wall.SetActive(false);
        Assert.True(rig.CruiseUntil(() => rig.Position.Z > 13f, kmh: 15f));
        Assert.Empty(car.Entries);

        wall.SetActive(true);
        rig.Car.Gear = -1;
        rig.Drive(5, throttle: 1f);
        Assert.Equal(new[] { "collision Wall (Untagged)" }, car.Entries);
        Assert.InRange(rig.Position.Z, 10.4f, 10.6f);
    }

    [Fact]
    public void What_a_body_touches_is_its_solid_contacts_of_the_last_step_found_without_garbage_and_nothing_once_it_is_off()
    {
        var rig = new VehicleRig(
            fit: car => AddFrontSensor(car),
            level: s =>
            {
                VehicleRig.Block(s, "Wall", new Vector3(0f, 0f, 8f), new Vector3(6f, 1f, 0.5f));
                VehicleRig.Block(s, "Zone", new Vector3(0f, 0f, 6f), new Vector3(6f, 1f, 4f), trigger: true);
            });
        var touching = new List<GameObject>();
        rig.Body.GetTouching(touching);
        Assert.Empty(touching);

        rig.Drive(4, throttle: 0.6f);
        rig.Drive(0.5, throttle: 0.2f);
        rig.Body.GetTouching(touching);
        // Held against the wall, inside the zone, with its sensor in both: only the solid pair counts.
        Assert.Equal(new[] { "Wall" }, touching.Select(o => o.Name));
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Body.GetTouching(touching);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        rig.Root.SetActive(false);
        rig.Frame();
        rig.Body.GetTouching(touching);
        Assert.Empty(touching);
        rig.Root.SetActive(true);
        rig.Frame(2);
        rig.Body.GetTouching(touching);
        Assert.Equal(new[] { "Wall" }, touching.Select(o => o.Name));

        rig.Car.Gear = -1;
        rig.Drive(1, throttle: 0.5f);
        rig.Body.GetTouching(touching);
        Assert.Empty(touching);
    }

    [Fact]
    public void An_exception_in_a_contact_handler_is_counted_with_the_games_errors_and_the_others_still_hear_it()
    {
        var rig = new VehicleRig(level: s => VehicleRig.Block(s, "Wall", new Vector3(0f, 0f, 8f), new Vector3(6f, 1f, 0.5f), tag: "crash"));
        rig.Root.AddComponent<ThrowingHandler>();
        var car = ContactJournal.On(rig.Root);

        rig.Drive(3, throttle: 0.6f);

        Assert.Equal(new[] { "collision Wall (crash)" }, car.Entries);
        var error = Assert.Single(rig.Fixture.Runtime.Errors);
        Assert.Contains("ThrowingHandler on 'Car' (OnCollisionEnter): InvalidOperationException", error);
    }
}
