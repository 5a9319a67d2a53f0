using Baywise.Engine;
using Baywise.Game.Progress;

namespace Baywise.Game.Art;

/// <summary>
/// The paint and rims materials of each vehicle for the whole run: the garage repaints them, and the vehicle driven
/// in a level is drawn with the very same materials, so it shows the player's choice. The first build of a vehicle
/// dresses them in the look kept from earlier runs (<see cref="VehicleLook"/>).
/// </summary>
public static class Livery
{
    static readonly Dictionary<(int, int), (Material Paint, Material Rims)> Shared = new();

    /// <summary>Makes a freshly built vehicle use the run's materials for its kind (the first build provides them).</summary>
    public static void Adopt(VehicleModel model, int mode, int variant, out Material paint, out Material rims, VehicleLook? look = null)
    {
        lock (Shared)
        {
            if (!Shared.TryGetValue((mode, variant), out var shared))
            {
                shared = (model.Paint, model.Rims);
                Shared[(mode, variant)] = shared;
                Dress(model, mode, look ?? VehicleLook.Own);
            }
            paint = shared.Paint;
            rims = shared.Rims;
            if (!ReferenceEquals(shared.Paint, model.Paint) || !ReferenceEquals(shared.Rims, model.Rims))
                Swap(model.Root, model.Paint, model.Rims, shared.Paint, shared.Rims);
        }
    }

    /// <summary>Puts a look's paint and rims on a vehicle's own materials; item 0 of each is the vehicle's own.</summary>
    static void Dress(VehicleModel model, int mode, VehicleLook look)
    {
        if (VehicleModes.Find(mode) is not { } m)
            return;
        if (look.Paint > 0 && look.Paint < m.Paints.Count)
            model.Paint.Color = Rgba.FromHex(m.Paints[look.Paint]);
        if (m.RimsByTexture)
        {
            // These modes change rims by texture, so the material's own colour stays white under it.
            model.Rims.Color = Rgba.White;
            model.Rims.MainTexture = RimFinishes.Textures[Math.Clamp(look.Rims, 0, RimFinishes.Textures.Length - 1)];
        }
        else if (look.Rims > 0 && look.Rims < GarageCatalog.RimColours.Length)
            model.Rims.Color = Rgba.FromHex(GarageCatalog.RimColours[look.Rims]);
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
