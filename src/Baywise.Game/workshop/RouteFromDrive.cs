using System.Numerics;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>
/// A reference route made from a drive that parked: the track sampled every tenth of a second, a point kept every
/// <see cref="Spacing"/> metres and wherever the vehicle changed between forward and reverse, and the parked pose
/// last. Points reached backwards say so and carry the heading, as a backing manoeuvre needs.
/// </summary>
public static class RouteFromDrive
{
    public const float Spacing = 3f, Sample = 0.1f;

    /// <summary>How far the vehicle must move between samples to count as moving one way or the other, in metres.</summary>
    const float Still = 0.01f;

    public static IReadOnlyList<RoutePoint> Make(RunTrack track)
    {
        var route = new List<RoutePoint>();
        if (track.Count < 2)
            return route;
        var (x, z, _) = track.PoseAt(0);
        var last = new Vector2(x, z);
        var kept = last;
        bool? reverse = null;
        for (float t = Sample; t <= track.Seconds; t += Sample)
        {
            var (px, pz, heading) = track.PoseAt(t);
            var at = new Vector2(px, pz);
            var moved = at - last;
            if (moved.Length() < Still)
                continue;
            var forward = new Vector2(MathF.Sin(heading * MathF.PI / 180f), MathF.Cos(heading * MathF.PI / 180f));
            bool backing = Vector2.Dot(moved, forward) < 0;
            if (reverse is { } was && was != backing)
            {
                route.Add(Point(last, was, heading));
                kept = last;
            }
            else if (Vector2.Distance(at, kept) >= Spacing)
            {
                route.Add(Point(at, backing, heading));
                kept = at;
            }
            reverse = backing;
            last = at;
        }
        var (ex, ez, endHeading) = track.PoseAt(track.Seconds);
        var end = new Vector2(ex, ez);
        if (route.Count > 0 && Vector2.Distance(new Vector2(route[^1].X, route[^1].Z), end) < 0.5f)
            route.RemoveAt(route.Count - 1);
        route.Add(Point(end, reverse ?? false, endHeading, always: true));
        return route;
    }

    static RoutePoint Point(Vector2 at, bool reverse, float heading, bool always = false) =>
        new(MathF.Round(at.X, 2), MathF.Round(at.Y, 2), reverse, reverse || always ? MathF.Round(DraftEdits.Turn(heading), 1) : null);
}
