namespace Baywise.Engine;

/// <summary>A perspective view from its object along local +Z. The shown camera with the highest depth draws the scene.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 500f;
    public int Depth { get; set; }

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
        if (go.GetComponent<Camera>() is { Enabled: true } cam && (best == null || cam.Depth > best.Depth))
            best = cam;
        for (int i = 0; i < go.ChildCount; i++)
            best = Pick(go.GetChild(i), best);
        return best;
    }
}
