using System.Diagnostics;
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;

namespace Baywise.Bench;

/// <summary>
/// The dearest level file the checks let in, proved as an imported level is: the hatchback's first level filled to
/// the most props a file may hold with cones (on a little more ground), the most that may touch heaped on one spot and every other one standing
/// alone, clear of the route. Its proof, in wall seconds, is set against the slowest of the sixty, proved the same way
/// in the same run.
/// </summary>
public static class WorstLevelBench
{
    // Just wider apart than cones that count as touching.
    const float Spacing = 0.52f, RouteClear = 2f;

    public static IEnumerable<Figure> Run(TextWriter progress)
    {
        var log = new MemoryLog();
        Prove(LevelLibrary.Level(0, 0), log); // warm-up
        double slowest = 0;
        string slowestName = "";
        for (int mode = 0; mode < Baywise.Game.Progress.VehicleModes.Count; mode++)
            for (int level = 0; level < LevelLibrary.LevelsPerMode; level++)
            {
                double seconds = Prove(LevelLibrary.Level(mode, level), log, mode);
                if (seconds > slowest)
                    (slowest, slowestName) = (seconds, $"mode {mode} level {level + 1}");
            }
        var worst = Worst();
        // Accepted as a shared file would be, or the figure means nothing.
        ForeignLevelFile.Parse(System.Text.Encoding.UTF8.GetBytes(LevelFileText.Encode(worst)), "worst.json", VehicleHulls.ForMode(0));
        double worstSeconds = Prove(worst, log);
        progress.WriteLine($"  worst accepted level ({worst.Props.Count} props): proved in {worstSeconds:0.00} s; slowest shipped ({slowestName}) {slowest:0.00} s");
        return [Figure.AtMost("levels.prove.worst-accepted", worstSeconds, slowest, "s", 10)];
    }

    static double Prove(LevelData level, ILog log, int mode = 0)
    {
        var clock = Stopwatch.StartNew();
        LevelVerifier.Drive("bench", mode, level, -1, log);
        return clock.Elapsed.TotalSeconds;
    }

    static LevelData Worst()
    {
        // A little more ground round the same course, so the file holds all the cones it may.
        var shipped = LevelLibrary.Level(0, 0);
        var basis = shipped with { Width = shipped.Width + 16, Depth = shipped.Depth + 16 };
        var props = basis.Props.ToList();
        var path = new List<Vector2> { new(basis.Start.X, basis.Start.Z) };
        path.AddRange(basis.Route.Select(p => new Vector2(p.X, p.Z)));
        path.Add(new(basis.Finish.X, basis.Finish.Z));
        var existing = props.Select(GroundBox.Of).ToList();
        bool Clear(Vector2 at) =>
            Vector2.Distance(at, path[0]) > 5f && Vector2.Distance(at, path[^1]) > 5f
            && Enumerable.Range(0, path.Count - 1).All(i => DistanceToSegment(at, path[i], path[i + 1]) > RouteClear)
            && existing.All(b => Vector2.Distance(b.Centre, at) > b.Radius + 1f);

        var heap = new Vector2(-basis.Width / 2 + 3, -basis.Depth / 2 + 3);
        for (int i = 0; i < LevelLayoutCheck.MaxTouchingMovable && Clear(heap); i++)
            props.Add(new LevelProp("cone", heap.X, heap.Y));
        for (float x = -basis.Width / 2 + 2.5f; x < basis.Width / 2 - 2.5f && props.Count < LevelFile.MaxCount; x += Spacing)
            for (float z = -basis.Depth / 2 + 2.5f; z < basis.Depth / 2 - 2.5f && props.Count < LevelFile.MaxCount; z += Spacing)
                if (Vector2.Distance(new(x, z), heap) > 2f && Clear(new(x, z)))
                    props.Add(new LevelProp("cone", MathF.Round(x, 2), MathF.Round(z, 2)));
        return basis with { Name = "Worst accepted", Props = props };
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
