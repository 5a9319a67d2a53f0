using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// A perspective view from its object along local +Z. The shown full-screen camera with the highest depth draws
/// the scene; inset cameras draw over it in their own part of the screen.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// When the screen is narrower than this shape (width over height), the view opens upward and downward so that
    /// it is still as wide as this shape would show it: the garage's turntable keeps a limousine whole in a 4:3
    /// window. 0 keeps the field of view as it is set.
    /// </summary>
    public float KeepWidthOfAspect { get; set; }

    /// <summary>The vertical field of view, in degrees, drawn on a screen of this shape.</summary>
    public float VerticalFieldOfView(float aspect)
    {
        if (KeepWidthOfAspect <= 0f || !(aspect > 0f) || aspect >= KeepWidthOfAspect)
            return FieldOfView;
        float half = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f) * KeepWidthOfAspect / aspect;
        return MathF.Min(2f * MathF.Atan(half) * 180f / MathF.PI, 120f);
    }
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 500f;
    public int Depth { get; set; }

    /// <summary>
    /// Where on the screen the camera draws, as fractions of it (x, y from the top left, width, height). A camera
    /// with less than the full screen is an inset, such as a rear-view mirror, drawn over the main view.
    /// </summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    public bool IsInset => Viewport != new Vector4(0, 0, 1, 1);

    /// <summary>Shown, enabled inset cameras, lowest depth first.</summary>
    public static void Insets(Scene scene, List<Camera> into)
    {
        into.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            CollectInsets(roots[i], into);
        into.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    static void CollectInsets(GameObject go, List<Camera> into)
    {
        if (!go.ActiveInHierarchy)
            return;
        if (go.GetComponent<Camera>() is { Enabled: true, IsInset: true } cam)
            into.Add(cam);
        for (int i = 0; i < go.ChildCount; i++)
            CollectInsets(go.GetChild(i), into);
    }

    /// <summary>The camera a scene draws with: the highest depth among shown, enabled cameras.</summary>
    public static Camera? Main(Scene scene)
    {
        Camera? best = null;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            best = Pick(roots[i], best);
        return best;
    }

    static Camera? Pick(GameObject go, Camera? best)
    {
        if (!go.ActiveInHierarchy)
            return best;
        if (go.GetComponent<Camera>() is { Enabled: true, IsInset: false } cam && (best == null || cam.Depth > best.Depth))
            best = cam;
        for (int i = 0; i < go.ChildCount; i++)
            best = Pick(go.GetChild(i), best);
        return best;
    }
}
