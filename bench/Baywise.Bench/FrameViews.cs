using System.Numerics;
using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Bench;

/// <summary>The views of a frame as the renderer draws them: the main camera over the whole window, then each inset in its own part of it.</summary>
internal static class FrameViews
{
    public static void ForEach(Scene scene, Vector2 size, Action<Camera, Rectangle, bool> view)
    {
        if (Camera.Main(scene) is { } main)
            view(main, new Rectangle(0, 0, size.X, size.Y), false);
        var insets = new List<Camera>();
        Camera.Insets(scene, insets);
        foreach (var inset in insets)
        {
            var v = inset.Viewport;
            int x = (int)(v.X * size.X), y = (int)(v.Y * size.Y), w = (int)(v.Z * size.X), h = (int)(v.W * size.Y);
            if (w >= 2 && h >= 2)
                view(inset, new Rectangle(x, y, w, h), true);
        }
    }
}
