using System.Numerics;

namespace Baywise.Game.Menu;

/// <summary>
/// Where a display spot's camera rig flies for the sensors picker, and where each picker slides.
/// A category names its display spot in the table of categories; the first six have one each, in order.
/// </summary>
public static class CloseUpPoses
{
    public const float SlideSeconds = 1f;

    /// <summary>
    /// Where each display spot's rig flies for the sensors picker. The close-up camera itself is not posed by hand:
    /// it frames the body, its two ends or the near front wheel from the vehicle's own bounds (<see cref="CloseUpFraming"/>).
    /// </summary>
    public static readonly CameraPose[] Sensors =
    {
        new(-3f, 3.73f, 7.5f, 21.746f, -134.8f, -21.246f),
        new(-0.64f, 0.35f, 6.81f, 21.746f, -134.8f, -21.246f),
        new(-0.7f, 5.7f, 7.07f, 28.261f, -123.46f, -12.441f),
        new(-2.03f, 4.85f, 6.17f, 21.061f, 577.948f, -8.266f),
        new(-0.22f, 2.31f, 12.61f, 23.037f, -92.495f, 0f),
        new(-3f, 3.73f, 7.5f, 21.746f, -134.8f, -21.246f),
    };

    public static readonly Vector2 PaintStart = new(0, 1217), PaintEnd = new(-20, -1217);
    public static readonly Vector2 SensorsStart = new(0, 500), SensorsEnd = new(0, -500);

    /// <summary>Where the rims picker starts and ends its slide at each display spot.</summary>
    static readonly (Vector2 Start, Vector2 End)[] RimsSlides =
    {
        (new(0, 500), new(0, -500)), (new(0, 500), new(0, -500)), (new(0, 500), new(0, -500)),
        (new(0, 1217), new(-20, -1217)), (new(0, 1217), new(-20, -1217)), (new(0, 1217), new(0, -500)),
    };

    public static Vector2 RimsStart(int stage) => RimsSlides[stage].Start;

    public static Vector2 RimsEnd(int stage) => RimsSlides[stage].End;
}
