namespace Baywise.Vehicles;

/// <summary>
/// How a kind of vehicle drives. Forces are in newtons, speeds in km/h; the axles sit half a wheelbase ahead of and
/// behind the vehicle's origin. Make a variant with <c>with</c>, e.g. <c>VehicleTuning.Hatchback with { MassKg = 1100 }</c>.
/// </summary>
public sealed record VehicleTuning
{
    public float MassKg { get; init; } = 1200f;
    public float WheelbaseMetres { get; init; } = 2.47f;

    /// <summary>Front wheel angle at full lock, at parking speed.</summary>
    public float MaxSteerDegrees { get; init; } = 35f;

    /// <summary>How fast the front wheels turn toward the wanted angle.</summary>
    public float SteerDegreesPerSecond { get; init; } = 150f;

    /// <summary>The speed at which full lock is halved, so the vehicle stays drivable at the top of its gears.</summary>
    public float SteerHalvedAtKmh { get; init; } = 70f;

    public float DriveForce { get; init; } = 3600f;
    public float BrakeForce { get; init; } = 8400f;

    /// <summary>Top speed of each forward gear, first gear first.</summary>
    public IReadOnlyList<float> GearTopSpeedsKmh { get; init; } = new[] { 20f, 32f, 45f, 60f, 75f };

    public float ReverseTopSpeedKmh { get; init; } = 12f;

    /// <summary>Tyre friction coefficient: the most sideways force an axle gives, as a fraction of the weight on it.</summary>
    public float Grip { get; init; } = 1f;

    /// <summary>
    /// Deceleration in m/s² the engine gives in first gear with the throttle released, once rolling faster than
    /// walking pace. A taller gear brakes less, by the square root of how much taller it is (see <see cref="EngineBrakingIn"/>).
    /// </summary>
    public float EngineBraking { get; init; } = 1.75f;

    /// <summary>Rolling resistance as a fraction of the vehicle's weight.</summary>
    public float RollingResistance { get; init; } = 0.015f;

    /// <summary>Air drag in newtons per (m/s)².</summary>
    public float Drag { get; init; } = 0.4f;

    public float WheelRadiusMetres { get; init; } = 0.3f;

    /// <summary>Most the body leans into a turn (0: it stays upright).</summary>
    public float MaxLeanDegrees { get; init; }

    /// <summary>How far the body bobs up and down while moving, and over what distance travelled one bob takes.</summary>
    public float BounceMetres { get; init; }

    public float BounceWavelengthMetres { get; init; } = 1.5f;

    /// <summary>Across the wheels' centres at each axle, in metres; 0 for one wheel on the middle line.</summary>
    public float FrontTrackMetres { get; init; } = 1.48f;

    public float RearTrackMetres { get; init; } = 1.48f;

    /// <summary>The top speed of a gear in km/h: -1 is reverse, 1 the first forward gear.</summary>
    public float GearTopSpeedKmh(int gear) => gear < 0 ? ReverseTopSpeedKmh : GearTopSpeedsKmh[Math.Clamp(gear, 1, GearTopSpeedsKmh.Count) - 1];

    /// <summary>
    /// The engine's braking in a gear in m/s²: first gear's, times the square root of first gear's top speed over this
    /// gear's. Reverse, geared lower than first, brakes a little more.
    /// </summary>
    public float EngineBrakingIn(int gear) => EngineBraking * MathF.Sqrt(GearTopSpeedsKmh[0] / GearTopSpeedKmh(gear));

    public static VehicleTuning Hatchback { get; } = new();

    /// <summary>Heavy: slow to pick up speed; its brakes are sized for its weight, so it stops about as short as a car.</summary>
    public static VehicleTuning Suv { get; } = new()
    {
        MassKg = 2200f,
        WheelbaseMetres = 2.85f,
        MaxSteerDegrees = 33f,
        EngineBraking = 1.8f,
        DriveForce = 5500f,
        BrakeForce = 13600f,
        GearTopSpeedsKmh = new[] { 18f, 30f, 42f, 56f, 70f },
        Drag = 0.6f,
        WheelRadiusMetres = 0.38f,
        FrontTrackMetres = 1.64f,
        RearTrackMetres = 1.64f,
    };

    /// <summary>Short and nimble; the body bounces over the ground and rolls a little into turns.</summary>
    public static VehicleTuning QuadBike { get; } = new()
    {
        MassKg = 350f,
        WheelbaseMetres = 1.22f,
        MaxSteerDegrees = 36f,
        SteerDegreesPerSecond = 200f,
        EngineBraking = 1.8f,
        DriveForce = 1250f,
        BrakeForce = 1750f,
        GearTopSpeedsKmh = new[] { 20f, 32f, 45f, 58f },
        Grip = 0.9f,
        Drag = 0.3f,
        WheelRadiusMetres = 0.28f,
        FrontTrackMetres = 0.9f,
        RearTrackMetres = 0.92f,
        MaxLeanDegrees = 6f,
        BounceMetres = 0.03f,
        BounceWavelengthMetres = 1.2f,
    };

    /// <summary>Light and short, with a modest engine and three gears.</summary>
    public static VehicleTuning Rickshaw { get; } = new()
    {
        MassKg = 450f,
        WheelbaseMetres = 1.93f,
        MaxSteerDegrees = 38f,
        EngineBraking = 1.4f,
        DriveForce = 900f,
        BrakeForce = 1900f,
        GearTopSpeedsKmh = new[] { 18f, 30f, 40f },
        Grip = 0.85f,
        Drag = 0.5f,
        WheelRadiusMetres = 0.22f,
        FrontTrackMetres = 0f,
        RearTrackMetres = 1.16f,
    };

    /// <summary>A long wheelbase and little lock: a wide turning circle that needs room.</summary>
    public static VehicleTuning Limousine { get; } = new()
    {
        MassKg = 2800f,
        WheelbaseMetres = 4.6f,
        MaxSteerDegrees = 30f,
        SteerDegreesPerSecond = 110f,
        EngineBraking = 1.85f,
        DriveForce = 5600f,
        BrakeForce = 16200f,
        GearTopSpeedsKmh = new[] { 16f, 28f, 40f, 55f },
        ReverseTopSpeedKmh = 10f,
        Drag = 0.6f,
        WheelRadiusMetres = 0.36f,
        FrontTrackMetres = 1.66f,
        RearTrackMetres = 1.66f,
    };

    /// <summary>The tightest turns of all; the body leans into them.</summary>
    public static VehicleTuning Motorbike { get; } = new()
    {
        MassKg = 220f,
        WheelbaseMetres = 1.4f,
        MaxSteerDegrees = 42f,
        SteerDegreesPerSecond = 220f,
        EngineBraking = 1.9f,
        DriveForce = 880f,
        BrakeForce = 1320f,
        GearTopSpeedsKmh = new[] { 20f, 35f, 50f, 65f },
        Grip = 1.1f,
        Drag = 0.25f,
        WheelRadiusMetres = 0.31f,
        FrontTrackMetres = 0f,
        RearTrackMetres = 0f,
        MaxLeanDegrees = 35f,
    };
}
