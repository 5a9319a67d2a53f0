namespace Baywise.Vehicles;

/// <summary>
/// Drives the vehicle on its object's <see cref="RigidBody2D"/>. The game's input code sets <see cref="Throttle"/>,
/// <see cref="Brake"/> and <see cref="Steer"/> every frame; the forces are worked out on every fixed step.
/// </summary>
public sealed partial class CarController : Behaviour
{
    /// <summary>
    /// The version of the driving physics: raised whenever a change makes the same inputs drive a vehicle
    /// differently (forces, tunings, a vehicle's wheelbase or hull), so a run recorded before it is known for what it is.
    /// 1: no engine braking, the first brakes; 2: engine braking by gear, brakes sized by kind, each vehicle's own wheelbase and hull.
    /// </summary>
    public const int PhysicsVersion = 2;

    /// <summary>Below this speed along its length (m/s) the vehicle counts as standing still.</summary>
    public const float StillBelow = 0.1f;

    VehicleTuning _tuning = VehicleTuning.Hatchback;
    RigidBody2D? _rigidBody;
    float _throttle;
    float _brake;
    float _steer;
    int _gear = 1;
    bool _awake;

    public VehicleTuning Tuning
    {
        get => _tuning;
        set
        {
            _tuning = value;
            if (_gear > GearCount)
                _gear = GearCount;
            ApplyTuning();
        }
    }

    /// <summary>Off: inputs are ignored and the brakes are on.</summary>
    public bool CanControl { get; set; } = true;

    /// <summary>Off: no drive force; steering and brakes still work.</summary>
    public bool EngineRunning { get; set; } = true;

    /// <summary>
    /// Called at the start of every driving step, before the inputs are read: a recording takes them here, a replay
    /// sets them, so both meet exactly the values the step drives with.
    /// </summary>
    public Action<CarController>? Stepping { get; set; }

    public float Throttle { get => _throttle; set => _throttle = Math.Clamp(value, 0f, 1f); }
    public float Brake { get => _brake; set => _brake = Math.Clamp(value, 0f, 1f); }

    /// <summary>-1 full left to 1 full right.</summary>
    public float Steer { get => _steer; set => _steer = Math.Clamp(value, -1f, 1f); }

    /// <summary>-1 is reverse, 1 to <see cref="GearCount"/> the forward gears.</summary>
    public int Gear
    {
        get => _gear;
        set
        {
            if (value != -1 && (value < 1 || value > GearCount))
                throw new ArgumentOutOfRangeException(nameof(value), $"Gear {value} does not exist: -1 is reverse, 1 to {GearCount} go forward.");
            _gear = value;
        }
    }

    public int GearCount => _tuning.GearTopSpeedsKmh.Count;

    public float WheelbaseMetres => _tuning.WheelbaseMetres;

    /// <summary>The top speed of the gear engaged, in km/h.</summary>
    public float GearTopSpeedKmh => _gear < 0 ? _tuning.ReverseTopSpeedKmh : _tuning.GearTopSpeedsKmh[_gear - 1];

    /// <summary>The front wheels' angle now in degrees, positive to the right.</summary>
    public float SteerAngle { get; private set; }

    public RigidBody2D? RigidBody => _awake ? _rigidBody ??= GetComponent<RigidBody2D>() : null;

    /// <summary>Metres per second along the vehicle's length, negative when rolling backward.</summary>
    public float ForwardSpeed
    {
        get
        {
            if (RigidBody?.Body is not { } body)
                return 0f;
            return GroundPlane.Dot(body.LinearVelocity, body.GetWorldVector(new PlaneVector(0f, 1f)));
        }
    }

    /// <summary>Ground speed in km/h, never negative.</summary>
    public float Speed => (RigidBody?.Body?.LinearVelocity.Length() ?? 0f) * 3.6f;

    public DriveDirection Direction
    {
        get
        {
            float along = ForwardSpeed;
            return along > StillBelow ? DriveDirection.Forward : along < -StillBelow ? DriveDirection.Reverse : DriveDirection.Still;
        }
    }

    /// <summary>One gear up; from reverse into first. False when already in top gear.</summary>
    public bool GearUp()
    {
        if (_gear == -1)
            _gear = 1;
        else if (_gear < GearCount)
            _gear++;
        else
            return false;
        return true;
    }

    /// <summary>One gear down; from first into reverse. False when already in reverse.</summary>
    public bool GearDown()
    {
        if (_gear > 1)
            _gear--;
        else if (_gear == 1)
            _gear = -1;
        else
            return false;
        return true;
    }

    protected override void Awake()
    {
        _awake = true;
        ApplyTuning();
    }

    /// <summary>The body's own damping would widen the turning circle; this model brings its own resistance.</summary>
    void ApplyTuning()
    {
        if (RigidBody is not { } rigidBody)
            return;
        rigidBody.Mass = _tuning.MassKg;
        rigidBody.LinearDamping = 0f;
        rigidBody.AngularDamping = 0f;
    }
}
