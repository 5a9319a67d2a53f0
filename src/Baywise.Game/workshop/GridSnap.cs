using System.Numerics;

namespace Baywise.Game.Workshop;

/// <summary>
/// Where a placed thing lands: on a half-metre grid and at whole steps of 15 degrees, unless the player holds the
/// free-placement key, when it goes exactly where the pointer is (to a centimetre, as the level files write it).
/// </summary>
public static class GridSnap
{
    public const float Step = 0.5f, HeadingStep = 15f, FreeStep = 0.01f;

    public static Vector2 Point(Vector2 at, bool free)
    {
        float step = free ? FreeStep : Step;
        return new Vector2(Round(at.X, step), Round(at.Y, step));
    }

    public static float Heading(float heading, bool free) => DraftEdits.Turn(free ? Round(heading, 1f) : Round(heading, HeadingStep));

    static float Round(float value, float step) => MathF.Round(value / step) * step;
}
