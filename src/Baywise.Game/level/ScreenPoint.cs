using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>Where a point of the world falls on the window for a camera, as the renderer draws it: pixels, origin top left, y down.</summary>
public static class ScreenPoint
{
    /// <summary>The pixel a world point lands on, or null when it lies behind the camera.</summary>
    public static Vector2? Of(Camera camera, Vector3 world, Vector2 screen)
    {
        var local = Vector3.Transform(world - camera.Transform.Position, Quaternion.Conjugate(camera.Transform.Rotation));
        if (local.Z <= 0.05f)
            return null;
        float aspect = screen.X / MathF.Max(1f, screen.Y);
        float tanY = MathF.Tan(camera.VerticalFieldOfView(aspect) * MathF.PI / 360f), tanX = tanY * aspect;
        return new Vector2((local.X / (local.Z * tanX) + 1f) * 0.5f * screen.X, (1f - local.Y / (local.Z * tanY)) * 0.5f * screen.Y);
    }
}
