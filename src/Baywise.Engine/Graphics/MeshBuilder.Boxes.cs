using System.Numerics;

namespace Baywise.Engine;

public sealed partial class MeshBuilder
{
    static readonly Vector3[] FaceNormals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };

    /// <summary>A flat-shaded box around <paramref name="centre"/>, turned by Euler degrees about its centre.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, Vector3 rotationDegrees = default)
    {
        Push(centre, rotationDegrees);
        var half = size * 0.5f;
        foreach (var n in FaceNormals)
        {
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(n, up);
            Rect(n * half, n, right * half, up * half, Vector2.One);
        }
        return Pop();
    }

    /// <summary>
    /// A box from one point to another, for struts, rails, pillars and bars. <paramref name="section"/> is its size
    /// across, then toward <paramref name="upHint"/> (world up unless given).
    /// </summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, Vector2 section, Vector3? upHint = null)
    {
        float length = Vector3.Distance(from, to);
        if (length < 1e-6f)
            return this;
        Push(AlongZ(from, to - from, upHint ?? Vector3.UnitY));
        Box(new Vector3(0, 0, length * 0.5f), new Vector3(section.X, section.Y, length));
        return Pop();
    }

    /// <summary>
    /// One rectangle facing <paramref name="normal"/>, its height along <paramref name="up"/>. Seen from the front, the
    /// texture's u runs to the right and v downward; <paramref name="uvScale"/> repeats it.
    /// </summary>
    public MeshBuilder Panel(Vector3 centre, Vector3 normal, Vector3 up, Vector2 size, Vector2? uvScale = null)
    {
        var n = Vector3.Normalize(normal);
        var right = Vector3.Normalize(Vector3.Cross(n, up));
        var trueUp = Vector3.Cross(right, n);
        Rect(centre, n, right * (size.X * 0.5f), trueUp * (size.Y * 0.5f), uvScale ?? Vector2.One);
        return this;
    }

    /// <summary>
    /// A box with rounded edges and corners of <paramref name="radius"/>, in <paramref name="segments"/> steps per
    /// edge. Smooth-shaded, or with <paramref name="flat"/> a faceted bevel.
    /// </summary>
    public MeshBuilder RoundedBox(Vector3 centre, Vector3 size, float radius, int segments = 3, Vector3 rotationDegrees = default, bool flat = false)
    {
        var half = size * 0.5f;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (radius <= 1e-5f)
            return Box(centre, size, rotationDegrees);
        segments = Math.Max(segments, 1);
        Push(centre, rotationDegrees);
        var inner = half - new Vector3(radius);
        foreach (var n in FaceNormals)
        {
            var a = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : (MathF.Abs(n.X) > 0.5f ? Vector3.UnitZ : Vector3.UnitX);
            var b = Vector3.Cross(n, a);
            RoundedFace(n, a, b, half, inner, radius, segments, flat);
        }
        return Pop();
    }

    void RoundedFace(Vector3 n, Vector3 a, Vector3 b, Vector3 half, Vector3 inner, float radius, int segments, bool flat)
    {
        float ha = Vector3.Dot(half, Vector3.Abs(a)), hb = Vector3.Dot(half, Vector3.Abs(b)), hn = Vector3.Dot(half, Vector3.Abs(n));
        var ca = EdgeSteps(ha, radius, segments);
        var cb = EdgeSteps(hb, radius, segments);
        var points = new Vector3[ca.Length, cb.Length];
        var normals = new Vector3[ca.Length, cb.Length];
        for (int i = 0; i < ca.Length; i++)
            for (int j = 0; j < cb.Length; j++)
            {
                // A point on the flat face pushed out to the rounded surface: the nearest point of the inner box
                // plus the radius along the way from it.
                var p = n * hn + a * ca[i] + b * cb[j];
                var core = Vector3.Clamp(p, -inner, inner);
                var dir = p - core;
                var normal = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : n;
                points[i, j] = core + normal * radius;
                normals[i, j] = normal;
            }
        Grid(points, normals, (i, j) => new Vector2((ca[i] + ha) / (2 * ha), 1 - (cb[j] + hb) / (2 * hb)), flat);
    }

    /// <summary>
    /// Positions across a face from edge to edge: the rounded band in steps of equal angle (its far end at 45°,
    /// where the neighbouring face takes over), then the flat middle.
    /// </summary>
    static float[] EdgeSteps(float half, float radius, int segments)
    {
        float inner = half - radius;
        var steps = new List<float>();
        for (int i = segments; i >= 1; i--)
            steps.Add(-(inner + radius * MathF.Tan(MathF.PI / 4 * i / segments)));
        steps.Add(-inner);
        if (inner > 1e-5f)
            steps.Add(inner);
        for (int i = 1; i <= segments; i++)
            steps.Add(inner + radius * MathF.Tan(MathF.PI / 4 * i / segments));
        return steps.ToArray();
    }

    /// <summary>Quads over a grid of points; smooth grids share vertices, flat ones give each quad its own normal.</summary>
    void Grid(Vector3[,] points, Vector3[,] normals, Func<int, int, Vector2> uv, bool flat)
    {
        int rows = points.GetLength(0), cols = points.GetLength(1);
        if (flat)
        {
            for (int i = 0; i + 1 < rows; i++)
                for (int j = 0; j + 1 < cols; j++)
                {
                    var n = normals[i, j] + normals[i + 1, j] + normals[i + 1, j + 1] + normals[i, j + 1];
                    Quad(Vertex(points[i, j], n, uv(i, j)), Vertex(points[i + 1, j], n, uv(i + 1, j)),
                        Vertex(points[i + 1, j + 1], n, uv(i + 1, j + 1)), Vertex(points[i, j + 1], n, uv(i, j + 1)));
                }
            return;
        }
        var index = new int[rows, cols];
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < cols; j++)
                index[i, j] = Vertex(points[i, j], normals[i, j], uv(i, j));
        for (int i = 0; i + 1 < rows; i++)
            for (int j = 0; j + 1 < cols; j++)
                Quad(index[i, j], index[i + 1, j], index[i + 1, j + 1], index[i, j + 1]);
    }

    /// <summary>A flat rectangle around <paramref name="centre"/> spanning ±right and ±up, facing <paramref name="normal"/>.</summary>
    void Rect(Vector3 centre, Vector3 normal, Vector3 right, Vector3 up, Vector2 uvScale)
    {
        Quad(
            Vertex(centre - right + up, normal, Vector2.Zero),
            Vertex(centre + right + up, normal, new Vector2(uvScale.X, 0)),
            Vertex(centre + right - up, normal, uvScale),
            Vertex(centre - right - up, normal, new Vector2(0, uvScale.Y)));
    }
}
