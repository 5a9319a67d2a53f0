using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Scenes;

/// <summary>
/// Where the parking ring stands in the top view, as screen rectangles in canvas units (y down): just above the
/// vehicle, else below it, else beside it, each kept inside the free part of the window; the first that then lies
/// off the bay and had to move least. A vehicle in its bay has the ring beyond the bay's lines, so the ring never
/// hides where the player is going. Above or below, the ring's line stands centred under it; beside the vehicle it
/// starts at the ring and runs away from the vehicle.
/// </summary>
public static class RingPlace
{
    /// <summary>Half the ring's width with its dots, canvas units.</summary>
    public const float RingRadius = 90f;

    /// <summary>Room between the vehicle and the ring, canvas units.</summary>
    public const float Gap = 12f;

    /// <param name="size">The gauge: the ring over its line.</param>
    /// <param name="words">How wide the line's words are drawn.</param>
    /// <returns>The gauge's middle, and how its line is aligned.</returns>
    public static (Vector2 At, TextAlign Align) For((Vector2 Min, Vector2 Max) vehicle, (Vector2 Min, Vector2 Max) bay, (Vector2 Min, Vector2 Max) room, Vector2 size, float words)
    {
        var (min, max) = vehicle;
        if (Overlap(min, max, bay.Min, bay.Max))
            (min, max) = (Vector2.Min(min, bay.Min), Vector2.Max(max, bay.Max));
        var centre = (min + max) / 2f;
        var half = size / 2f;
        float across = MathF.Max(RingRadius, words / 2f), away = MathF.Max(RingRadius, words - RingRadius);
        Span<(Vector2 At, TextAlign Align, float Left, float Right)> tries = stackalloc (Vector2, TextAlign, float, float)[]
        {
            (new Vector2(centre.X, min.Y - Gap - half.Y), TextAlign.Center, across, across),
            (new Vector2(centre.X, max.Y + Gap + half.Y), TextAlign.Center, across, across),
            (new Vector2(max.X + Gap + RingRadius, centre.Y), TextAlign.Left, RingRadius, away),
            (new Vector2(min.X - Gap - RingRadius, centre.Y), TextAlign.Right, away, RingRadius),
        };
        var pick = (At: tries[0].At, tries[0].Align);
        float best = float.MaxValue;
        foreach (var t in tries)
        {
            var kept = new Vector2(
                Math.Clamp(t.At.X, room.Min.X + t.Left, MathF.Max(room.Min.X + t.Left, room.Max.X - t.Right)),
                Math.Clamp(t.At.Y, room.Min.Y + half.Y, MathF.Max(room.Min.Y + half.Y, room.Max.Y - half.Y)));
            bool onBay = Overlap(new Vector2(kept.X - t.Left, kept.Y - half.Y), new Vector2(kept.X + t.Right, kept.Y + half.Y), bay.Min, bay.Max);
            float cost = (onBay ? 10000f : 0f) + Vector2.Distance(kept, t.At);
            if (cost < best)
                (pick, best) = ((kept, t.Align), cost);
        }
        return pick;
    }

    static bool Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X && aMax.X > bMin.X && aMin.Y < bMax.Y && aMax.Y > bMin.Y;
}
