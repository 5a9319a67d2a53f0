using System.Numerics;

namespace Baywise.Engine;

public sealed partial class MeshBuilder
{
    const float OnAxis = 1e-5f;

    /// <summary>
    /// Turns a profile about an axis. Each profile point is (distance from the axis, height along it from
    /// <paramref name="origin"/>). An open profile is walked so that the outside lies on the right, with distance to the
    /// right and height up (an outer wall runs bottom to top); a closed one may run either way. Joints sharper than
    /// <paramref name="smoothAngle"/> degrees stay creased. A partial <paramref name="sweepDegrees"/> turn is centred on
    /// <paramref name="sweepMiddle"/> and left open at its ends. Faces across the axis are mapped flat, like a label;
    /// the rest wraps u around and v along the profile.
    /// </summary>
    public MeshBuilder Lathe(Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int sides = 24, float smoothAngle = 40f,
        bool closed = false, float sweepDegrees = 360f, Vector3? sweepMiddle = null, bool smooth = true)
    {
        Push(AlongY(origin, axis, sweepMiddle ?? Vector3.UnitZ));
        LatheLocal(profile, closed, sides, sweepDegrees, smooth, smoothAngle);
        return Pop();
    }

    /// <summary>A round bar from one point to another; with <paramref name="smooth"/> off it shows its facets.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = 16, bool caps = true, bool smooth = true) =>
        Cone(from, to, radius, radius, sides, caps, smooth);

    /// <summary>A cylinder whose radius changes from one end to the other (either may be 0 for a point).</summary>
    public MeshBuilder Cone(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int sides = 16, bool caps = true, bool smooth = true)
    {
        float length = Vector3.Distance(from, to);
        if (length < 1e-6f)
            return this;
        ReadOnlySpan<Vector2> profile = caps
            ? stackalloc Vector2[] { new(0, 0), new(radiusFrom, 0), new(radiusTo, length), new(0, length) }
            : stackalloc Vector2[] { new(radiusFrom, 0), new(radiusTo, length) };
        return Lathe(from, to - from, profile, sides, 30f, smooth: smooth);
    }

    /// <summary>A pipe or ring: outer and inner walls and flat ends, from one point to another.</summary>
    public MeshBuilder Tube(Vector3 from, Vector3 to, float outerRadius, float innerRadius, int sides = 24, bool smooth = true)
    {
        float length = Vector3.Distance(from, to);
        if (length < 1e-6f)
            return this;
        ReadOnlySpan<Vector2> profile = stackalloc Vector2[]
        {
            new(innerRadius, 0), new(outerRadius, 0), new(outerRadius, length), new(innerRadius, length),
        };
        return Lathe(from, to - from, profile, sides, 30f, closed: true, smooth: smooth);
    }

