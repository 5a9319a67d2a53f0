namespace Baywise.Vehicles;

/// <summary>
/// Keeps a camera on a vehicle, in the late step after the vehicle moved. Without <see cref="Orbit"/> it sits
/// <see cref="Distance"/> behind and <see cref="Height"/> above the vehicle, looking at it; with it, the camera is
/// placed round the vehicle by <see cref="OrbitYaw"/> (from straight behind it) and <see cref="OrbitPitch"/>, which a
/// pointer drag on the view also turns.
/// The field of view widens with speed, never below <see cref="MinFieldOfView"/>. A damping of 0 snaps.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    const float DegToRad = MathF.PI / 180f;
    bool _placed;
    float _yaw;
    float _pitch;

    public CarController? Target { get; set; }

    /// <summary>
    /// When set, the ground area (min x, min z, max x, max z) the camera stays over, so it never ends up behind the
    /// scenery round a level; near an edge it comes closer to the vehicle instead.
    /// </summary>
    public Vector4? KeepInside { get; set; }

    public bool Orbit { get; set; }
    public float OrbitYaw { get; set; }
    public float OrbitPitch { get; set; } = 20f;
    public float MinOrbitPitch { get; set; } = 5f;
    public float MaxOrbitPitch { get; set; } = 80f;

    /// <summary>Degrees the orbit turns per unit of the pointer's "Mouse X" / "Mouse Y" axes.</summary>
    public float OrbitDragDegrees { get; set; } = 3f;

    public float Distance { get; set; } = 6f;
    public float Height { get; set; } = 2.5f;

    /// <summary>The point looked at, this far above the vehicle's origin.</summary>
    public float LookHeight { get; set; } = 1f;

    public float MinFieldOfView { get; set; } = 60f;
    public float MaxFieldOfView { get; set; } = 75f;

    /// <summary>Degrees of field of view added per km/h.</summary>
    public float FieldOfViewPerKmh { get; set; } = 0.25f;

    /// <summary>How quickly (per second) the position and the view turn toward where they want to be.</summary>
    public float PositionDamping { get; set; } = 8f;
    public float RotationDamping { get; set; } = 6f;

    /// <summary>Every frame, before the wanted view is worked out: the game's view rule may change pitch, distance and field of view here.</summary>
    public event Action<FollowCamera, float>? BeforeWantedRotation;

    /// <summary>Jumps straight to the wanted view on the next frame, as after the vehicle was placed.</summary>
    public void Snap() => _placed = false;

    protected override void LateUpdate()
    {
        if (Target is not { } target || target.GameObject.IsDestroyed)
            return;
        float dt = Time.DeltaTime;
        BeforeWantedRotation?.Invoke(this, dt);

        var focus = target.Transform.Position + new Vector3(0f, LookHeight, 0f);
        float wantedYaw, wantedPitch;
        if (Orbit)
        {
            // A drag on the ground turns the view; holding an on-screen pedal does not.
            if (Input.PointerHeld && !Runtime.Ui.PointerOverUi)
            {
                OrbitYaw += Input.GetAxis("Mouse X") * OrbitDragDegrees;
                OrbitPitch -= Input.GetAxis("Mouse Y") * OrbitDragDegrees;
            }
            OrbitPitch = Math.Clamp(OrbitPitch, MinOrbitPitch, MathF.Max(MinOrbitPitch, MaxOrbitPitch));
            wantedYaw = GroundPlane.YawOf(target.Transform.Rotation) + OrbitYaw;
            wantedPitch = OrbitPitch;
        }
        else
        {
            wantedYaw = GroundPlane.YawOf(target.Transform.Rotation);
            wantedPitch = MathF.Atan2(Height - LookHeight, Distance) / DegToRad;
        }

        if (!_placed)
        {
            _yaw = wantedYaw;
            _pitch = wantedPitch;
        }
        else
        {
            float turn = Blend(RotationDamping, dt);
            _yaw += DeltaAngle(_yaw, wantedYaw) * turn;
            _pitch += (wantedPitch - _pitch) * turn;
        }

        Vector3 wantedPosition;
        if (Orbit)
            wantedPosition = focus - Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(_pitch, _yaw, 0f)) * Distance;
        else
            wantedPosition = target.Transform.Position - Vector3.Transform(Vector3.UnitZ, GroundPlane.YawRotation(_yaw)) * Distance + new Vector3(0f, Height, 0f);

        if (KeepInside is { } area)
        {
            wantedPosition.X = Math.Clamp(wantedPosition.X, area.X, area.Z);
            wantedPosition.Z = Math.Clamp(wantedPosition.Z, area.Y, area.W);
        }
        var position = _placed ? Vector3.Lerp(Transform.Position, wantedPosition, Blend(PositionDamping, dt)) : wantedPosition;
        Transform.SetPositionAndRotation(position, EulerMath.LookRotation(focus - position));
        _placed = true;

        if (GetComponent<Camera>() is { } camera)
            camera.FieldOfView = Math.Clamp(MinFieldOfView + target.Speed * FieldOfViewPerKmh, MinFieldOfView, MathF.Max(MinFieldOfView, MaxFieldOfView));
    }

    static float Blend(float damping, float dt) => damping <= 0f ? 1f : 1f - MathF.Exp(-damping * dt);

    static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
