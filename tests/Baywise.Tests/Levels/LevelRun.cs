using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Tests.Engine;
using Baywise.Vehicles;

namespace Baywise.Tests.Levels;

/// <summary>
/// One level built headless with the mode's vehicle at its start and the autopilot on its route. It sits on the
/// vehicle and notes the hits and the moment the vehicle reaches the finish (which the bay judge opens once it is
/// parked), and lifts a barrier arm or opens a garage door once the vehicle drives within 4 m of either face, the
/// way the level's own trigger does.
/// </summary>
public sealed class LevelRun : Behaviour, ICollisionEnterHandler, ITriggerEnterHandler
{
    const float TriggerDepth = 4f;

    readonly List<(GroundBox Zone, Collider2D Collider)> _closed = new();
    (float Length, float Width) _hull;

    LevelRun() { }

    public EngineFixture Fixture { get; private set; } = null!;
    public LevelData Level { get; private set; } = null!;
    public CarController Car { get; private set; } = null!;
    public Autopilot Autopilot { get; private set; } = null!;
    public BayWatch Watch { get; private set; } = null!;
    public List<string> Hits { get; } = new();
    public double? FinishedAt { get; private set; }
    public double Now => Runtime.Clock.Now;
    public GroundBox Hull => new(new Vector2(Transform.Position.X, Transform.Position.Z), GroundPlane.YawOf(Transform.Rotation), _hull.Length, _hull.Width);

    public static LevelRun Start(LevelData level, int mode)
    {
        var run = new LevelRun { Level = level, _hull = VehicleHulls.For(Baywise.Game.Progress.VehicleModes.Find(mode)!.Body, 0) };
        run.Fixture = new EngineFixture(scene =>
        {
            var objects = LevelColliders.Build(scene.CreateObject("Level"), level);
            var car = scene.CreateObject("Vehicle");
            car.Tag = WorkingObjects.PlayerTag;
            car.Transform.Position = new Vector3(level.Start.X, 0f, level.Start.Z);
            car.Transform.Rotation = GroundPlane.YawRotation(level.Start.Heading);
            car.AddComponent<RigidBody2D>();
            car.AddComponent(new BoxCollider2D { Size = new Vector3(run._hull.Width, 1f, run._hull.Length) });
            run.Car = car.AddComponent(new CarController { Tuning = VehicleHulls.TuningFor(mode) });
            run.Autopilot = car.AddComponent<Autopilot>();
            run.Autopilot.Follow(level);
            car.AddComponent(run);
            run.Watch = scene.CreateObject("Bay watch").AddComponent(new BayWatch { Level = level, Mode = mode, LevelIndex = 0, Finish = objects.Finish, Vehicle = car });
            var shapes = new List<Collider2D>();
            for (int i = 0; i < level.Props.Count; i++)
            {
                if (Array.IndexOf(PropKinds.Reacting, level.Props[i].Kind) < 0)
                    continue;
                var arm = GroundBox.Of(level.Props[i]);
                objects.Props[i].GetComponentsInChildren(shapes);
                foreach (var shape in shapes)
                    run._closed.Add((arm with { Width = arm.Width + 2f * TriggerDepth }, shape));
            }
        });
        return run;
    }

    /// <summary>Steps until the vehicle has reached the finish or the autopilot has given up, or the time is over.</summary>
    public void Drive(double maxSeconds) => Fixture.Host.RunUntil(() => FinishedAt != null || Autopilot.Stuck, maxSeconds);

    public void OnCollisionEnter(GameObject other)
    {
        if (other.Tag is PropFootprints.Crash or PropFootprints.Barrier)
            Hits.Add($"{other.Name} at {Now:0.0} s");
    }

    public void OnTriggerEnter(GameObject other)
    {
        if (other.Tag == PropFootprints.Finish)
            FinishedAt ??= Now;
    }

    protected override void FixedUpdate()
    {
        for (int i = _closed.Count - 1; i >= 0; i--)
            if (_closed[i].Zone.Overlaps(Hull))
            {
                _closed[i].Collider.Enabled = false;
                _closed.RemoveAt(i);
            }
    }
}
