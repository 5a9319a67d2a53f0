using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// A built vehicle and the parts the garage and the driving scenes work with. The root stands on the ground under
/// the vehicle's centre and faces +Z; sizes are in metres.
/// </summary>
public sealed class VehicleModel
{
    public required GameObject Root { get; init; }

    /// <summary>The body paint: this vehicle's own, so recolouring it repaints only this vehicle.</summary>
    public required Material Paint { get; init; }

    /// <summary>The rims, this vehicle's own; its texture slot is free for a rim pattern (faces are mapped flat).</summary>
    public required Material Rims { get; init; }

    public required Rgba DefaultColor { get; init; }

    /// <summary>Headlamp glow and light; shown means the lights are on.</summary>
    public required GameObject FrontLight { get; init; }

    /// <summary>Tail lamp glow and a faint red light; shown means the lights are on.</summary>
    public required GameObject BackLight { get; init; }

    /// <summary>Parking sensors on the front bumper, hidden until fitted; their animator's "Sensors" state pulses waves.</summary>
    public required GameObject FrontSensor { get; init; }

    public required GameObject BackSensor { get; init; }

    /// <summary>Every wheel, front ones first; each spins about its own local X axis.</summary>
    public required IReadOnlyList<GameObject> Wheels { get; init; }

    /// <summary>The objects the front wheels hang from; steering turns them about their local Y axis.</summary>
    public required IReadOnlyList<GameObject> SteeringPivots { get; init; }

    /// <summary>Empty markers named "FrontCollider" and "BackCollider" at the front and back bumpers.</summary>
    public required GameObject FrontCollider { get; init; }

    /// <summary>The rider on the motorbike and the quad, an object on the root with its origin at the hips; null for the others.</summary>
    public GameObject? Rider { get; init; }

    public required GameObject BackCollider { get; init; }

    public required float Length { get; init; }
    public required float Width { get; init; }
    public required float Height { get; init; }
}
