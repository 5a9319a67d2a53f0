using System.Numerics;

namespace Baywise.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A side-view outline pushed across X, from -width/2 to +width/2: a car body from its silhouette. Profile points
    /// are (z, y), forward and up, in either winding; the outline may be concave (wheel arches) but must not cross
    /// itself. <paramref name="bevel"/> chamfers the side edges at 45°; joints of the outline gentler than
    /// <paramref name="smoothAngle"/> degrees are shaded smooth. The flat sides are mapped like a side-on photo.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> profile, float width, float bevel = 0f, float smoothAngle = 0f)
    {
        var points = WithoutRepeats(profile, true);
        if (points.Length < 3 || width <= 0)
            return this;
        if (SignedArea(points) < 0)
            Array.Reverse(points);
        int count = points.Length;
        var normals = EdgeNormals(points, count);
        float cosSmooth = smoothAngle > 0 ? MathF.Cos(smoothAngle * MathF.PI / 180f) : 2f;
        float half = width * 0.5f;
        bevel = Math.Clamp(bevel, 0f, half * 0.9f);
        float side = half - bevel;
        var cap = bevel > 0 ? Inset(points, normals, bevel) : points;

        float along = 0;
        for (int e = 0; e < count; e++)
        {
            var p0 = points[e];
            var p1 = points[(e + 1) % count];
            var n0 = Across(JointNormal(points, normals, e, true, true, cosSmooth));
            var n1 = Across(JointNormal(points, normals, e, false, true, cosSmooth));
            float next = along + Vector2.Distance(p0, p1);
            Quad(Vertex(At(-side, p0), n0, new(along, 0)), Vertex(At(side, p0), n0, new(along, 1)),
                Vertex(At(side, p1), n1, new(next, 1)), Vertex(At(-side, p1), n1, new(next, 0)));
            if (bevel > 0)
                for (int s = -1; s <= 1; s += 2)
                {
                    var q0 = cap[e];
                    var q1 = cap[(e + 1) % count];
                    var m0 = Vector3.Normalize(n0 + Vector3.UnitX * s);
                    var m1 = Vector3.Normalize(n1 + Vector3.UnitX * s);
                    Quad(Vertex(At(s * side, p0), m0, new(along, 0)), Vertex(At(s * side, p1), m1, new(next, 0)),
                        Vertex(At(s * half, q1), m1, new(next, 1)), Vertex(At(s * half, q0), m0, new(along, 1)));
                }
            along = next;
        }
        Caps(cap, half);
        return this;
    }

    /// <summary>A triangular block: full height at its back (-Z), sloping down to nothing at its front (+Z).</summary>
    public MeshBuilder Wedge(Vector3 centre, Vector3 size, Vector3 rotationDegrees = default)
    {
        var h = size * 0.5f;
        Push(centre, rotationDegrees);
        Extrude(stackalloc Vector2[] { new(-h.Z, -h.Y), new(h.Z, -h.Y), new(-h.Z, h.Y) }, size.X);
        return Pop();
    }

    static Vector3 At(float x, Vector2 p) => new(x, p.Y, p.X);

    static Vector3 Across(Vector2 n) => new(0, n.Y, n.X);

    void Caps(Vector2[] outline, float half)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = Vector2.Max(max - min, new Vector2(1e-6f));
        var triangles = Triangulate(outline);
        for (int s = -1; s <= 1; s += 2)
        {
            int first = _positions.Count;
            foreach (var p in outline)
            {
                // Both sides read the right way round from outside: front to the right on +X, to the left on -X.
                float u = (p.X - min.X) / size.X;
                Vertex(At(s * half, p), Vector3.UnitX * s, new(s > 0 ? u : 1 - u, 1 - (p.Y - min.Y) / size.Y));
            }
            for (int i = 0; i + 2 < triangles.Count; i += 3)
                Triangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
        }
    }

    /// <summary>The outline moved inward by <paramref name="distance"/>, each corner along its mitre (capped at sharp corners).</summary>
    static Vector2[] Inset(Vector2[] points, Vector2[] normals, float distance)
    {
        int count = points.Length;
        var inset = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            var a = normals[(i + count - 1) % count];
            var b = normals[i];
            float denominator = MathF.Max(1 + Vector2.Dot(a, b), 0.25f);
            inset[i] = points[i] - (a + b) / denominator * distance;
        }
        return inset;
    }

    /// <summary>Triangles of a simple counter-clockwise polygon by clipping ears, as index triples.</summary>
    static List<int> Triangulate(Vector2[] points)
    {
        var result = new List<int>();
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count > 3)
        {
            int ear = FindEar(points, left);
            if (ear < 0)
            {
                // Only straight or reflex corners left, from rounding: drop the flattest and go on.
                ear = FlattestCorner(points, left);
                left.RemoveAt(ear);
                continue;
            }
            int n = left.Count;
            result.Add(left[(ear + n - 1) % n]);
            result.Add(left[ear]);
            result.Add(left[(ear + 1) % n]);
            left.RemoveAt(ear);
        }
        if (left.Count == 3)
            result.AddRange(left);
        return result;
    }

    static int FindEar(Vector2[] points, List<int> left)
    {
        int n = left.Count;
        for (int i = 0; i < n; i++)
        {
            int ia = left[(i + n - 1) % n], ib = left[i], ic = left[(i + 1) % n];
            Vector2 a = points[ia], b = points[ib], c = points[ic];
            if (Cross(b - a, c - b) <= 1e-9f)
                continue;
            bool blocked = false;
            foreach (int j in left)
                if (j != ia && j != ib && j != ic && Inside(points[j], a, b, c))
                {
                    blocked = true;
                    break;
                }
            if (!blocked)
                return i;
        }
        return -1;
    }

    static int FlattestCorner(Vector2[] points, List<int> left)
    {
        int n = left.Count, best = 0;
        float bestTurn = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = points[left[(i + n - 1) % n]], b = points[left[i]], c = points[left[(i + 1) % n]];
            float turn = MathF.Abs(Cross(b - a, c - b));
            if (turn < bestTurn)
            {
                bestTurn = turn;
                best = i;
            }
        }
        return best;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) > 1e-9f && Cross(c - b, p - b) > 1e-9f && Cross(a - c, p - c) > 1e-9f;
}
