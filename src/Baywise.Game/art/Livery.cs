using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The paint and rims materials of each vehicle for the whole run: the garage repaints them, and the vehicle driven
/// in a level is drawn with the very same materials, so it shows the player's choice. Nothing of it is saved.
/// </summary>
public static class Livery
{
    static readonly Dictionary<(int, int), (Material Paint, Material Rims)> Shared = new();

    /// <summary>Makes a freshly built vehicle use the run's materials for its kind (the first build provides them).</summary>
    public static void Adopt(VehicleModel model, int mode, int variant, out Material paint, out Material rims)
    {
        lock (Shared)
        {
            if (!Shared.TryGetValue((mode, variant), out var shared))
            {
                shared = (model.Paint, model.Rims);
                Shared[(mode, variant)] = shared;
            }
            paint = shared.Paint;
            rims = shared.Rims;
            if (!ReferenceEquals(shared.Paint, model.Paint) || !ReferenceEquals(shared.Rims, model.Rims))
                Swap(model.Root, model.Paint, model.Rims, shared.Paint, shared.Rims);
        }
    }

    public static bool Has(int mode, int variant)
    {
        lock (Shared)
            return Shared.ContainsKey((mode, variant));
    }

    /// <summary>A new run of the game starts from the vehicles' own colours.</summary>
    public static void Forget()
    {
        lock (Shared)
            Shared.Clear();
    }

    static void Swap(GameObject go, Material oldPaint, Material oldRims, Material paint, Material rims)
    {
        if (go.GetComponent<MeshRenderer>() is { } renderer)
        {
            var materials = renderer.Materials;
            for (int i = 0; i < materials.Length; i++)
            {
                if (ReferenceEquals(materials[i], oldPaint)) materials[i] = paint;
                else if (ReferenceEquals(materials[i], oldRims)) materials[i] = rims;
            }
        }
        for (int i = 0; i < go.ChildCount; i++)
            Swap(go.GetChild(i), oldPaint, oldRims, paint, rims);
    }
}
