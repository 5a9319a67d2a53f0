using System.Numerics;
using Baywise.Engine;
using Baywise.Tests.Engine;
using Baywise.Vehicles;

namespace Baywise.Tests.Vehicles;

/// <summary>A scene with one vehicle at the origin facing +Z and whatever level pieces a test adds, stepped at 60 frames a second.</summary>
public sealed class VehicleRig
{
    public VehicleRig(string kind = "Hatchback", Action<Scene>? level = null, Action<GameObject>? fit = null)
    {
        var (tuning, hull) = Kind(kind);
        Fixture = new EngineFixture(scene =>
        {
            var root = scene.CreateObject("Car");
            root.Tag = "Player";
            root.AddComponent<RigidBody2D>();
            root.AddComponent(new BoxCollider2D { Size = hull });
            Car = root.AddComponent(new CarController { Tuning = tuning });
            fit?.Invoke(root);
            level?.Invoke(scene);
        });
    }

    public static readonly string[] KindNames = { "Hatchback", "Suv", "QuadBike", "Rickshaw", "Limousine", "Motorbike" };

    public static TheoryData<string> Kinds => new(KindNames);

    public EngineFixture Fixture { get; }
    public CarController Car { get; private set; } = null!;
    public GameObject Root => Car.GameObject;
    public Scene Scene => Fixture.Scene;
    public RigidBody2D Body => Car.RigidBody!;
    public PhysicsWorld World => PhysicsWorld.For(Scene);
    public Vector3 Position => Root.Transform.Position;
    public float Yaw => GroundPlane.YawOf(Root.Transform.Rotation);

    /// <summary>The middle of the rear axle, which the kinematic turning circle is drawn by.</summary>
    public Vector3 RearAxle => Position - Root.Transform.Forward * (Car.WheelbaseMetres / 2f);

    public void Frame(int count = 1) => Fixture.Frame(count);

    public void Drive(double seconds, float throttle = 0f, float steer = 0f, float brake = 0f)
    {
        Car.Throttle = throttle;
        Car.Steer = steer;
        Car.Brake = brake;
        Fixture.Host.RunFor(seconds);
    }

    /// <summary>Holds a speed the way a player feathering the pedal would, for as long as the condition is false.</summary>
    public bool CruiseUntil(Func<bool> done, float kmh, float steer = 0f, double maxSeconds = 60)
    {
        Car.Steer = steer;
        Car.Brake = 0f;
        return Fixture.Host.RunUntil(() =>
        {
            Car.Throttle = Car.Speed < kmh ? 1f : 0f;
            return done();
        }, maxSeconds);
    }

    public void SetForwardSpeed(float kmh) => Body.Velocity = Root.Transform.Forward * (kmh / 3.6f);

    public static GameObject Block(Scene scene, string name, Vector3 position, Vector3 size, bool trigger = false, string tag = "Untagged")
    {
        var go = scene.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = position;
        go.AddComponent(new BoxCollider2D { Size = size, IsTrigger = trigger });
        return go;
    }

    public static (VehicleTuning Tuning, Vector3 Hull) Kind(string kind) => kind switch
    {
        "Hatchback" => (VehicleTuning.Hatchback, new Vector3(1.75f, 1.4f, 4f)),
        "Suv" => (VehicleTuning.Suv, new Vector3(1.95f, 1.8f, 4.7f)),
        "QuadBike" => (VehicleTuning.QuadBike, new Vector3(1.2f, 1.1f, 2f)),
        "Rickshaw" => (VehicleTuning.Rickshaw, new Vector3(1.4f, 1.8f, 2.7f)),
        "Limousine" => (VehicleTuning.Limousine, new Vector3(1.9f, 1.4f, 6.5f)),
        "Motorbike" => (VehicleTuning.Motorbike, new Vector3(0.8f, 1.2f, 2.1f)),
        _ => throw new ArgumentException($"No vehicle kind '{kind}'."),
    };
}
