using System.Numerics;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// A building in the level: a block of the footprint's size, a storey of 3.2 m for every step of its variant, with
/// rows of windows on every face, a darker plinth, a parapet and a flat roof. It is solid where it is drawn.
/// </summary>
internal static class BuildingShape
{
    public static void Draw(LevelKit kit, MaterialBatch into, PropFootprint f, LevelProp prop)
    {
        var (body, trim) = kit.Theme switch
        {
            "waterfront" => (Stone, Concrete),
            "farm" => (BarnRed, Cream),
            "market" => (Plaster, Terracotta),
            "hotel" => (Cream, Stone),
            "yard" => (Steel, DarkGrey),
            _ => (Concrete, Charcoal),
        };
        // Everything stays inside the footprint and under the height, so what is seen is what is hit.
        float h = PropFootprints.HeightOf(prop), w = f.Width, l = f.Length;
        kit.Solid(into, body).Box(new Vector3(0, (h - 0.4f) / 2, 0), new Vector3(w - 0.1f, h - 0.4f, l - 0.1f));
        kit.Solid(into, trim).Box(new Vector3(0, 0.3f, 0), new Vector3(w, 0.6f, l));
        kit.Solid(into, trim).Box(new Vector3(0, h - 0.2f, 0), new Vector3(w, 0.4f, l));
        kit.Solid(into, DarkGrey).Box(new Vector3(0, h - 0.3f, 0), new Vector3(w - 0.4f, 0.22f, l - 0.4f));
        int storeys = prop.Variant + 1;
        for (int s = 0; s < storeys; s++)
        {
            float y = s * PropFootprints.Storey + (s == 0 ? 1.5f : 1.7f);
            float height = s == 0 ? 1.9f : 1.4f;
            Windows(kit, into, l, w / 2 - 0.05f, 90f, y, height);
            Windows(kit, into, w, l / 2 - 0.05f, 0f, y, height);
        }
    }

    /// <summary>Windows along both faces of one axis of the block, 2.4 m apart, a little proud of the wall.</summary>
    static void Windows(LevelKit kit, MaterialBatch into, float faceLength, float offset, float yaw, float y, float height)
    {
        int count = Math.Max(1, (int)(faceLength / 2.4f));
        float step = faceLength / count;
        foreach (int side in new[] { -1, 1 })
            for (int i = 0; i < count; i++)
            {
                float along = -faceLength / 2 + step * (i + 0.5f);
                var at = yaw == 0f ? new Vector3(along, y, side * offset) : new Vector3(side * offset, y, along);
                var size = yaw == 0f ? new Vector3(step * 0.55f, height, 0.08f) : new Vector3(0.08f, height, step * 0.55f);
                kit.Solid(into, Glass).Box(at, size);
            }
    }
}
