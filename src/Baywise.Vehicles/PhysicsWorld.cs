using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;

namespace Baywise.Vehicles;

/// <summary>
/// The scene's top-down physics. Steps on every fixed step of the runtime, after the behaviours' fixed steps:
/// poses the game moved go to their bodies, the world steps, changes asked for during the step are applied, moving
/// bodies write their poses back to their objects, and the contacts that began are delivered.
/// </summary>
public sealed partial class PhysicsWorld : Behaviour
{
    static readonly ConditionalWeakTable<Scene, PhysicsWorld> ByScene = new();

    readonly Queue<Action> _deferred = new();
    readonly List<RigidBody2D> _bodies = new();
    readonly List<Collider2D> _staticColliders = new();
    readonly Action<float> _step;
    bool _stepping;
    int _lastColliderId;

    public PhysicsWorld()
    {
        _step = Step;
        World.ContactManager.BeginContact += RecordBegin;
    }

    /// <summary>The Aether world itself, for queries (ray casts, point tests) the components do not offer.</summary>
    internal World World { get; } = new(PlaneVector.Zero);

    public bool IsDestroyed { get; private set; }

    /// <summary>The scene's world: the one registered, else one already in the scene, else a new object carrying one.</summary>
    public static PhysicsWorld For(Scene scene)
    {
        if (ByScene.TryGetValue(scene, out var known) && !known.IsDestroyed)
            return known;
        var world = scene.FindObjectOfType<PhysicsWorld>() ?? scene.CreateObject("Physics World").AddComponent<PhysicsWorld>();
        ByScene.AddOrUpdate(scene, world);
        return world;
    }

    protected override void Awake()
    {
        var registered = For(Scene);
        if (registered != this)
            Log.Warn($"A second PhysicsWorld on '{GameObject.Name}' stays idle; the scene already has one on '{registered.GameObject.Name}'.");
    }

    protected override void OnEnable()
    {
        if (!_stepping && For(Scene) == this)
        {
            Runtime.PhysicsStep += _step;
            _stepping = true;
        }
    }

    protected override void OnDisable()
    {
        if (_stepping)
            Runtime.PhysicsStep -= _step;
        _stepping = false;
    }

    protected override void OnDestroy() => IsDestroyed = true;

    /// <summary>Runs a change to the world now, or right after the step when the world is stepping.</summary>
    internal void Change(Action change)
    {
        if (World.IsLocked)
            _deferred.Enqueue(change);
        else
            change();
    }

    internal int NextColliderId() => ++_lastColliderId;

    internal void Track(RigidBody2D body) => _bodies.Add(body);
    internal void Untrack(RigidBody2D body) => _bodies.Remove(body);

    readonly List<RigidBody2D> _comingBack = new(2);

    /// <summary>A body switched on again with things it touched when it went off: the next step does not report them as new.</summary>
    internal void NoteComingBack(RigidBody2D body)
    {
        if (!_comingBack.Contains(body))
            _comingBack.Add(body);
    }
    internal void Track(Collider2D staticCollider) => _staticColliders.Add(staticCollider);
    internal void Untrack(Collider2D staticCollider) => _staticColliders.Remove(staticCollider);

    void Step(float seconds)
    {
        for (int i = 0; i < _bodies.Count; i++)
            _bodies[i].PushPoseIfMoved();
        for (int i = 0; i < _staticColliders.Count; i++)
            _staticColliders[i].PushPoseIfMoved();

        World.Step(seconds);
        // The step has met again what bodies switched back on were touching; it was kept from counting as new.
        for (int i = 0; i < _comingBack.Count; i++)
            _comingBack[i].ForgetTouchingWhenOff();
        _comingBack.Clear();

        while (_deferred.Count > 0)
            _deferred.Dequeue()();
        for (int i = 0; i < _bodies.Count; i++)
            _bodies[i].PullPose();
        DeliverContacts();
    }
}
