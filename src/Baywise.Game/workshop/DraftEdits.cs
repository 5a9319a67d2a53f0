using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>
/// The workshop's editing operations, each applied to a <see cref="LevelDraft"/> as one step of its history.
/// Indices outside the level's lists change nothing: the caller picked something that is no longer there.
/// </summary>
public static class DraftEdits
{
    public static int PlaceProp(this LevelDraft draft, string kind, float x, float z, float heading = 0f)
    {
        var level = draft.Level;
        draft.Apply(level with { Props = level.Props.Append(Sized(new LevelProp(kind, x, z, Turn(heading)), level)).ToArray() });
        return level.Props.Count;
    }

    /// <summary>
    /// A new prop of a sized kind gets its kind's own length; paint that has none is laid at the size it is mostly
    /// used at: bay lines as big as the level's bay, a lane line 4 m long.
    /// </summary>
    static LevelProp Sized(LevelProp prop, LevelData level)
    {
        if (!PropKinds.IsSized(prop.Kind))
            return prop;
        float length = PropFootprints.For(prop).Length;
        if (length > 0)
            return prop with { Length = length };
        return prop.Kind == "bayLines" ? prop with { Length = level.Finish.Length, Width = level.Finish.Width } : prop with { Length = 4f };
    }

    public static void MoveProp(this LevelDraft draft, int index, float x, float z) =>
        EditProp(draft, index, p => p with { X = x, Z = z });

    public static void RotateProp(this LevelDraft draft, int index, float heading) =>
        EditProp(draft, index, p => p with { Heading = Turn(heading) });

    /// <summary>Sets a sized prop's length along its heading; a kind of fixed size keeps its own.</summary>
    public static void ResizeProp(this LevelDraft draft, int index, float length) =>
        EditProp(draft, index, p => PropKinds.IsSized(p.Kind) ? p with { Length = length } : p);

    public static void SetPropVariant(this LevelDraft draft, int index, int variant) =>
        EditProp(draft, index, p => p with { Variant = variant });

    public static void DeleteProp(this LevelDraft draft, int index)
    {
        var props = draft.Level.Props;
        if (index >= 0 && index < props.Count)
            draft.Apply(draft.Level with { Props = props.Where((_, i) => i != index).ToArray() });
    }

    public static void PlaceStart(this LevelDraft draft, float x, float z, float heading) =>
        draft.Apply(draft.Level with { Start = new LevelPose(x, z, Turn(heading)) });

    public static void PlaceBay(this LevelDraft draft, float x, float z, float heading) =>
        draft.Apply(draft.Level with { Finish = draft.Level.Finish with { X = x, Z = z, Heading = Turn(heading) } });

    public static void SizeBay(this LevelDraft draft, float width, float length) =>
        draft.Apply(draft.Level with { Finish = draft.Level.Finish with { Width = width, Length = length } });

    public static void SetFacing(this LevelDraft draft, BayFacing facing) =>
        draft.Apply(draft.Level with { Facing = BayFacings.Words[(int)facing] });

    public static void SetName(this LevelDraft draft, string name) => draft.Apply(draft.Level with { Name = name });

    public static void SetTheme(this LevelDraft draft, string theme) => draft.Apply(draft.Level with { Theme = theme });

    public static void SetAllowance(this LevelDraft draft, int hits) => draft.Apply(draft.Level with { AllowedHits = hits });

    public static void SetParTime(this LevelDraft draft, float seconds) => draft.Apply(draft.Level with { ParTime = seconds });

    public static void SetGround(this LevelDraft draft, float width, float depth) =>
        draft.Apply(draft.Level with { Width = width, Depth = depth });

    /// <summary>Adds a point to the end of the reference route, or before <paramref name="before"/> when given.</summary>
    public static void AddRoutePoint(this LevelDraft draft, float x, float z, bool reverse = false, int? before = null)
    {
        var route = draft.Level.Route.ToList();
        route.Insert(Math.Clamp(before ?? route.Count, 0, route.Count), new RoutePoint(x, z, reverse));
        draft.Apply(draft.Level with { Route = route });
    }

    public static void MoveRoutePoint(this LevelDraft draft, int index, float x, float z) =>
        EditRoute(draft, index, r => r with { X = x, Z = z });

    /// <summary>Turns a route point between driven forward and driven backwards.</summary>
    public static void FlipRouteReverse(this LevelDraft draft, int index) =>
        EditRoute(draft, index, r => r with { Reverse = !r.Reverse });

    public static void DeleteRoutePoint(this LevelDraft draft, int index)
    {
        var route = draft.Level.Route;
        if (index >= 0 && index < route.Count)
            draft.Apply(draft.Level with { Route = route.Where((_, i) => i != index).ToArray() });
    }

    public static void ReplaceRoute(this LevelDraft draft, IEnumerable<RoutePoint> route) =>
        draft.Apply(draft.Level with { Route = route.ToArray() });

    /// <summary>Headings kept in 0 to 360, as the level files write them.</summary>
    public static float Turn(float heading) => ((heading % 360f) + 360f) % 360f;

    static void EditProp(LevelDraft draft, int index, Func<LevelProp, LevelProp> edit)
    {
        if (Edited(draft.Level.Props, index, edit) is { } props)
            draft.Apply(draft.Level with { Props = props });
    }

    static void EditRoute(LevelDraft draft, int index, Func<RoutePoint, RoutePoint> edit)
    {
        if (Edited(draft.Level.Route, index, edit) is { } route)
            draft.Apply(draft.Level with { Route = route });
    }

    /// <summary>The list with one item edited, or null when the index is outside it or the edit changes nothing (no step for the history).</summary>
    static T[]? Edited<T>(IReadOnlyList<T> items, int index, Func<T, T> edit) where T : class
    {
        if (index < 0 || index >= items.Count)
            return null;
        var list = items.ToArray();
        var edited = edit(list[index]);
        if (edited.Equals(list[index]))
            return null;
        list[index] = edited;
        return list;
    }
}
