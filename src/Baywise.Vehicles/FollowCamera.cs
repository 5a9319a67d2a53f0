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

    /// <summary>Distance, height and the point looked at grow with this, so a long vehicle is seen whole and a small one is not a dot.</summary>
    public float SizeScale { get; set; } = 1f;

    /// <summary>Metres ahead of the vehicle (the way it is going) that the camera aims, so more of the road ahead shows.</summary>
    public float LookAhead { get; set; }

    /// <summary>The most the camera may trail where it wants to be, as a share of the distance, so the vehicle never leaves the view.</summary>
    public float MaxLag { get; set; } = 0.25f;

    /// <summary>
    /// The vehicle's length. When set, the view widens beyond the speed's field of view as far as it must to keep
    /// the vehicle's tail on screen: a narrow view at rest would otherwise cut off the back of a long vehicle, the
    /// end a player parks with.
    /// </summary>
    public float FrameLength { get; set; }

    /// <summary>The widest the framing may open the view.</summary>
    public const float MostFramingFieldOfView = 80f;

    /// <summary>Something solid that does not move (a post, a fence, a wall) between the vehicle and the camera pulls it in, to no nearer than <see cref="MinDistance"/>.</summary>
    public bool PullInWhenBlocked { get; set; }
    public float MinDistance { get; set; } = 1.5f;

    /// <summary>In reverse the camera swings round to look back over the vehicle's tail, the way it is going.</summary>
    public bool SwingWhenReversing { get; set; }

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

        float scale = MathF.Max(0.1f, SizeScale), distance = Distance * scale;
        var focus = target.Transform.Position + new Vector3(0f, LookHeight * scale, 0f);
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
            wantedPitch = MathF.Atan2((Height - LookHeight) * scale, distance) / DegToRad;
        }
        bool backward = target.Gear < 0;
        if (SwingWhenReversing && backward)
            wantedYaw += 180f;
        if (LookAhead != 0f)
            focus += target.Transform.Forward * ((backward && SwingWhenReversing ? -LookAhead : LookAhead) * scale);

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
            wantedPosition = focus - Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(_pitch, _yaw, 0f)) * distance;
        else
            wantedPosition = target.Transform.Position - Vector3.Transform(Vector3.UnitZ, GroundPlane.YawRotation(_yaw)) * distance + new Vector3(0f, Height * scale, 0f);
        if (PullInWhenBlocked)
            wantedPosition = Unblocked(target, wantedPosition);

        if (KeepInside is { } area)
        {
            wantedPosition.X = Math.Clamp(wantedPosition.X, area.X, area.Z);
            wantedPosition.Z = Math.Clamp(wantedPosition.Z, area.Y, area.W);
        }
        var position = _placed ? Vector3.Lerp(Transform.Position, wantedPosition, Blend(PositionDamping, dt)) : wantedPosition;
        var lag = position - wantedPosition;
        float most = MaxLag * distance;
        if (MaxLag > 0f && lag.LengthSquared() > most * most)
            position = wantedPosition + lag * (most / lag.Length());
        Transform.SetPositionAndRotation(position, EulerMath.LookRotation(focus - position));
        _placed = true;

        if (GetComponent<Camera>() is { } camera)
        {
            float fov = Math.Clamp(MinFieldOfView + target.Speed * FieldOfViewPerKmh, MinFieldOfView, MathF.Max(MinFieldOfView, MaxFieldOfView));
            if (FrameLength > 0f)
                fov = MathF.Max(fov, FieldOfViewToSee(position, focus, TailPoint(target)));
            camera.FieldOfView = fov;
        }
    }

    /// <summary>The ground half a metre behind the vehicle's tail.</summary>
    Vector3 TailPoint(CarController target)
    {
        var p = target.Transform.Position - target.Transform.Forward * (FrameLength / 2f + 0.5f);
        return new Vector3(p.X, target.Transform.Position.Y, p.Z);
    }

    /// <summary>The vertical field of view, in degrees, that a camera at <paramref name="eye"/> looking at <paramref name="look"/> needs to see <paramref name="point"/> with a small margin.</summary>
    public static float FieldOfViewToSee(Vector3 eye, Vector3 look, Vector3 point)
    {
        const float MarginDegrees = 3f;
        var forward = Vector3.Normalize(look - eye);
        var right = Vector3.Cross(forward, Vector3.UnitY);
        if (right.LengthSquared() < 1e-6f)
            return 0f;
        var up = Vector3.Cross(Vector3.Normalize(right), forward);
        var to = point - eye;
        float along = Vector3.Dot(to, forward);
        if (along <= 0.01f)
            return MostFramingFieldOfView;
        float half = MathF.Atan(MathF.Abs(Vector3.Dot(to, up)) / along) / DegToRad;
        return MathF.Min(2f * (half + MarginDegrees), MostFramingFieldOfView);
    }

    /// <summary>Brings the camera in, across the ground, to just short of the first fixed thing between it and the vehicle.</summary>
    Vector3 Unblocked(CarController target, Vector3 wanted)
    {
        var from = target.Transform.Position;
        var across = new Vector3(wanted.X - from.X, 0f, wanted.Z - from.Z);
        float reach = across.Length();
        if (reach <= MinDistance)
            return wanted;
        float clear = PhysicsWorld.For(Scene).CastDistance(from, across, reach, ignore: target.RigidBody, staticOnly: true);
        float keep = PulledInDistance(reach, clear, MinDistance);
        return keep >= reach ? wanted : new Vector3(from.X + across.X * keep / reach, wanted.Y, from.Z + across.Z * keep / reach);
    }

    /// <summary>How far from the vehicle (across the ground) the camera stays: short of the first obstacle, never nearer than the least.</summary>
    public static float PulledInDistance(float wanted, float clear, float least)
    {
        const float Margin = 0.4f;
        if (clear >= wanted)
            return wanted;
        return Math.Clamp(clear - Margin, MathF.Min(least, wanted), wanted);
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
