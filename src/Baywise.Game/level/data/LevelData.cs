namespace Baywise.Game.Level.Data;

/// <summary>One level as its file describes it.</summary>
public sealed record LevelData
{
    public required string Name { get; init; }

    /// <summary>What the level asks of the player, in one short line for its loading cover; may be empty.</summary>
    public string Idea { get; init; } = "";

    public required int AllowedHits { get; init; }

    /// <summary>"waterfront", "yard", "farm", "market", "hotel" or "carpark".</summary>
    public required string Theme { get; init; }

    /// <summary>Width (x) and depth (z) of the ground in metres; the level is centred on the origin.</summary>
    public required float Width { get; init; }
    public required float Depth { get; init; }

    public required LevelPose Start { get; init; }
    public required LevelBay Finish { get; init; }

    /// <summary>Which way the vehicle must face in the bay: "forward", "reverse" or "any" (see <see cref="BayFacing"/>).</summary>
    public string Facing { get; init; } = "";

    /// <summary>Seconds from the start to a parked vehicle that earn the second star.</summary>
    public float ParTime { get; init; }
    public IReadOnlyList<LevelProp> Props { get; init; } = Array.Empty<LevelProp>();
    public IReadOnlyList<RoutePoint> Route { get; init; } = Array.Empty<RoutePoint>();

    /// <summary>Height of the overhead camera; it looks straight down on the centre.</summary>
    public float TopViewHeight { get; init; } = 40f;
}
