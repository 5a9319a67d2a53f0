using System.Numerics;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Level;

/// <summary>
/// A level's reference route as a polyline on the ground (x, z): from where the vehicle stands, through the route
/// points, to the bay centre. It falls into legs, each driven in one direction; a leg ends where the gear changes.
/// Distances are metres of arc length from the start.
/// </summary>
public sealed class RoutePath
{
    readonly Vector2[] _points;
    readonly float[] _distance;
    readonly bool[] _reverseInto;
    readonly int[] _legEnds;

    public RoutePath(Vector2 start, IReadOnlyList<RoutePoint> route, Vector2 finish)
    {
        var points = new List<Vector2> { start };
        var reverse = new List<bool> { false };
        void Add(Vector2 p, bool backwards)
        {
            if (Vector2.DistanceSquared(points[^1], p) < 1e-4f)
            {
                reverse[^1] = backwards;
                return;
            }
            points.Add(p);
            reverse.Add(backwards);
        }
        foreach (var point in route)
            Add(new Vector2(point.X, point.Z), point.Reverse);
        Add(finish, route.Count > 0 && route[^1].Reverse);
        if (points.Count == 1)
        {
            points.Add(start);
            reverse.Add(false);
        }
        _points = points.ToArray();
        _reverseInto = reverse.ToArray();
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

    /// <summary>The point of the leg at an arc length, continuing straight past either end of the leg.</summary>
    public Vector2 At(float arc, int leg)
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
