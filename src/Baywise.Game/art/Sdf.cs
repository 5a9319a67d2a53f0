using System.Numerics;

namespace Baywise.Game.Art;

/// <summary>Signed distances of simple shapes (negative inside), and a soft edge to turn them into coverage.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius = 0f)
    {
        var d = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - radius;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - thickness;
    }

    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness;

    /// <summary>A convex or concave polygon, by the even-odd rule; the distance is to the nearest edge.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            d = MathF.Min(d, Segment(p, a, b, 0f));
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X)
                inside = !inside;
        }
        return inside ? -d : d;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Subtract(float a, float b) => MathF.Max(a, -b);

    /// <summary>Coverage 0..1 for a distance, with an edge about <paramref name="softness"/> wide.</summary>
    public static float Fill(float distance, float softness) => Math.Clamp(0.5f - distance / softness, 0f, 1f);
}
