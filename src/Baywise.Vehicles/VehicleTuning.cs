namespace Baywise.Vehicles;

/// <summary>
/// How a kind of vehicle drives. Forces are in newtons, speeds in km/h; the axles sit half a wheelbase ahead of and
/// behind the vehicle's origin. Make a variant with <c>with</c>, e.g. <c>VehicleTuning.Hatchback with { MassKg = 1100 }</c>.
/// </summary>
public sealed record VehicleTuning
{
    public float MassKg { get; init; } = 1200f;
    public float WheelbaseMetres { get; init; } = 2.5f;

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

    public static VehicleTuning Hatchback { get; } = new();

    /// <summary>Heavy: slow to pick up speed and long to stop.</summary>
    public static VehicleTuning Suv { get; } = new()
    {
        MassKg = 2200f,
        WheelbaseMetres = 2.8f,
        MaxSteerDegrees = 33f,
        DriveForce = 5500f,
        BrakeForce = 7000f,
        GearTopSpeedsKmh = new[] { 18f, 30f, 42f, 56f, 70f },
        Drag = 0.6f,
        WheelRadiusMetres = 0.38f,
    };

    /// <summary>Short and nimble; the body bounces over the ground and rolls a little into turns.</summary>
    public static VehicleTuning QuadBike { get; } = new()
    {
        MassKg = 350f,
        WheelbaseMetres = 1.3f,
        MaxSteerDegrees = 36f,
        SteerDegreesPerSecond = 200f,
        DriveForce = 1250f,
        BrakeForce = 2100f,
        GearTopSpeedsKmh = new[] { 20f, 32f, 45f, 58f },
        Grip = 0.9f,
        Drag = 0.3f,
        WheelRadiusMetres = 0.28f,
        MaxLeanDegrees = 6f,
        BounceMetres = 0.03f,
        BounceWavelengthMetres = 1.2f,
    };

    /// <summary>Light and short, with a modest engine and three gears.</summary>
    public static VehicleTuning Rickshaw { get; } = new()
    {
        MassKg = 450f,
        WheelbaseMetres = 2f,
        MaxSteerDegrees = 38f,
        DriveForce = 900f,
        BrakeForce = 2250f,
        GearTopSpeedsKmh = new[] { 18f, 30f, 40f },
        Grip = 0.85f,
        Drag = 0.5f,
        WheelRadiusMetres = 0.22f,
    };

    /// <summary>A long wheelbase and little lock: a wide turning circle that needs room.</summary>
    public static VehicleTuning Limousine { get; } = new()
    {
        MassKg = 2800f,
        WheelbaseMetres = 4.6f,
        MaxSteerDegrees = 30f,
        SteerDegreesPerSecond = 110f,
        DriveForce = 5600f,
        BrakeForce = 14000f,
        GearTopSpeedsKmh = new[] { 16f, 28f, 40f, 55f },
        ReverseTopSpeedKmh = 10f,
        Drag = 0.6f,
        WheelRadiusMetres = 0.36f,
    };

    /// <summary>The tightest turns of all; the body leans into them.</summary>
    public static VehicleTuning Motorbike { get; } = new()
    {
        MassKg = 220f,
        WheelbaseMetres = 1.4f,
        MaxSteerDegrees = 42f,
        SteerDegreesPerSecond = 220f,
        DriveForce = 880f,
        BrakeForce = 1540f,
        GearTopSpeedsKmh = new[] { 20f, 35f, 50f, 65f },
        Grip = 1.1f,
        Drag = 0.25f,
        WheelRadiusMetres = 0.31f,
        MaxLeanDegrees = 35f,
    };
}
