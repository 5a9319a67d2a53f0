using System.Numerics;

namespace Baywise.Game.Level.Data;

/// <summary>
/// The checks of a level's geometry, run on load after every number has been found in range: nothing solid on the
/// start or in the finish bay, the bay wholly on the ground, the start clear of the edge, and a reference route that
/// never passes through an obstacle. Barrier arms and doors open and paint is flat, so neither counts here.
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
        return faults;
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
