using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Art;

/// <summary>The overhead camera: straight down on the ground's centre from the level's top view height, north up the screen.</summary>
internal static class TopView
{
    public const float Aspect = 16f / 9f;

    /// <summary>Drawn over a follow camera (depth 0) while it is shown.</summary>
    public const int Depth = 5;

    /// <summary>Room round the ground, in metres, so its edge kerbs show too.</summary>
    public const float Margin = 1.5f;

    public static GameObject Build(GameObject root, LevelData level)
    {
        var go = root.Scene.CreateObject("TopViewCamera", root);
        go.Transform.LocalPosition = new Vector3(0, level.TopViewHeight, 0);
        go.Transform.LocalRotation = EulerMath.FromEuler(90, 0, 0);
        go.AddComponent(new Camera
        {
            FieldOfView = FieldOfView(level, Aspect),
            Near = MathF.Max(0.3f, level.TopViewHeight * 0.02f),
            Far = level.TopViewHeight + 60f,
            Depth = Depth,
        });
        go.SetActive(false);
        return go;
    }

    /// <summary>The vertical field of view, in degrees, that fits the whole ground at this aspect ratio.</summary>
    public static float FieldOfView(LevelData level, float aspect)
    {
        float halfDepth = level.Depth / 2 + Margin, halfWidth = level.Width / 2 + Margin;
        float needed = MathF.Max(halfDepth, halfWidth / aspect);
        float height = MathF.Max(level.TopViewHeight, 1f);
        return Math.Clamp(2f * MathF.Atan(needed / height) * 180f / MathF.PI, 5f, 150f);
    }
}
