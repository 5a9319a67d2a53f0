using System.Numerics;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// Paint on the ground, a few millimetres proud of it: parking bays, arrows and lane lines. A bay is open at its
/// -Z end, the way a vehicle heading along it drives in; an arrow points along +Z.
/// </summary>
internal static class MarkingShapes
{
    public const float Lift = 0.012f, LineWidth = 0.12f, BayWidth = 2.6f, ArrowLength = 2.6f, ArrowWidth = 1.1f;
    const float Thick = 0.006f;

    static int Paint(int variant) => Math.Abs(variant) % 2 == 1 ? LineYellow : LineWhite;

    public static (float Length, float Width) BaySize(PropFootprint f) => (f.Length, f.Width > 0 ? f.Width : BayWidth);

    /// <summary>Two side lines and the end line of a bay.</summary>
    public static void BayLines(LevelKit kit, MaterialBatch into, PropFootprint f, int variant)
    {
        var (length, width) = BaySize(f);
        var b = kit.Solid(into, Paint(variant));
        foreach (int s in new[] { -1, 1 })
            b.Box(new Vector3(s * (width - LineWidth) / 2, Lift, 0), new Vector3(LineWidth, Thick, length));
        b.Box(new Vector3(0, Lift, (length - LineWidth) / 2), new Vector3(width - 2 * LineWidth, Thick, LineWidth));
    }

    /// <summary>A straight arrow: shaft and head.</summary>
    public static void Arrow(LevelKit kit, MaterialBatch into, int variant)
    {
        var b = kit.Solid(into, Paint(variant));
        float half = ArrowLength / 2, head = ArrowLength * 0.4f, shaft = ArrowWidth * 0.26f;
        b.Box(new Vector3(0, Lift, -head / 2), new Vector3(shaft, Thick, ArrowLength - head));
        // The head's outline lies in (z, -x) once the extrusion across X is turned to stand up along Y.
        b.Push(new Vector3(0, Lift, 0), new Vector3(0, 0, 90));
        b.Extrude(stackalloc Vector2[] { new(half - head, -ArrowWidth / 2), new(half, 0), new(half - head, ArrowWidth / 2) }, Thick);
        b.Pop();
    }

    /// <summary>A dashed white centre line, a solid yellow line (variant 1) or a double yellow one (variant 2).</summary>
    public static void LaneLine(LevelKit kit, MaterialBatch into, PropFootprint f, int variant)
    {
        float width = f.Width > 0 ? f.Width : variant % 3 == 2 ? 0.34f : LineWidth;
        switch (Math.Abs(variant) % 3)
        {
            case 1:
                kit.Solid(into, LineYellow).Box(new Vector3(0, Lift, 0), new Vector3(width, Thick, f.Length));
                break;
            case 2:
                foreach (int s in new[] { -1, 1 })
                    kit.Solid(into, LineYellow).Box(new Vector3(s * width * 0.35f, Lift, 0), new Vector3(width * 0.3f, Thick, f.Length));
                break;
            default:
                int dashes = Math.Max(1, (int)MathF.Round((f.Length + 1.2f) / 3f));
                float dash = (f.Length - (dashes - 1) * 1.2f) / dashes;
                for (int i = 0; i < dashes; i++)
                    kit.Solid(into, LineWhite).Box(new Vector3(0, Lift, -f.Length / 2 + dash / 2 + i * (dash + 1.2f)), new Vector3(width, Thick, dash));
                break;
        }
    }
}
