using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// A wheel's tyre and rim, about the X axle through the origin. The rim face looks out toward +X on the right, -X on
/// the left, and both ways on a centred bike wheel. The dark disc behind the spokes belongs to the tyre's mesh.
/// </summary>
internal static class WheelMeshes
{
    public static (Mesh Tyre, Mesh Rim) Build(WheelDesign design, int side, string name)
    {
        var tyre = new MeshBuilder();
        var rim = new MeshBuilder();
        if (side < 0)
        {
            tyre.Push(Vector3.Zero, default, new Vector3(-1, 1, 1));
            rim.Push(Vector3.Zero, default, new Vector3(-1, 1, 1));
        }
        Tyre(tyre, design);
        if (side == 0)
            CentredRim(rim, design);
        else
            OuterRim(rim, tyre, design);
        return (tyre.Build(name + " tyre"), rim.Build(name + " rim"));
    }

    static void Tyre(MeshBuilder b, WheelDesign design)
    {
        float h = design.Width / 2, bead = design.RimRadius * 0.97f;
        float tread = design.Knobbly ? design.Radius - 0.015f : design.Radius;
        float s = design.Round ? design.Width * 0.42f : MathF.Min(0.05f, design.Width * 0.24f);
        float wall = (tread - bead) * 0.5f + bead;
        ReadOnlySpan<Vector2> profile = stackalloc Vector2[]
        {
            new(bead, -h * 0.82f), new(wall, -h - 0.006f), new(tread - s, -h + s * 0.1f), new(tread - s * 0.3f, -h + s * 0.45f),
            new(tread, -h + s), new(tread, h - s), new(tread - s * 0.3f, h - s * 0.45f), new(tread - s, h - s * 0.1f),
            new(wall, h + 0.006f), new(bead, h * 0.82f),
        };
        b.Lathe(Vector3.Zero, Vector3.UnitX, profile, 32, 50f, closed: true);
        if (design.Knobbly)
            Lugs(b, design, tread, h);
    }

    /// <summary>Tread blocks in two staggered rows, standing out to the full radius.</summary>
    static void Lugs(MeshBuilder b, WheelDesign design, float tread, float h)
    {
        int count = (int)MathF.Round(2 * MathF.PI * design.Radius / 0.075f);
        float depth = design.Radius - tread + 0.006f;
        for (int i = 0; i < count; i++)
        {
            float row = i % 2 == 0 ? 1 : -1;
            b.Push(Vector3.Zero, new Vector3(360f * i / count, 0, 0));
            b.Box(new Vector3(row * h * 0.36f, design.Radius - depth / 2, 0), new Vector3(h * 0.8f, depth, 0.042f));
            b.Pop();
        }
    }

    static void OuterRim(MeshBuilder rim, MeshBuilder tyre, WheelDesign design)
    {
        float h = design.Width / 2, r = design.RimRadius;
        // The dark well behind the face, and the face set a little in from the tyre's outer wall.
        tyre.Cylinder(new Vector3(-h * 0.6f, 0, 0), new Vector3(h * 0.2f, 0, 0), r * 0.97f, 28);
        float face = h * 0.5f;
        rim.Tube(new Vector3(face - 0.012f, 0, 0), new Vector3(h * 0.72f, 0, 0), r, r * 0.86f, 32);
        rim.Cylinder(new Vector3(0, 0, 0), new Vector3(face + 0.03f, 0, 0), r * 0.24f, 20);
        rim.Cone(new Vector3(face + 0.03f, 0, 0), new Vector3(face + 0.045f, 0, 0), r * 0.16f, r * 0.1f, 16);
        for (int i = 0; i < 5; i++)
        {
            var at = Around(360f * i / 5 + 36, r * 0.16f, face + 0.03f);
            rim.Cylinder(at, at + new Vector3(0.014f, 0, 0), r * 0.028f, 6, smooth: false);
        }
        switch (design.Style)
        {
            case RimStyle.Steel:
                rim.Cylinder(new Vector3(face - 0.02f, 0, 0), new Vector3(face, 0, 0), r * 0.88f, 32);
                for (int i = 0; i < design.Spokes; i++)
                {
                    var at = Around(360f * i / design.Spokes, r * 0.58f, face + 0.001f);
                    tyre.Cylinder(at - new Vector3(0.004f, 0, 0), at, r * 0.13f, 12);
                }
                break;
            case RimStyle.Twin:
                for (int i = 0; i < design.Spokes; i++)
                    for (int k = -1; k <= 1; k += 2)
                        Spoke(rim, 360f * i / design.Spokes + k * 5f, r, face, new Vector2(r * 0.09f, r * 0.1f));
                break;
            default:
                for (int i = 0; i < design.Spokes; i++)
                    Spoke(rim, 360f * i / design.Spokes, r, face, new Vector2(r * 0.17f, r * 0.12f));
                break;
        }
    }

    /// <summary>A bike rim: a narrow hoop, a hub through both sides and wire or cast spokes in the middle.</summary>
    static void CentredRim(MeshBuilder rim, WheelDesign design)
    {
        float h = design.Width / 2, r = design.RimRadius;
        rim.Tube(new Vector3(-h * 0.75f, 0, 0), new Vector3(h * 0.75f, 0, 0), r, r * 0.88f, 32);
        rim.Cylinder(new Vector3(-h * 1.1f, 0, 0), new Vector3(h * 1.1f, 0, 0), r * 0.16f, 16);
        if (design.Style == RimStyle.Wire)
        {
            for (int i = 0; i < design.Spokes; i++)
            {
                float side = i % 2 == 0 ? 1 : -1;
                var hub = Around(360f * i / design.Spokes, r * 0.12f, side * h * 0.9f);
                var hoop = Around(360f * i / design.Spokes + 25f * side, r * 0.88f, 0);
                rim.Beam(hub, hoop, new Vector2(0.006f, 0.006f), Vector3.UnitX);
            }
            return;
        }
        for (int i = 0; i < design.Spokes; i++)
        {
            float a = 360f * i / design.Spokes;
            rim.Beam(Around(a, r * 0.14f, 0), Around(a + 12f, r * 0.9f, 0), new Vector2(r * 0.14f, design.Width * 0.35f), Vector3.UnitX);
        }
    }

    static void Spoke(MeshBuilder rim, float degrees, float r, float face, Vector2 section) =>
        rim.Beam(Around(degrees, r * 0.2f, face + 0.02f), Around(degrees, r * 0.9f, face - 0.004f), section, Vector3.UnitX);

    /// <summary>A point at an angle about the axle, a distance out from it and along it.</summary>
    static Vector3 Around(float degrees, float radius, float along)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(along, radius * MathF.Cos(a), radius * MathF.Sin(a));
    }
}
