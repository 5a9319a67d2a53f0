using nkast.Aether.Physics2D.Dynamics;

namespace Baywise.Vehicles;

/// <summary>
/// A body on the ground plane for its object; its colliders and those of the objects below it are its fixtures.
/// A moving body writes its position (x, z; the height stays) and yaw back to its object after every step; when the
/// game moves the object, the body follows before the next step. Changes asked for while the world is stepping are
/// applied right after the step.
/// </summary>
public sealed class RigidBody2D : Behaviour
{
    readonly List<Collider2D> _colliders = new();
    PhysicsWorld? _world;
    Body? _body;
    bool _isStatic;
    bool _isKinematic;
    float _mass = 1f;
    float _linearDamping;
    float _angularDamping;
    Vector3 _startVelocity;
    int _syncedVersion;

    /// <summary>The Aether body, once the object is live.</summary>
    internal Body? Body => _body;

    /// <summary>A static body never moves by physics; the game may still move its object.</summary>
    public bool IsStatic { get => _isStatic; set { _isStatic = value; _world?.Change(ApplyType); } }

    /// <summary>
    /// A kinematic body moves only by its velocity and pushes dynamic bodies without being pushed. It gets no contacts
    /// with static bodies, static triggers included: it passes through walls and never enters a static finish volume.
    /// Keep a body dynamic while it must sense things.
    /// </summary>
    public bool IsKinematic { get => _isKinematic; set { _isKinematic = value; _world?.Change(ApplyType); } }

