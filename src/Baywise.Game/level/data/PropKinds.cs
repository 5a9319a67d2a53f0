namespace Baywise.Game.Level.Data;

/// <summary>The kinds of thing a level can hold, and what the vehicle's rules make of them.</summary>
public static class PropKinds
{
    /// <summary>Solid obstacles: touching one costs a hit.</summary>
    public static readonly string[] Obstacles =
    {
        "cone", "barrier", "wall", "parkedCar", "planter", "stall", "bollard", "hayBale", "fence", "container", "pillar", "scooter", "quayEdge",
        "building",
    };

    /// <summary>Light obstacles that move when hit: they slide and topple, and cost the hit once.</summary>
    public static readonly string[] Movable = { "cone" };

    public static bool IsMovable(string kind) => Array.IndexOf(Movable, kind) >= 0;

    /// <summary>The child of a movable prop that carries its meshes, so the look can topple while the body slides.</summary>
    public const string MovableLookName = "Look";

    /// <summary>Objects that react when the vehicle arrives (they still block until they open).</summary>
    public static readonly string[] Reacting = { "barrierArm", "garageDoor" };

    /// <summary>Paint on the ground; nothing to hit.</summary>
    public static readonly string[] Markings = { "bayLines", "arrow", "laneLine" };

    /// <summary>Ground to drive on that is not flat: nothing to hit, the vehicle rides over it (see <see cref="Ramps"/>).</summary>
    public static readonly string[] Surfaces = { "ramp" };

    public static bool IsKnown(string kind) =>
        Array.IndexOf(Obstacles, kind) >= 0 || Array.IndexOf(Reacting, kind) >= 0 || Array.IndexOf(Markings, kind) >= 0 || Array.IndexOf(Surfaces, kind) >= 0;

    /// <summary>
    /// The family a kind laid out piece by piece belongs to, or null for a kind that stands on its own. Pieces of one
    /// family that touch make one obstacle to the hit rule (see <see cref="ObstacleGroups"/>): walls, fences, barriers,
    /// quay edges and buildings join one another and the ground's edge, containers join containers. Cones, parked
    /// cars and every other solid prop are each an obstacle of their own, and so are barrier arms and doors, which open.
    /// </summary>
    public static string? FamilyOf(string kind) => kind switch
    {
        "wall" or "fence" or "barrier" or "quayEdge" or "building" => BuiltFamily,
        "container" => "container",
        _ => null,
    };

    /// <summary>The family of walls and the like, which the ground's edge walls belong to as well.</summary>
    public const string BuiltFamily = "built";

    /// <summary>Kinds whose size is given by length (and width) rather than fixed.</summary>
    public static bool IsSized(string kind) => kind is "wall" or "barrier" or "fence" or "quayEdge" or "bayLines" or "laneLine" or "container" or "garageDoor" or "barrierArm" or "building" or "ramp";
}
