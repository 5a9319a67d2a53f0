using System.Numerics;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>A ramp: a concrete slope rising along its heading to its far end's wall, with yellow edge lines and ridges across it for grip.</summary>
internal static class RampShape
{
    public static void Draw(LevelKit kit, MaterialBatch into, PropFootprint f, LevelProp prop)
    {
        float rise = Ramps.Rise(prop), l = f.Length, w = f.Width;
        // The engine's wedge is tall at its back (-Z): turned round, it rises toward the ramp's far end (+Z).
        kit.Solid(into, Concrete).Wedge(new Vector3(0, rise / 2, 0), new Vector3(w, rise, l), new Vector3(0, 180, 0));
        float slope = MathF.Atan2(rise, l) * 180f / MathF.PI, run = MathF.Sqrt(l * l + rise * rise);
        foreach (int s in new[] { -1, 1 })
            kit.Solid(into, LineYellow).Box(new Vector3(s * (w / 2 - 0.12f), rise / 2 + 0.02f, 0), new Vector3(0.12f, 0.02f, run), new Vector3(-slope, 0, 0));
        int ridges = Math.Max(2, (int)(l / 0.8f));
        for (int i = 1; i < ridges; i++)
        {
            float z = -l / 2 + l * i / ridges;
            kit.Solid(into, DarkGrey).Box(new Vector3(0, rise * (z / l + 0.5f) + 0.015f, z), new Vector3(w - 0.5f, 0.03f, 0.08f), new Vector3(-slope, 0, 0));
        }
    }
}
