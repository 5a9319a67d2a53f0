using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Art;

/// <summary>
/// Water inside a harbour level: ground beyond a quay edge from where the vehicle drives is harbour, not concrete.
/// The ground is laid on a grid of <see cref="Cell"/> metres; the land is filled from the start, the route and the
/// bay, with walls, fences and quay edges parting it; the water is filled from the far side of each quay edge, and
/// lies below a stone face that drops from the quay. Ground behind a plain wall stays land.
/// </summary>
internal static class QuayWater
{
    public const float Cell = 0.5f;


    /// <summary>Land cells, [column, row] from the ground's south-west corner; null when the level has no water of its own.</summary>
    public static bool[,]? Land(LevelData level)
    {
        if (level.Theme != "waterfront" || !level.Props.Any(p => p.Kind == "quayEdge"))
            return null;
        int columns = Math.Max(1, (int)MathF.Ceiling(level.Width / Cell)), rows = Math.Max(1, (int)MathF.Ceiling(level.Depth / Cell));
        // Walls, fences and quay edges part the ground; grown a little, so the seams between pieces let nothing through.
        var parting = level.Props.Where(p => p.Kind is "quayEdge" or "wall" or "fence" or "barrier").Select(p => GroundBox.Of(p).Grown(Cell * 0.6f)).ToArray();
        var wall = new bool[columns, rows];
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
            {
                var at = Centre(level, c, r);
                wall[c, r] = parting.Any(e => e.Contains(at));
            }
        (int C, int R) CellAt(Vector2 p) =>
            (Math.Clamp((int)((p.X + level.Width / 2) / Cell), 0, columns - 1), Math.Clamp((int)((p.Y + level.Depth / 2) / Cell), 0, rows - 1));

        var land = new bool[columns, rows];
        var seeds = new List<(int, int)> { CellAt(new(level.Start.X, level.Start.Z)), CellAt(new(level.Finish.X, level.Finish.Z)) };
        seeds.AddRange(level.Route.Select(p => CellAt(new(p.X, p.Z))));
        Fill(land, wall, seeds);

        // Water is what lies on the far side of a quay edge from the land, and all that joins it.
        var water = new List<(int, int)>();
        foreach (var edge in level.Props.Where(p => p.Kind == "quayEdge").Select(GroundBox.Of))
            for (float along = -edge.Length / 2; along <= edge.Length / 2; along += Cell)
            {
                var reach = edge.Right * (edge.Width / 2 + 1.5f * Cell);
                var a = CellAt(edge.Centre + edge.Forward * along + reach);
                var b = CellAt(edge.Centre + edge.Forward * along - reach);
                if (land[a.C, a.R] && !land[b.C, b.R]) water.Add(b);
                if (land[b.C, b.R] && !land[a.C, a.R]) water.Add(a);
            }
        var wet = new bool[columns, rows];
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
                wall[c, r] |= land[c, r];
        Fill(wet, wall, water);
        bool any = false;
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
            {
                land[c, r] = !wet[c, r];
                any |= wet[c, r];
            }
        return any ? land : null;
    }

    /// <summary>Marks in <paramref name="into"/> every cell joined to a seed without crossing a wall.</summary>
    static void Fill(bool[,] into, bool[,] wall, IEnumerable<(int, int)> seeds)
    {
        int columns = into.GetLength(0), rows = into.GetLength(1);
        var open = new Stack<(int C, int R)>(seeds);
        while (open.Count > 0)
        {
            var (c, r) = open.Pop();
            if (c < 0 || r < 0 || c >= columns || r >= rows || into[c, r] || wall[c, r])
                continue;
            into[c, r] = true;
            open.Push((c + 1, r));
            open.Push((c - 1, r));
            open.Push((c, r + 1));
            open.Push((c, r - 1));
        }
    }

    static Vector2 Centre(LevelData level, int c, int r) => new(-level.Width / 2 + (c + 0.5f) * Cell, -level.Depth / 2 + (r + 0.5f) * Cell);

    /// <summary>
    /// The ground as land rectangles in <paramref name="ground"/> (texture continuous across them), and stone faces
    /// down to the harbour, whose surface already spreads under the whole level, into the level's statics.
    /// </summary>
    public static void Build(LevelKit kit, bool[,] land, MeshBuilder ground, float tileMetres, float waterLevel)
    {
        var level = kit.Level;
        int columns = land.GetLength(0), rows = land.GetLength(1);
        float x0 = -level.Width / 2, z0 = -level.Depth / 2;
        float X(int c) => MathF.Min(x0 + c * Cell, level.Width / 2);
        float Z(int r) => MathF.Min(z0 + r * Cell, level.Depth / 2);
        var face = kit.Statics[kit.QuayWall];
        float drop = -waterLevel;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns;)
            {
                bool isLand = land[c, r];
                int end = c;
                while (end < columns && land[end, r] == isLand)
                    end++;
                float a = X(c), b = X(end), s = Z(r), n = Z(r + 1);
                var centre = new Vector3((a + b) / 2, 0, (s + n) / 2);
                var size = new Vector2(b - a, n - s);
                if (isLand)
                    SceneryShapes.UvQuad(ground, centre, Vector3.UnitY, Vector3.UnitZ, size, new Vector2(a, -n) / tileMetres, new Vector2(b, -s) / tileMetres);
                else
                {
                    // Stone faces where this run of water meets land to the west or east.
                    if (c > 0)
                        face.Panel(new Vector3(a, -drop / 2, centre.Z), Vector3.UnitX, Vector3.UnitY, new Vector2(size.Y, drop), new Vector2(size.Y / 4, 1));
                    if (end < columns)
                        face.Panel(new Vector3(b, -drop / 2, centre.Z), -Vector3.UnitX, Vector3.UnitY, new Vector2(size.Y, drop), new Vector2(size.Y / 4, 1));
                }
                c = end;
            }
        }
        // Faces where water meets land to the south or north, cell by cell.
        for (int c = 0; c < columns; c++)
            for (int r = 0; r + 1 < rows; r++)
            {
                if (land[c, r] == land[c, r + 1])
                    continue;
                float z = Z(r + 1), w = X(c + 1) - X(c);
                var normal = land[c, r] ? Vector3.UnitZ : -Vector3.UnitZ;
                face.Panel(new Vector3((X(c) + X(c + 1)) / 2, -drop / 2, z), normal, Vector3.UnitY, new Vector2(w, drop), new Vector2(w / 4, 1));
            }
    }
}
