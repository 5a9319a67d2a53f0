using System.Numerics;

namespace Baywise.Game.Workshop;

/// <summary>
/// The workshop's view of the ground: a camera straight down, north up the screen and east to the right, placed
/// so the whole ground (with a margin) fills the part of the window between the editor's panels. The same numbers
/// turn a pointer position back into a place on the ground, so what is clicked is what is drawn there.
/// </summary>
public readonly record struct PlanFraming(Vector2 Centre, float Height, float FieldOfView, float MetresPerPixel, Vector2 Screen)
{
    public const float FieldOfViewDegrees = 30f, Margin = 2f;

    /// <param name="screen">The window in pixels.</param>
    /// <param name="map">The part of the window the ground is shown in: top-left corner and size, in pixels.</param>
    /// <param name="ground">The ground's width (x) and depth (z) in metres; it is centred on the origin.</param>
    public static PlanFraming Fit(Vector2 screen, (Vector2 Min, Vector2 Size) map, Vector2 ground)
    {
        var room = Vector2.Max(map.Size, new Vector2(1));
        var wanted = ground + new Vector2(Margin * 2);
        float metresPerPixel = MathF.Max(wanted.X / room.X, wanted.Y / room.Y);
        float height = metresPerPixel * MathF.Max(screen.Y, 1) / 2f / MathF.Tan(FieldOfViewDegrees * MathF.PI / 360f);
        // The camera looks at the window's centre; the ground's centre must land at the map's.
        var offset = map.Min + map.Size / 2 - screen / 2;
        var centre = new Vector2(-offset.X * metresPerPixel, offset.Y * metresPerPixel);
        return new PlanFraming(centre, height, FieldOfViewDegrees, metresPerPixel, screen);
    }

    public Vector2 ToGround(Vector2 pixel) =>
        Centre + new Vector2((pixel.X - Screen.X / 2) * MetresPerPixel, (Screen.Y / 2 - pixel.Y) * MetresPerPixel);

    public Vector2 ToScreen(Vector2 ground)
    {
        var d = (ground - Centre) / MetresPerPixel;
        return new Vector2(Screen.X / 2 + d.X, Screen.Y / 2 - d.Y);
    }
}
