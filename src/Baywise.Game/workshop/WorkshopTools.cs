using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>The palette in its order: selecting, the start, the bay, the route, then every kind of prop a level can hold.</summary>
public static class WorkshopTools
{
    public static readonly IReadOnlyList<WorkshopTool> All = new[]
        {
            new WorkshopTool("Select", WorkshopToolUse.Select),
            new WorkshopTool("Start", WorkshopToolUse.PlaceStart),
            new WorkshopTool("Bay", WorkshopToolUse.PlaceBay),
            new WorkshopTool("Route", WorkshopToolUse.AddRoutePoint),
        }
        .Concat(PropKinds.Obstacles.Concat(PropKinds.Reacting).Concat(PropKinds.Markings).Concat(PropKinds.Surfaces)
            .Select(kind => new WorkshopTool(LabelOf(kind), WorkshopToolUse.PlaceProp, kind)))
        .ToArray();

    /// <summary>"parkedCar" shown as "parked car".</summary>
    public static string LabelOf(string kind) =>
        string.Concat(kind.Select(c => char.IsUpper(c) ? " " + char.ToLowerInvariant(c) : c.ToString()));
}
