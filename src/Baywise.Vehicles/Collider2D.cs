using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Baywise.Vehicles;

/// <summary>
/// A shape on the ground plane. On an object with a <see cref="RigidBody2D"/>, or below one, it becomes a fixture of
/// that body (the nearest one above); with no rigid body above it, it gets a static body of its own at its object's
/// pose, which follows the object when the game moves it. The object's scale is not applied; sizes are in metres.
/// </summary>
public abstract class Collider2D : Behaviour
{
    bool _isTrigger;
    Vector3 _offset;
    float _rotationDegrees;
    float _friction = 0.3f;
    float _restitution;
    CollisionLayers _layer = CollisionLayers.Default;
    CollisionLayers _collidesWith = CollisionLayers.All;
    PhysicsWorld? _world;
    RigidBody2D? _home;
    Body? _ownBody;
    Fixture? _fixture;
    int _syncedVersion;

    /// <summary>Only this package's shapes derive from it, so the shape building stays inside with the physics library.</summary>
    private protected Collider2D() { }

    /// <summary>A trigger reports overlaps and never pushes; it adds no mass to its body.</summary>
    public bool IsTrigger { get => _isTrigger; set { if (_isTrigger != value) { _isTrigger = value; Rebuild(); } } }

    /// <summary>The shape's centre in the object's local space; the height is ignored.</summary>
    public Vector3 Offset { get => _offset; set { _offset = value; Rebuild(); } }

    /// <summary>The shape's own yaw relative to its object, in degrees.</summary>
    public float RotationDegrees { get => _rotationDegrees; set { _rotationDegrees = value; Rebuild(); } }

    public float Friction { get => _friction; set { _friction = value; if (_fixture != null) _fixture.Friction = value; } }
    public float Restitution { get => _restitution; set { _restitution = value; if (_fixture != null) _fixture.Restitution = value; } }

    /// <summary>The layer this shape is on; shapes touch only where each one's mask holds the other's layer.</summary>
    public CollisionLayers Layer { get => _layer; set { _layer = value; if (_fixture != null) _fixture.CollisionCategories = value.ToCategory(); } }

    /// <summary>The layers this shape touches.</summary>
    public CollisionLayers CollidesWith { get => _collidesWith; set { _collidesWith = value; if (_fixture != null) _fixture.CollidesWith = value.ToCategory(); } }

    /// <summary>The rigid body carrying this shape, or null when the shape is static on its own.</summary>
    public RigidBody2D? AttachedBody => _home;

    /// <summary>The object that stands for this shape's body in collisions: its rigid body's object, else its own.</summary>
    public GameObject BodyObject => _home?.GameObject ?? GameObject;

    internal Fixture? Fixture => _fixture;

    internal int Id { get; private set; }

    /// <summary>Whether a world point (its height ignored) lies inside the shape; works on triggers.</summary>
    public bool OverlapPoint(Vector3 worldPoint)
    {
        if (_fixture == null)
            return false;
        var point = GroundPlane.ToPlane(worldPoint);
        return _fixture.TestPoint(ref point);
    }

    /// <summary>The shape in its body's local space; triggers get density 0 so they add no mass.</summary>
    protected abstract Shape CreateShape(PlaneVector centre, float angle, float density);

    protected void Rebuild()
    {
        if (_fixture == null || _world == null)
            return;
        _world.Change(() =>
        {
            Detach();
            Attach();
        });
    }

    protected override void OnEnable()
    {
        _world ??= PhysicsWorld.For(Scene);
        if (Id == 0)
            Id = _world.NextColliderId();
        _world.Change(Attach);
    }

    protected override void OnDisable() => _world?.Change(Detach);

    /// <summary>Puts the shape on the body it belongs to now; does nothing when it is there already.</summary>
    internal void Attach()
    {
        if (_world == null || _world.IsDestroyed || !IsActiveAndEnabled)
            return;
        var home = FindHome();
        if (_fixture != null && home == _home && _fixture.Body == (home?.Body ?? _ownBody))
            return;
        Detach();
        _home = home;
        Body body;
        PlaneVector centre;
        float angle;
        if (home?.Body is { } homeBody)
        {
            body = homeBody;
            var bodyRotation = GroundPlane.YawRotation(GroundPlane.YawOf(home.Transform.Rotation));
            var worldCentre = Transform.Position + Vector3.Transform(_offset, GroundPlane.YawRotation(GroundPlane.YawOf(Transform.Rotation)));
            var local = Vector3.Transform(worldCentre - home.Transform.Position, Quaternion.Inverse(bodyRotation));
            centre = GroundPlane.ToPlane(local);
            angle = GroundPlane.AngleFromYaw(GroundPlane.YawOf(Transform.Rotation) - GroundPlane.YawOf(home.Transform.Rotation) + _rotationDegrees);
        }
        else
        {
            body = _ownBody = _world.World.CreateBody(GroundPlane.ToPlane(Transform.Position), GroundPlane.AngleFromYaw(GroundPlane.YawOf(Transform.Rotation)), BodyType.Static);
            body.Tag = this;
            _syncedVersion = Transform.Version;
            _world.Track(this);
            centre = GroundPlane.ToPlane(_offset);
            angle = GroundPlane.AngleFromYaw(_rotationDegrees);
        }
        _fixture = body.CreateFixture(CreateShape(centre, angle, _isTrigger ? 0f : 1f));
        _fixture.IsSensor = _isTrigger;
        _fixture.CollisionCategories = _layer.ToCategory();
        _fixture.CollidesWith = _collidesWith.ToCategory();
        _fixture.Friction = _friction;
        _fixture.Restitution = _restitution;
        _fixture.Tag = this;
        home?.RefreshMass();
    }

    internal void Detach()
    {
        if (_fixture != null && _fixture.Body is { World: not null } body)
        {
            body.Remove(_fixture);
            _home?.RefreshMass();
        }
        _fixture = null;
        _home = null;
        if (_ownBody != null)
        {
            _world?.Untrack(this);
            if (_ownBody.World != null)
                _world?.World.Remove(_ownBody);
            _ownBody = null;
        }
    }

    internal void PushPoseIfMoved()
    {
        if (_ownBody == null)
            return;
        int version = Transform.Version;
        if (version == _syncedVersion)
            return;
        _ownBody.SetTransform(GroundPlane.ToPlane(Transform.Position), GroundPlane.AngleFromYaw(GroundPlane.YawOf(Transform.Rotation)));
        _syncedVersion = version;
    }

    /// <summary>The nearest rigid body at or above this object, when it is live; otherwise the shape stands alone.</summary>
    RigidBody2D? FindHome()
    {
        for (var o = GameObject; o != null; o = o.Parent)
            if (o.GetComponent<RigidBody2D>() is { } rigidBody)
                return rigidBody.IsActiveAndEnabled && rigidBody.Body != null ? rigidBody : null;
        return null;
    }
}