    /// <summary>Kilograms, spread over the solid shapes whatever their size.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), $"A body needs a positive mass, not {value}.");
            _mass = value;
            if (_world != null)
                _world.Change(RefreshMass);
        }
    }

    public float LinearDamping { get => _linearDamping; set { _linearDamping = value; if (_body != null) _body.LinearDamping = value; } }
    public float AngularDamping { get => _angularDamping; set { _angularDamping = value; if (_body != null) _body.AngularDamping = value; } }

    /// <summary>Metres per second on the ground (the height is ignored).</summary>
    public Vector3 Velocity
    {
        get => _body == null ? _startVelocity : GroundPlane.ToWorld(_body.LinearVelocity);
        set
        {
            if (_body == null)
                _startVelocity = value with { Y = 0 };
            else
                _body.LinearVelocity = GroundPlane.ToPlane(value);
        }
    }

    /// <summary>Degrees per second of yaw; positive turns right.</summary>
    public float AngularVelocity
    {
        get => _body == null ? 0f : GroundPlane.YawRateFromAngular(_body.AngularVelocity);
        set { if (_body != null) _body.AngularVelocity = GroundPlane.AngularFromYawRate(value); }
    }

    public bool IsSleeping => _body is { Awake: false };

    public void Sleep()
    {
        if (_body != null)
            _body.Awake = false;
    }

    public void WakeUp()
    {
        if (_body != null)
            _body.Awake = true;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with what this body's solid shapes touch now, as the last step left it: for each
    /// touching pair of solid shapes the object a collision names (the other shape's rigid body's object, else its
    /// own), so an object touched by two shapes is listed twice. Triggers are left out, and a body switched off touches
    /// nothing. Allocates nothing once the list has grown.
    /// </summary>
    public void GetTouching(List<GameObject> into)
    {
        into.Clear();
        if (_body is not { Enabled: true })
            return;
        for (var edge = _body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching || !contact.Enabled || contact.FixtureA.IsSensor || contact.FixtureB.IsSensor)
                continue;
            var other = contact.FixtureA.Body == _body ? contact.FixtureB : contact.FixtureA;
            if (other.Tag is Collider2D collider)
                into.Add(PhysicsWorld.BodyObject(other.Body.Tag, collider));
        }
    }

    /// <summary>Takes away all motion at once: no velocity, no spin.</summary>
    public void Stop()
    {
        _startVelocity = Vector3.Zero;
        if (_body == null)
            return;
        _body.LinearVelocity = PlaneVector.Zero;
        _body.AngularVelocity = 0f;
    }

    /// <summary>A force in newtons through the centre of mass, for the coming step.</summary>
    public void AddForce(Vector3 force) => _body?.ApplyForce(GroundPlane.ToPlane(force));

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint) =>
        _body?.ApplyForce(GroundPlane.ToPlane(force), GroundPlane.ToPlane(worldPoint));

    protected override void OnEnable()
    {
        _world ??= PhysicsWorld.For(Scene);
        _world.Change(Enable);
    }

    protected override void OnDisable() => _world?.Change(Disable);

    protected override void OnDestroy() => _world?.Change(Remove);

    BodyType WantedType => _isStatic ? BodyType.Static : _isKinematic ? BodyType.Kinematic : BodyType.Dynamic;

    void Enable()
    {
        if (_world == null || _world.IsDestroyed || !IsActiveAndEnabled)
            return;
        if (_body == null)
        {
            _body = _world.World.CreateBody(GroundPlane.ToPlane(Transform.Position), GroundPlane.AngleFromYaw(GroundPlane.YawOf(Transform.Rotation)), WantedType);
            _body.Tag = this;
            _body.LinearDamping = _linearDamping;
            _body.AngularDamping = _angularDamping;
            _body.LinearVelocity = GroundPlane.ToPlane(_startVelocity);
            _syncedVersion = Transform.Version;
            _world.Track(this);
        }
        else
        {
            _body.Enabled = true;
            PushPoseIfMoved();
            if (ComingBack)
                _world.NoteComingBack(this);
        }
        GameObject.GetComponentsInChildren(_colliders);
        foreach (var collider in _colliders)
            if (collider.IsActiveAndEnabled)
                collider.Attach();
        _colliders.Clear();
        RefreshMass();
    }

    void Disable()
    {
        if (_body == null)
            return;
        _touchingWhenOff.Clear();
        for (var edge = _body.ContactList; edge != null; edge = edge.Next)
            if (edge.Contact is { IsTouching: true } contact)
                _touchingWhenOff.Add(contact.FixtureA.Body == _body ? contact.FixtureB : contact.FixtureA);
        _body.Enabled = false;
    }

    /// <summary>
    /// What the body touched when it was switched off. Switched on again where it stood (a pause hides the vehicle),
    /// the physics library meets those things afresh; they are not new contacts, and the first step after the body
    /// is back does not report them as such.
    /// </summary>
    readonly List<Fixture> _touchingWhenOff = new();

    internal bool TouchedWhenOff(Fixture other) => _touchingWhenOff.Contains(other);

    /// <summary>After the first step back: from here on a contact is a contact.</summary>
    internal void ForgetTouchingWhenOff() => _touchingWhenOff.Clear();

    internal bool ComingBack => _touchingWhenOff.Count > 0;

    void Remove()
    {
        if (_body == null || _world == null)
            return;
        _world.Untrack(this);
        if (_body.World != null)
            _world.World.Remove(_body);
        _body = null;
    }

    void ApplyType()
    {
        if (_body == null || _body.BodyType == WantedType)
            return;
        _body.BodyType = WantedType;
        RefreshMass();
    }

    /// <summary>Spreads the mass over the solid fixtures by area, so inertia follows the shapes; triggers weigh nothing.</summary>
    internal void RefreshMass()
    {
        if (_body == null || _body.BodyType != BodyType.Dynamic)
            return;
        float area = 0f;
        foreach (var fixture in _body.FixtureList)
            if (!fixture.IsSensor)
                area += fixture.Shape.MassData.Area;
        float density = area > 0f ? _mass / area : 0f;
        foreach (var fixture in _body.FixtureList)
            fixture.Shape.Density = fixture.IsSensor ? 0f : density;
        _body.ResetMassData();
        if (area <= 0f)
            _body.Mass = _mass;
    }

    internal void PushPoseIfMoved()
    {
        if (_body == null)
            return;
        int version = Transform.Version;
        if (version == _syncedVersion)
            return;
        _body.SetTransform(GroundPlane.ToPlane(Transform.Position), GroundPlane.AngleFromYaw(GroundPlane.YawOf(Transform.Rotation)));
        if (_body.BodyType != BodyType.Static)
            _body.Awake = true;
        _syncedVersion = version;
    }

    internal void PullPose()
    {
        if (_body == null || !_body.Enabled || !_body.Awake || _body.BodyType == BodyType.Static)
            return;
        var transform = Transform;
        transform.Position = GroundPlane.ToWorld(_body.Position, transform.Position.Y);
        transform.Rotation = GroundPlane.YawRotation(GroundPlane.YawFromAngle(_body.Rotation));
        _syncedVersion = transform.Version;
    }
}