    public MeshBuilder Sphere(Vector3 centre, float radius, int sides = 16, int rings = 8)
    {
        rings = Math.Max(rings, 2);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings;
            profile[i] = new Vector2(radius * MathF.Sin(a), -radius * MathF.Cos(a));
        }
        return Lathe(centre, Vector3.UnitY, profile, sides, 90f);
    }

    /// <summary>A bar with round ends; <paramref name="from"/> and <paramref name="to"/> are the centres of its end spheres.</summary>
    public MeshBuilder Capsule(Vector3 from, Vector3 to, float radius, int sides = 12, int rings = 4)
    {
        float length = Vector3.Distance(from, to);
        var axis = length > 1e-6f ? to - from : Vector3.UnitY;
        rings = Math.Max(rings, 1);
        Span<Vector2> profile = stackalloc Vector2[2 * rings + 2];
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI / 2 * i / rings;
            profile[i] = new Vector2(radius * MathF.Sin(a), -radius * MathF.Cos(a));
            profile[2 * rings + 1 - i] = new Vector2(radius * MathF.Sin(a), length + radius * MathF.Cos(a));
        }
        return Lathe(from, axis, profile, sides, 90f);
    }

    /// <summary>A ring of round section about <paramref name="axis"/>; a partial sweep gives an arc centred on <paramref name="sweepMiddle"/>.</summary>
    public MeshBuilder Torus(Vector3 centre, Vector3 axis, float radius, float thickness, int sides = 24, int tubeSides = 8,
        float sweepDegrees = 360f, Vector3? sweepMiddle = null)
    {
        tubeSides = Math.Max(tubeSides, 3);
        Span<Vector2> profile = stackalloc Vector2[tubeSides];
        for (int i = 0; i < tubeSides; i++)
        {
            float a = 2 * MathF.PI * i / tubeSides;
            profile[i] = new Vector2(radius + thickness * MathF.Cos(a), thickness * MathF.Sin(a));
        }
        return Lathe(centre, axis, profile, sides, 90f, closed: true, sweepDegrees, sweepMiddle);
    }

    /// <summary>The lathe about local +Y, angle 0 at local +Z.</summary>
    void LatheLocal(ReadOnlySpan<Vector2> profile, bool closed, int sides, float sweepDegrees, bool smoothAround, float smoothAngle)
    {
        var points = WithoutRepeats(profile, closed);
        if (points.Length < 2 || (closed && points.Length < 3))
            return;
        if (closed && SignedArea(points) < 0)
            Array.Reverse(points);
        sides = Math.Max(sides, 3);
        float sweep = Math.Clamp(sweepDegrees, 1f, 360f) * MathF.PI / 180f;
        int edgeCount = closed ? points.Length : points.Length - 1;
        var normals = EdgeNormals(points, edgeCount);
        float cosSmooth = MathF.Cos(smoothAngle * MathF.PI / 180f);
        float maxRadius = 0, total = 0;
        foreach (var p in points)
            maxRadius = MathF.Max(maxRadius, p.X);
        for (int e = 0; e < edgeCount; e++)
            total += Vector2.Distance(points[e], points[(e + 1) % points.Length]);

        float along = 0;
        for (int e = 0; e < edgeCount; e++)
        {
            var p0 = points[e];
            var p1 = points[(e + 1) % points.Length];
            float length = Vector2.Distance(p0, p1);
            if (p0.X < OnAxis && p1.X < OnAxis)
            {
                along += length;
                continue;
            }
            var n0 = JointNormal(points, normals, e, true, closed, cosSmooth);
            var n1 = JointNormal(points, normals, e, false, closed, cosSmooth);
            bool across = MathF.Abs(p1.Y - p0.Y) < 1e-6f;
            float v0 = total > 0 ? along / total : 0, v1 = total > 0 ? (along + length) / total : 0;
            along += length;
            LatheBand(p0, p1, n0, n1, v0, v1, across ? maxRadius : 0, sides, sweep, smoothAround);
        }
    }

    /// <summary>One profile edge turned about the axis: a band of quads, or a fan where an end lies on the axis.</summary>
    void LatheBand(Vector2 p0, Vector2 p1, Vector2 n0, Vector2 n1, float v0, float v1, float labelRadius, int sides, float sweep, bool smoothAround)
    {
        float start = -sweep / 2;
        Vector3 Radial(float k) { float a = start + sweep * k / sides; return new Vector3(MathF.Sin(a), 0, MathF.Cos(a)); }
        Vector3 Point(Vector2 p, Vector3 radial) => radial * p.X + Vector3.UnitY * p.Y;
        Vector3 Normal(Vector2 n, Vector3 radial) => radial * n.X + Vector3.UnitY * n.Y;
        Vector2 Uv(Vector3 position, float k, float v) => labelRadius > 0
            ? new Vector2(0.5f + position.X / (2 * labelRadius), 0.5f + position.Z / (2 * labelRadius))
            : new Vector2(k / sides, v);
        int Add(Vector2 p, Vector2 n, float k, float normalK, float v)
        {
            var position = Point(p, Radial(k));
            return Vertex(position, Normal(n, Radial(normalK)), Uv(position, k, v));
        }

        bool apex0 = p0.X < OnAxis, apex1 = p1.X < OnAxis;
        for (int k = 0; k < sides; k++)
        {
            // Smooth bands take each vertex's normal at its own angle; flat ones take the middle of the quad.
            float ka = smoothAround ? k : k + 0.5f, kb = smoothAround ? k + 1 : k + 0.5f;
            if (apex0)
                Triangle(Add(p0, n0, k, k + 0.5f, v0), Add(p1, n1, k, ka, v1), Add(p1, n1, k + 1, kb, v1));
            else if (apex1)
                Triangle(Add(p0, n0, k, ka, v0), Add(p0, n0, k + 1, kb, v0), Add(p1, n1, k, k + 0.5f, v1));
            else
                Quad(Add(p0, n0, k, ka, v0), Add(p0, n0, k + 1, kb, v0), Add(p1, n1, k + 1, kb, v1), Add(p1, n1, k, ka, v1));
        }
    }

    /// <summary>
    /// The normal at one end of a profile edge: shared with the neighbouring edge where they meet gently. An open end on
    /// the axis meets its own mirror image there, so a dome closes with a normal straight along the axis.
    /// </summary>
    static Vector2 JointNormal(Vector2[] points, Vector2[] normals, int edge, bool atStart, bool closed, float cosSmooth)
    {
        int count = normals.Length;
        var own = normals[edge];
        int neighbour = atStart ? edge - 1 : edge + 1;
        if (closed)
            neighbour = (neighbour + count) % count;
        if (neighbour >= 0 && neighbour < count)
        {
            var other = normals[neighbour];
            return Vector2.Dot(own, other) > cosSmooth ? Vector2.Normalize(own + other) : own;
        }
        var end = points[atStart ? edge : edge + 1];
        if (end.X < OnAxis && Vector2.Dot(own, new Vector2(-own.X, own.Y)) > cosSmooth)
            return new Vector2(0, MathF.Sign(own.Y));
        return own;
    }

    /// <summary>Outward normals of a profile's edges: to the right of the direction of travel.</summary>
    static Vector2[] EdgeNormals(Vector2[] points, int edgeCount)
    {
        var normals = new Vector2[edgeCount];
        for (int e = 0; e < edgeCount; e++)
        {
            var d = Vector2.Normalize(points[(e + 1) % points.Length] - points[e]);
            normals[e] = new Vector2(d.Y, -d.X);
        }
        return normals;
    }

    static Vector2[] WithoutRepeats(ReadOnlySpan<Vector2> profile, bool closed)
    {
        var kept = new List<Vector2>(profile.Length);
        foreach (var p in profile)
            if (kept.Count == 0 || Vector2.DistanceSquared(kept[^1], p) > 1e-12f)
                kept.Add(p);
        if (closed && kept.Count > 1 && Vector2.DistanceSquared(kept[0], kept[^1]) <= 1e-12f)
            kept.RemoveAt(kept.Count - 1);
        return kept.ToArray();
    }

    /// <summary>The signed area of a polygon, positive when it runs counter-clockwise (x right, y up).</summary>
    static float SignedArea(Vector2[] points)
    {
        float sum = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }
}
