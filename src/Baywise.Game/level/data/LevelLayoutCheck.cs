using System.Numerics;

namespace Baywise.Game.Level.Data;

/// <summary>
/// The checks of a level's geometry, run on load after every number has been found in range: nothing solid on the
/// start or in the finish bay, the bay wholly on the ground, the start clear of the edge, and a reference route that
/// never passes through an obstacle, and no heap of movable props. Barrier arms and doors open and paint is flat, so
/// neither counts here.
/// </summary>
public static class LevelLayoutCheck
{
    /// <summary>Room kept round the start hull, in metres, so the vehicle never starts touching anything.</summary>
    public const float StartClearance = 0.3f;

    /// <summary>How far inside the ground's edge every corner of the start hull must be, in metres.</summary>
    public const float EdgeClearance = 2f;

    /// <summary>How far behind the start the follow camera begins, in metres along the ground.</summary>
    public const float CameraBehind = 9f;

    /// <summary>
    /// How many movable props (cones) may touch or overlap another movable prop. Each touching pair is pushed apart on
    /// every physics step, and a heap of n makes n(n-1)/2 such pairs, so the cost of a step grows with the square of
    /// the heap: 300 cones on one spot took a minute to prove, 700 never finished. A short row of touching cones is a
    /// fair design; a few more than that is not one any level needs (the sixty have none).
    /// </summary>
    public const int MaxTouchingMovable = 6;

    /// <summary>Movable props closer than this on any side count as touching: the physics meets them before they overlap.</summary>
    public const float TouchingGap = 0.05f;

    /// <summary>
    /// Adds the faults of <paramref name="d"/> to <paramref name="faults"/>. <paramref name="hull"/> is the length and
    /// width of the largest vehicle that may start the level; zero checks the start as a point.
    /// </summary>
    public static void Check(LevelData d, (float Length, float Width) hull, List<string> faults) =>
        faults.AddRange(Locate(d, hull).Select(f => f.Message));

    /// <summary>The faults of <paramref name="d"/>, in the loader's order and words, each with where on the ground it is.</summary>
    public static List<LevelFault> Locate(LevelData d, (float Length, float Width) hull)
    {
        var faults = new List<LevelFault>();
        var start = GroundBox.Of(d.Start, hull.Length, hull.Width).Grown(StartClearance);
        var bay = GroundBox.Of(d.Finish);

        float halfW = d.Width / 2, halfD = d.Depth / 2;
        float edge = Corners(start).Min(c => MathF.Min(halfW - MathF.Abs(c.X), halfD - MathF.Abs(c.Y))) + StartClearance;
        if (edge < EdgeClearance - 0.001f)
            faults.Add(new($"the start is {MathF.Max(0, edge):0.0} m from the ground's edge, less than {EdgeClearance:0} m", new Vector2(d.Start.X, d.Start.Z)));
        if (Corners(bay).Any(c => MathF.Abs(c.X) > halfW || MathF.Abs(c.Y) > halfD))
            faults.Add(new("the finish bay is not wholly on the ground", bay.Centre));

        for (int i = 0; i < d.Props.Count; i++)
        {
            var p = d.Props[i];
            if (Array.IndexOf(PropKinds.Obstacles, p.Kind) < 0)
                continue;
            var rect = GroundBox.Of(p);
            string name = $"prop {i + 1} ({p.Kind})";
            var at = new Vector2(p.X, p.Z);
            if (rect.Overlaps(start))
                faults.Add(new($"{name} overlaps the start", at));
            if (rect.Overlaps(bay))
                faults.Add(new($"{name} overlaps the finish bay", at));
            if (p.Kind == "building" && BlocksTheCamera(d, rect.Grown(0.5f)))
                faults.Add(new($"{name} stands behind the start, between the follow camera and the vehicle", at));
            for (int r = 0; r < d.Route.Count; r++)
            {
                var point = new Vector2(d.Route[r].X, d.Route[r].Z);
                if (rect.Contains(point))
                    faults.Add(new($"route point {r + 1} is inside {name}", point));
            }
        }
        if (TouchingMovable(d) is { Count: > MaxTouchingMovable } touching)
            faults.Add(new($"{touching.Count} cones touch or overlap other cones, more than the {MaxTouchingMovable} allowed (each touching pair costs physics work every step)",
                new Vector2(d.Props[touching[0]].X, d.Props[touching[0]].Z)));
        return faults;
    }

    /// <summary>The indices of the movable props that touch or overlap another movable prop.</summary>
    static List<int> TouchingMovable(LevelData d)
    {
        var movable = new List<(int Index, GroundBox Box)>();
        for (int i = 0; i < d.Props.Count; i++)
            if (PropKinds.IsMovable(d.Props[i].Kind))
                movable.Add((i, GroundBox.Of(d.Props[i]).Grown(TouchingGap / 2f)));
        var touching = new List<int>();
        for (int a = 0; a < movable.Count; a++)
            for (int b = 0; b < movable.Count; b++)
            {
                var (one, other) = (movable[a].Box, movable[b].Box);
                if (a != b && Vector2.Distance(one.Centre, other.Centre) <= one.Radius * 1.5f + other.Radius * 1.5f && one.Overlaps(other))
                {
                    touching.Add(movable[a].Index);
                    break;
                }
            }
        return touching;
    }

    /// <summary>Whether <paramref name="box"/> stands on the ground between the start and where the follow camera begins behind it.</summary>
    static bool BlocksTheCamera(LevelData d, GroundBox box)
    {
        var start = new Vector2(d.Start.X, d.Start.Z);
        var back = -GroundBox.Of(d.Start, 1, 1).Forward;
        for (float along = 0.5f; along <= CameraBehind; along += 0.25f)
        {
            var at = start + back * along;
            if (MathF.Abs(at.X) > d.Width / 2 || MathF.Abs(at.Y) > d.Depth / 2)
                break;
            if (box.Contains(at))
                return true;
        }
        return false;
    }

    static IEnumerable<Vector2> Corners(GroundBox box) => Enumerable.Range(0, 4).Select(box.Corner);
}
