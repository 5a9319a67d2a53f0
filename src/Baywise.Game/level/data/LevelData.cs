namespace Baywise.Game.Level.Data;

/// <summary>One level as its file describes it.</summary>
public sealed record LevelData
{
    public required string Name { get; init; }
    public required int AllowedHits { get; init; }

    /// <summary>"waterfront", "yard", "farm", "market", "hotel" or "carpark".</summary>
    public required string Theme { get; init; }

    /// <summary>Width (x) and depth (z) of the ground in metres; the level is centred on the origin.</summary>
    public required float Width { get; init; }
    public required float Depth { get; init; }

    public required LevelPose Start { get; init; }
    public required LevelBay Finish { get; init; }
    public IReadOnlyList<LevelProp> Props { get; init; } = Array.Empty<LevelProp>();
    public IReadOnlyList<RoutePoint> Route { get; init; } = Array.Empty<RoutePoint>();

    /// <summary>Height of the overhead camera; it looks straight down on the centre.</summary>
    public float TopViewHeight { get; init; } = 40f;
}
