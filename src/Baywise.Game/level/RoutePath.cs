using System.Numerics;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Level;

/// <summary>
/// A level's reference route as a polyline on the ground (x, z): from where the vehicle stands, through the route
/// points, to the bay centre; or, made from that, the path its rear axle takes. It falls into legs, each driven in
/// one direction; a leg ends where the gear changes. Distances are metres of arc length from the start.
/// </summary>
public sealed class RoutePath
{
    readonly Vector2[] _points;
    readonly float[] _distance;
    readonly bool[] _reverseInto;
    readonly int[] _legEnds;

    /// <summary>Which way the vehicle faces at each point, where known (zero where not).</summary>
    readonly Vector2[] _headings;

    RoutePath(Vector2[] points, bool[] reverseInto, Vector2[] headings)
    {
        _points = points;
        _reverseInto = reverseInto;
        _headings = headings;
        _distance = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++)
            _distance[i] = _distance[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);

        var ends = new List<int>();
        for (int i = 1; i < _points.Length - 1; i++)
            if (_reverseInto[i] != _reverseInto[i + 1])
                ends.Add(i);
        ends.Add(_points.Length - 1);
        _legEnds = ends.ToArray();
    }

    /// <summary>
    /// The route for the vehicle's centre: from where it stands facing <paramref name="startHeading"/>, through the
    /// route points, to the bay centre, where it faces along <paramref name="finishHeading"/> one way or the other
    /// (NaN: not known). The leg into the bay is driven the way the last route point is.
    /// </summary>
    public static RoutePath Through(Vector2 start, float startHeading, IReadOnlyList<RoutePoint> route, Vector2 finish, float finishHeading)
    {
        var points = new List<Vector2> { start };
        var reverse = new List<bool> { false };
        var headings = new List<Vector2> { Facing(startHeading) };
        void Add(Vector2 p, bool backwards, float heading)
        {
            if (Vector2.DistanceSquared(points[^1], p) < 1e-4f)
            {
                reverse[^1] = backwards;
                return;
            }
            points.Add(p);
            reverse.Add(backwards);
            headings.Add(Facing(heading));
        }
        foreach (var point in route)
            Add(new Vector2(point.X, point.Z), point.Reverse, point.Heading ?? float.NaN);
        Add(finish, route.Count > 0 && route[^1].Reverse, finishHeading);
        if (points.Count == 1)
            Add(start + Facing(startHeading) * 0.01f, false, startHeading);
        return new RoutePath(points.ToArray(), reverse.ToArray(), headings.ToArray());
    }

    static Vector2 Facing(float degrees) =>
        float.IsNaN(degrees) ? Vector2.Zero : new Vector2(MathF.Sin(degrees * MathF.PI / 180f), MathF.Cos(degrees * MathF.PI / 180f));

    /// <summary>
    /// The path of the rear axle, <paramref name="offset"/> behind the centre, while the centre keeps to this route.
    /// Where a point gives the heading that fixes it. Elsewhere the rear axle is drawn after the centre the way a
    /// trailer follows its hitch, since an axle without steering moves only the way the car points; the finish bay's
    /// heading is taken the way round the car arrives.
    /// </summary>
    public RoutePath RearAxle(float offset)
    {
        int n = _points.Length;
        var rear = new Vector2[n];
        var headings = new Vector2[n];
        headings[0] = _headings[0];
        rear[0] = _points[0] - headings[0] * offset;
        for (int i = 1; i < n; i++)
        {
            var drawn = Drawn(rear[i - 1], _points[i - 1], _points[i], offset);
            var given = _headings[i];
            var heading = given == Vector2.Zero ? drawn : i < n - 1 || Vector2.Dot(given, drawn) >= 0f ? given : -given;
            headings[i] = heading;
            rear[i] = _points[i] - heading * offset;
        }
        return new RoutePath(rear, _reverseInto, headings);
    }

    /// <summary>The heading after the centre moves from one point to the next, the rear axle trailing it.</summary>
    static Vector2 Drawn(Vector2 rear, Vector2 from, Vector2 to, float offset)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.05f));
        var centre = from;
        var step = (to - from) / steps;
        for (int s = 0; s < steps; s++)
        {
            centre += step;
            var axis = centre - rear;
            if (axis.LengthSquared() < 1e-8f)
                continue;
            axis = Vector2.Normalize(axis);
            rear = centre - axis * offset;
        }
        var facing = centre - rear;
        return facing.LengthSquared() > 1e-8f ? Vector2.Normalize(facing) : Vector2.UnitY;
    }

    public int LegCount => _legEnds.Length;
    public float Length => _distance[^1];
    public Vector2 Point(int index) => _points[index];
    public float DistanceAt(int index) => _distance[index];
    public int LegStart(int leg) => leg == 0 ? 0 : _legEnds[leg - 1];
    public int LegEnd(int leg) => _legEnds[leg];
    public bool IsReverse(int leg) => _reverseInto[LegStart(leg) + 1];

    /// <summary>
    /// The arc length of the point of the leg nearest <paramref name="p"/>, looking from <paramref name="segment"/> a few
    /// segments on (never back), so a route that doubles back is not cut short. Past the leg's last point the last
    /// segment runs on, so the result can go beyond the leg's end.
    /// </summary>
    public float Project(Vector2 p, int leg, ref int segment)
    {
        int first = LegStart(leg), last = LegEnd(leg) - 1;
        if (segment < first || segment > last)
            segment = first;
        float bestDistance = float.MaxValue, bestArc = _distance[segment];
        int bestSegment = segment;
        float reach = float.MaxValue;
        for (int i = segment; i <= last && i <= segment + 3; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float length = ab.Length();
            float t = Vector2.Dot(p - a, ab) / (length * length);
            float lo = i == first ? float.NegativeInfinity : 0f, hi = i == last ? float.PositiveInfinity : 1f;
            t = Math.Clamp(t, lo, hi);
            float arc = _distance[i] + t * length;
            if (arc > reach)
                break;
            float d = Vector2.DistanceSquared(p, a + ab * t);
            if (d < bestDistance)
            {
                bestDistance = d;
                bestArc = arc;
                bestSegment = i;
                reach = arc + 2f * MathF.Sqrt(d) + 2f;
            }
        }
        segment = bestSegment;
        return bestArc;
    }

    /// <summary>
    /// The point of the leg at an arc length. Before the leg it runs on straight. Past its end it keeps bending the
    /// way the heading was turning over the leg's last stretch (for up to a quarter turn, then straight), so a
    /// vehicle chasing a point there is still turning as it comes to the end of a curved leg.
    /// </summary>
    public Vector2 At(float arc, int leg)
    {
        int last = LegEnd(leg);
        float over = arc - _distance[last];
        var tangent = _headings[last] * (_reverseInto[last] ? -1f : 1f);
        if (over <= 0f || tangent == Vector2.Zero)
            return Along(arc, leg);
        var end = _points[last];
        float curvature = EndCurvature(leg);
        if (MathF.Abs(curvature) < 1e-3f)
            return end + tangent * over;
        float bend = MathF.Min(over, MathF.PI / 2f / MathF.Abs(curvature));
        float angle = curvature * bend;
        var normal = new Vector2(-tangent.Y, tangent.X);
        return end + (tangent * MathF.Sin(angle) + normal * (1f - MathF.Cos(angle))) / curvature + Rotate(tangent, angle) * (over - bend);
    }

    /// <summary>How far the vehicle's heading turns over a leg, in degrees either way; 0 where the headings are not known.</summary>
    public float HeadingChange(int leg)
    {
        var a = _headings[LegStart(leg)];
        var b = _headings[LegEnd(leg)];
        if (a == Vector2.Zero || b == Vector2.Zero)
            return 0f;
        return MathF.Abs(MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b))) * 180f / MathF.PI;
    }

    /// <summary>How fast the heading turns over the leg's last stretch, per metre, anticlockwise positive.</summary>
    float EndCurvature(int leg)
    {
        int last = LegEnd(leg);
        var a = _headings[last - 1];
        var b = _headings[last];
        if (a == Vector2.Zero || b == Vector2.Zero)
            return 0f;
        float turn = MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b));
        return turn / MathF.Max(_distance[last] - _distance[last - 1], 0.05f);
    }

    /// <summary>The point of the leg's polyline at an arc length, running on straight past either end.</summary>
    Vector2 Along(float arc, int leg)
    {
        int first = LegStart(leg), last = LegEnd(leg);
        int i = first;
        while (i < last - 1 && _distance[i + 1] < arc)
            i++;
        var a = _points[i];
        var ab = _points[i + 1] - a;
        float length = _distance[i + 1] - _distance[i];
        return a + ab * ((arc - _distance[i]) / length);
    }

    static Vector2 Rotate(Vector2 v, float angle)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>How far the route turns at a point inside a leg, in degrees (none at a leg's ends).</summary>
    public float TurnAt(int index)
    {
        if (index <= 0 || index >= _points.Length - 1 || Array.IndexOf(_legEnds, index) >= 0)
            return 0f;
        var a = Vector2.Normalize(_points[index] - _points[index - 1]);
        var b = Vector2.Normalize(_points[index + 1] - _points[index]);
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
    }
}
