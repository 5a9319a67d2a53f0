using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Art;

/// <summary>
/// The overhead camera: straight down, north up the screen, framed on the course (the start, every route point and
/// the finish bay, with room round them) rather than on the whole ground, and no higher than the level's top view
/// height; lit evenly by <see cref="TopViewLight"/>.
/// </summary>
internal static class TopView
{
    public const float Aspect = 16f / 9f;

    /// <summary>Drawn over a follow camera (depth 0) while it is shown.</summary>
    public const int Depth = 5;

    /// <summary>Room round the ground, in metres, so its edge kerbs show too.</summary>
    public const float Margin = 1.5f;

    /// <summary>Room round the course, in metres: enough for the vehicle and what it passes close by.</summary>
    public const float CourseMargin = 6f;

    /// <summary>The field of view the camera keeps when it can come down low enough; wider only where it may not.</summary>
    public const float PreferredFieldOfView = 40f;

    public const float MinHeight = 12f;

    public static GameObject Build(GameObject root, LevelData level)
    {
        var go = root.Scene.CreateObject("TopViewCamera", root);
        go.AddComponent(new Camera { Depth = Depth });
        Frame(go, level);
        go.SetActive(false);
        return go;
    }

    /// <summary>Places <paramref name="go"/>'s camera (made if missing) over the level's course.</summary>
    public static void Frame(GameObject go, LevelData level)
    {
        var (centre, height, fov) = Framing(level, Aspect);
        go.Transform.LocalPosition = new Vector3(centre.X, height, centre.Y);
        go.Transform.LocalRotation = EulerMath.FromEuler(90, 0, 0);
        var camera = go.GetComponent<Camera>() ?? go.AddComponent(new Camera { Depth = Depth });
        camera.FieldOfView = fov;
        camera.Near = MathF.Max(0.3f, height * 0.02f);
        // The distance haze thins as the far plane recedes: from overhead the course should read clear, not hazy.
        camera.Far = height * 6f + 200f;
        if (go.GetComponent<TopViewLight>() == null)
            go.AddComponent<TopViewLight>();
    }

    /// <summary>The course's box on the ground (x, z), grown by <see cref="CourseMargin"/> and kept on the ground.</summary>
    public static (Vector2 Min, Vector2 Max) Course(LevelData level)
    {
        var points = new List<Vector2> { new(level.Start.X, level.Start.Z) };
        points.AddRange(Enumerable.Range(0, 4).Select(GroundBox.Of(level.Finish).Corner));
        points.AddRange(level.Route.Select(p => new Vector2(p.X, p.Z)));
        var min = points.Aggregate(Vector2.Min) - new Vector2(CourseMargin);
        var max = points.Aggregate(Vector2.Max) + new Vector2(CourseMargin);
        var half = new Vector2(level.Width / 2 + Margin, level.Depth / 2 + Margin);
        return (Vector2.Max(min, -half), Vector2.Min(max, half));
    }

    /// <summary>Where the camera stands over the course, how high, and its vertical field of view in degrees.</summary>
    public static (Vector2 Centre, float Height, float FieldOfView) Framing(LevelData level, float aspect)
    {
        var (min, max) = Course(level);
        var centre = (min + max) / 2;
        float needed = MathF.Max((max.Y - min.Y) / 2, (max.X - min.X) / 2 / aspect);
        float height = Math.Clamp(needed / MathF.Tan(PreferredFieldOfView * MathF.PI / 360f), MinHeight, MathF.Max(MinHeight, level.TopViewHeight));
        float fov = Math.Clamp(2f * MathF.Atan(needed / height) * 180f / MathF.PI, 5f, 150f);
        return (centre, height, fov);
    }
}
