namespace Baywise.Vehicles;

public sealed partial class CarController
{
    const float TwoPi = MathF.PI * 2f;

    /// <summary>How quickly the body settles into its lean, per second.</summary>
    const float LeanResponse = 6f;

    readonly RestPoses _pivotRest = new();
    readonly RestPoses _spinnerRest = new();
    readonly RestPoses _leanRest = new();
    float _spin;
    float _lean;
    float _bouncePhase;

    /// <summary>Objects turned about the vehicle's vertical by the front wheels' angle (the front wheels or their hubs).</summary>
    public List<GameObject> SteeringPivots { get; } = new();

    /// <summary>Objects spun about their local X axis as the vehicle rolls.</summary>
    public List<GameObject> WheelSpinners { get; } = new();

    /// <summary>An object rolled into turns (motorbike, quad) and bobbed over the ground (quad).</summary>
    public GameObject? BodyLean { get; set; }

    /// <summary>The body's roll now in degrees; negative leans right.</summary>
    public float LeanDegrees => _lean;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float along = ForwardSpeed;

        var steer = GroundPlane.YawRotation(SteerAngle);
        for (int i = 0; i < SteeringPivots.Count; i++)
        {
            var pivot = SteeringPivots[i];
            pivot.Transform.LocalRotation = steer * _pivotRest.Rotation(i, pivot);
        }

        _spin = (_spin + along * dt / _tuning.WheelRadiusMetres) % TwoPi;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spin);
        for (int i = 0; i < WheelSpinners.Count; i++)
        {
            var wheel = WheelSpinners[i];
            wheel.Transform.LocalRotation = _spinnerRest.Rotation(i, wheel) * spin;
        }

        if (BodyLean is { } lean)
            Lean(lean, along, dt);
    }

    /// <summary>Leans toward the inside of the turn as far as the sideways pull asks, up to the tuning's limit.</summary>
    void Lean(GameObject lean, float along, float dt)
    {
        float yawRate = (RigidBody?.AngularVelocity ?? 0f) * DegToRad;
        float wanted = -MathF.Atan(along * yawRate / Gravity) / DegToRad;
        wanted = Math.Clamp(wanted, -_tuning.MaxLeanDegrees, _tuning.MaxLeanDegrees);
        _lean += (wanted - _lean) * (1f - MathF.Exp(-LeanResponse * dt));

        float bounce = 0f;
        if (_tuning.BounceMetres > 0f)
        {
            _bouncePhase = (_bouncePhase + MathF.Abs(along) * dt * TwoPi / _tuning.BounceWavelengthMetres) % TwoPi;
            bounce = MathF.Sin(_bouncePhase) * _tuning.BounceMetres * MathF.Min(1f, MathF.Abs(along) / 2f);
        }

        lean.Transform.LocalRotation = _leanRest.Rotation(0, lean) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _lean * DegToRad);
        lean.Transform.LocalPosition = _leanRest.Position(0, lean) + new Vector3(0f, bounce, 0f);
    }
}
