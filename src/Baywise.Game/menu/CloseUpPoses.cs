using System.Numerics;

namespace Baywise.Game.Menu;

/// <summary>
/// Where a display spot's camera rig flies for each picker (paint, sensors, rims), and where each picker slides.
/// A category names its display spot in the table of categories; the first six have one each, in order.
/// </summary>
public static class CloseUpPoses
{
    public const float SlideSeconds = 1f;

    /// <summary>Indexed [display spot][picker kind]: 0 paint, 1 sensors, 2 rims.</summary>
    public static readonly CameraPose[][] Poses =
    {
        new CameraPose[] { new(-3.6f, 3.81f, 7.47f, 2.282f, 992.139f, 8.31f), new(-3f, 3.73f, 7.5f, 21.746f, -134.8f, -21.246f), new(-5.74f, 3.91f, 9.74f, -12.959f, -90.119f, 8.523f) },
        new CameraPose[] { new(-5.9f, -1.31f, 9.57f, 6.429f, -85.752f, 5.413f), new(-0.64f, 0.35f, 6.81f, 21.746f, -134.8f, -21.246f), new(-7.61f, -2.69f, 11.26f, -1.199f, -86.051f, 0f) },
        new CameraPose[] { new(-1.05f, 5.64f, 7.15f, 16.02f, -12.38f, -12.42f), new(-0.7f, 5.7f, 7.07f, 28.261f, -123.46f, -12.441f), new(-1.9f, 4.75f, 8.2f, 0f, 603.72f, 0f) },
        new CameraPose[] { new(-2.22f, 5.08f, 5.49f, -2.664f, 607.701f, 3.352f), new(-2.03f, 4.85f, 6.17f, 21.061f, 577.948f, -8.266f), new(-4.3f, 4.62f, 5.35f, -1.36f, 587.769f, 4.06f) },
        new CameraPose[] { new(-0.21f, 0.92f, 6.44f, 14.581f, -43.999f, 0f), new(-0.22f, 2.31f, 12.61f, 23.037f, -92.495f, 0f), new(-8.3f, 0.9f, 9.79f, -2.71f, -67.388f, 1.172f) },
        new CameraPose[] { new(-3.6f, 3.81f, 7.47f, 2.282f, 992.139f, 8.31f), new(-3f, 3.73f, 7.5f, 21.746f, -134.8f, -21.246f), new(-5.74f, 3.91f, 9.74f, -12.959f, -90.119f, 8.523f) },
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
