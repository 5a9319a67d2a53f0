using System.Numerics;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>
/// What lies under a point of the map. Route points and small things come first, since they sit on top of larger
/// ones; among props the last placed wins, as it is drawn last. A thing counts if the point is inside its footprint
/// grown by <paramref name="reach"/>.
/// </summary>
public static class MapPick
{
    public static DraftItem? At(LevelData level, Vector2 point, float reach, (float Length, float Width) hull)
    {
        for (int i = level.Route.Count - 1; i >= 0; i--)
            if (Vector2.Distance(point, new Vector2(level.Route[i].X, level.Route[i].Z)) <= reach + 0.4f)
                return new DraftItem(DraftItemKind.RoutePoint, i);
        if (GroundBox.Of(level.Start, hull.Length, hull.Width).Grown(reach).Contains(point))
            return new DraftItem(DraftItemKind.Start);
        DraftItem? under = null;
        float smallest = float.PositiveInfinity;
        for (int i = level.Props.Count - 1; i >= 0; i--)
        {
            var box = Shown(level.Props[i]);
            float area = box.Length * box.Width;
            if (area < smallest && box.Grown(reach).Contains(point))
                (under, smallest) = (new DraftItem(DraftItemKind.Prop, i), area);
        }
        if (under != null)
            return under;
        return GroundBox.Of(level.Finish).Grown(reach).Contains(point) ? new DraftItem(DraftItemKind.Bay) : null;
    }

    /// <summary>
    /// A prop's footprint as the plan shows it: its own, or for paint that has none of its own (an arrow) the size
    /// it is painted at, so it can be seen and picked.
    /// </summary>
    public static GroundBox Shown(LevelProp prop)
    {
        var box = GroundBox.Of(prop);
        return box.Length > 0 && box.Width > 0 ? box : box with { Length = MathF.Max(box.Length, 2.4f), Width = MathF.Max(box.Width, 1f) };
    }

    /// <summary>Where an item stands on the ground.</summary>
    public static Vector2 Where(LevelData level, DraftItem item) => item.Kind switch
    {
        DraftItemKind.Start => new Vector2(level.Start.X, level.Start.Z),
        DraftItemKind.Bay => new Vector2(level.Finish.X, level.Finish.Z),
        DraftItemKind.Prop => new Vector2(level.Props[item.Index].X, level.Props[item.Index].Z),
        _ => new Vector2(level.Route[item.Index].X, level.Route[item.Index].Z),
    };

    /// <summary>Whether the item is still in the level (a prop or route point may have gone with an undo).</summary>
    public static bool Exists(LevelData level, DraftItem item) => item.Kind switch
    {
        DraftItemKind.Prop => item.Index >= 0 && item.Index < level.Props.Count,
        DraftItemKind.RoutePoint => item.Index >= 0 && item.Index < level.Route.Count,
        _ => true,
    };
}
