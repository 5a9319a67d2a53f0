using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>
/// Where the garage's close-up camera stands to show a part (the body for paint, a wheel for rims): looking at the
/// part from a given side, as close as lets every corner of the part's box fall inside the screen rectangle the
/// panels leave free, with the part centred in that rectangle. Worked out from the part's bounds, the camera's
/// field of view and the window's shape, so it holds for every vehicle at every window shape.
/// </summary>
public static class CloseUpFraming
{
    /// <summary>Share of the free rectangle's width and height the part may take.</summary>
    public const float Fill = 0.85f;

    /// <summary>The screen left free by the garage's panels, as fractions of the window (x right, y down): left, top, right, bottom.</summary>
    public static Vector4 FreeScreen(Vector2 screen)
    {
        // The interface scales with the window's height (1080 units): the top bar and the Done button take
        // about 150 and 170 units, the picker column with its margins 420 from the right edge.
        float unit = screen.Y / 1080f;
        return new Vector4(20f * unit / screen.X, 150f / 1080f, 1f - 420f * unit / screen.X, 1f - 170f / 1080f);
    }

    /// <summary>
    /// The camera's position and the point it looks at, so that the box (<paramref name="min"/> to
    /// <paramref name="max"/> in the frame <paramref name="toWorld"/>, the part's own) lands inside <paramref name="free"/>.
    /// </summary>
    public static (Vector3 Camera, Vector3 Aim) Frame(Vector3 min, Vector3 max, Matrix4x4 toWorld, Vector3 fromSide, float fieldOfView, float aspect, Vector4 free)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] = Vector3.Transform(Corner(min, max, i), toWorld);
        var centre = Vector3.Transform((min + max) * 0.5f, toWorld);
        var back = Vector3.Normalize(fromSide);
        float tanY = MathF.Tan(fieldOfView * MathF.PI / 360f), tanX = tanY * aspect;
        // The free rectangle's centre, as an angle off the view's middle.
        float cx = free.X + free.Z - 1f, cy = 1f - (free.Y + free.W);
        float far = Vector3.Distance(corners[0], corners[7]) * 0.5f / (MathF.Min(free.Z - free.X, free.W - free.Y) * Fill * tanY) + 0.5f;
        (Vector3, Vector3) At(float d)
        {
            var camera = centre + back * d;
            var turn = EulerMath.LookRotation(centre - camera);
            var right = Vector3.Transform(Vector3.UnitX, turn);
            var up = Vector3.Transform(Vector3.UnitY, turn);
            return (camera, centre - right * (cx * d * tanX) - up * (cy * d * tanY));
        }
        // From well out, in until the box would no longer fit; the closest that fits.
        float best = far * 2.5f;
        bool fitted = false;
        for (float d = best; d > 0.3f; d *= 0.97f)
        {
            var (camera, aim) = At(d);
            if (Fits(corners, camera, aim, tanX, tanY, free))
                (best, fitted) = (d, true);
            else if (fitted)
                break;
        }
        return At(best);
    }

    /// <summary>Where a point falls on the screen (fractions, x right, y down) for a camera at <paramref name="camera"/> looking at <paramref name="aim"/>; null behind it.</summary>
    public static Vector2? Project(Vector3 point, Vector3 camera, Vector3 aim, float tanX, float tanY)
    {
        var local = Vector3.Transform(point - camera, Quaternion.Conjugate(EulerMath.LookRotation(aim - camera)));
        if (local.Z <= 0.05f)
            return null;
        return new Vector2((local.X / (local.Z * tanX) + 1f) * 0.5f, (1f - local.Y / (local.Z * tanY)) * 0.5f);
    }

    public static Vector3 Corner(Vector3 min, Vector3 max, int i) =>
        new((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);

    static bool Fits(ReadOnlySpan<Vector3> corners, Vector3 camera, Vector3 aim, float tanX, float tanY, Vector4 free)
    {
        foreach (var corner in corners)
            if (Project(corner, camera, aim, tanX, tanY) is not { } p || p.X < free.X || p.X > free.Z || p.Y < free.Y || p.Y > free.W)
                return false;
        return true;
    }
}
