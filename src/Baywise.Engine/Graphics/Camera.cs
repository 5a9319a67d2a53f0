using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// A perspective view from its object along local +Z. The shown full-screen camera with the highest depth draws
/// the scene; inset cameras draw over it in their own part of the screen.
/// </summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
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
