using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>Pieces the cars share: arches cut into a side outline, a glass cabin with roof and pillars, lamps, mirrors.</summary>
internal static class CarParts
{
    /// <summary>Adds, rear to front, the points of a wheel arch rising from the sill line over a wheel.</summary>
    public static void Arch(List<Vector2> outline, float centreZ, float centreY, float radius, float sillY, int steps = 10)
    {
        float s = Math.Clamp((sillY - centreY) / radius, -0.99f, 0.99f);
        float rear = MathF.PI - MathF.Asin(s), front = MathF.Asin(s);
        for (int i = 0; i <= steps; i++)
        {
            float a = rear + (front - rear) * i / steps;
            outline.Add(new Vector2(centreZ + radius * MathF.Cos(a), centreY + radius * MathF.Sin(a)));
        }
    }

    /// <summary>
    /// The glass cabin: windscreen from its base up to the roof's front edge, the roof, and the rear glass down to its
    /// base. Paint roof panel and pillars go over it: A and C along the slopes, and upright ones at
    /// <paramref name="pillarsZ"/> between the side windows.
    /// </summary>
    public static void Cabin(VehicleKit kit, Vector2 screenBase, Vector2 roofFront, Vector2 roofBack, Vector2 rearBase, float width,
        ReadOnlySpan<float> pillarsZ, float pillarWidth = 0.07f)
    {
        var glass = kit.Body[kit.M.Glass];
        var paint = kit.Body[kit.M.Paint];
        glass.Extrude(stackalloc Vector2[]
        {
            screenBase - new Vector2(0.02f, 0.08f), screenBase, roofFront, roofBack, rearBase, rearBase - new Vector2(-0.02f, 0.08f),
        }, width, 0.025f);
        paint.Extrude(stackalloc Vector2[]
        {
            roofBack + new Vector2(-0.01f, -0.035f), roofFront + new Vector2(0.015f, -0.035f),
            roofFront + new Vector2(-0.01f, 0.025f), roofBack + new Vector2(0.02f, 0.025f),
        }, width + 0.035f, 0.02f, 20f);
        float half = width / 2;
        foreach (int s in new[] { -1, 1 })
        {
            float x = s * (half - 0.004f);
            var outward = new Vector3(s, 0, 0);
            paint.Beam(new Vector3(x, screenBase.Y - 0.02f, screenBase.X), new Vector3(x, roofFront.Y, roofFront.X), new Vector2(pillarWidth, 0.05f), outward);
            paint.Beam(new Vector3(x, rearBase.Y - 0.02f, rearBase.X), new Vector3(x, roofBack.Y, roofBack.X), new Vector2(pillarWidth * 1.3f, 0.05f), outward);
            foreach (float z in pillarsZ)
            {
                float t = (z - roofFront.X) / (roofBack.X - roofFront.X);
                float top = roofFront.Y + (roofBack.Y - roofFront.Y) * Math.Clamp(t, 0, 1);
                float bottom = MathF.Max(screenBase.Y, rearBase.Y) - 0.02f;
                paint.Box(new Vector3(x, (top + bottom) / 2, z), new Vector3(0.03f, top - bottom, pillarWidth));
            }
        }
    }

    /// <summary>A flat panel of outline <paramref name="outline"/> (z, y) on both sides of the cabin, covering glass.</summary>
    public static void SidePanels(MeshBuilder b, float halfWidth, float thickness, ReadOnlySpan<Vector2> outline)
    {
        foreach (int s in new[] { -1, 1 })
        {
            b.Push(new Vector3(s * halfWidth, 0, 0));
            b.Extrude(outline, thickness, thickness * 0.3f);
            b.Pop();
        }
    }

    /// <summary>A pair of lamps either side of the middle; the glow sits just proud of the lens.</summary>
    public static void LampPair(VehicleKit kit, Material lens, MeshGroup glow, Material glowMaterial, Vector3 rightLamp, Vector3 size, bool facingForward)
    {
        float ahead = facingForward ? 0.004f : -0.004f;
        foreach (int s in new[] { -1, 1 })
        {
            var c = rightLamp with { X = s * rightLamp.X };
            kit.Body[lens].RoundedBox(c, size, MathF.Min(size.Y, size.X) * 0.3f, 2);
            glow[glowMaterial].RoundedBox(c + new Vector3(0, 0, ahead), size * new Vector3(0.82f, 0.7f, 1f), MathF.Min(size.Y, size.X) * 0.22f, 2);
        }
    }

    /// <summary>A pair of unlit lenses either side of the middle: indicators, reflectors.</summary>
    public static void Lenses(VehicleKit kit, Material lens, Vector3 rightLens, Vector3 size)
    {
        foreach (int s in new[] { -1, 1 })
            kit.Body[lens].RoundedBox(rightLens with { X = s * rightLens.X }, size, MathF.Min(size.Y, size.X) * 0.3f, 1);
    }

    /// <summary>Door mirrors on arms, housings in paint.</summary>
    public static void Mirrors(VehicleKit kit, Vector3 rightMirror, float scale = 1f)
    {
        foreach (int s in new[] { -1, 1 })
        {
            var c = rightMirror with { X = s * rightMirror.X };
            kit.Body[kit.M.Paint].RoundedBox(c, new Vector3(0.17f, 0.11f, 0.09f) * scale, 0.03f * scale, 2);
            kit.Body[kit.M.Glass].Box(c + new Vector3(0, 0, -0.046f * scale), new Vector3(0.14f, 0.085f, 0.004f) * scale);
            kit.Body[kit.M.Trim].Beam(c - new Vector3(s * 0.06f * scale, 0.03f, 0), c - new Vector3(s * 0.16f * scale, 0.04f, -0.03f),
                new Vector2(0.03f, 0.025f) * scale);
        }
    }

    /// <summary>A number plate on the front (+Z) or back face of a bumper.</summary>
    public static void Plate(VehicleKit kit, Vector3 centre, bool front, float width = 0.46f)
    {
        kit.Body[kit.M.Plate].Box(centre, new Vector3(width, 0.11f, 0.012f));
        kit.Body[kit.M.Trim].Box(centre + new Vector3(0, 0, front ? 0.004f : -0.004f), new Vector3(width * 0.7f, 0.035f, 0.012f));
    }

    /// <summary>Four wheels, the front pair on their own steering pivots.</summary>
    public static void FourWheels(VehicleKit kit, WheelDesign front, WheelDesign rear, float frontZ, float rearZ, float frontTrack, float rearTrack)
    {
        foreach (var (name, s) in new[] { ("Left", -1), ("Right", 1) })
        {
            var centre = new Vector3(s * frontTrack / 2, front.Radius, frontZ);
            var pivot = kit.Pivot("Steer" + name, centre);
            kit.Wheel("WheelFront" + name, centre, front, pivot);
        }
        foreach (var (name, s) in new[] { ("Left", -1), ("Right", 1) })
            kit.Wheel("WheelRear" + name, new Vector3(s * rearTrack / 2, rear.Radius, rearZ), rear);
    }

    /// <summary>
    /// A side outline of constant thickness along a line (z, y): the line itself and a copy moved to its left as it is
    /// walked (z right, y up). A canopy walked front to back gets its thickness below.
    /// </summary>
    public static Vector2[] Shell(ReadOnlySpan<Vector2> line, float thickness)
    {
        var outline = new List<Vector2>(line.ToArray());
        for (int i = line.Length - 1; i >= 0; i--)
        {
            var d = Vector2.Normalize(line[Math.Min(i + 1, line.Length - 1)] - line[Math.Max(i - 1, 0)]);
            outline.Add(line[i] + new Vector2(-d.Y, d.X) * thickness);
        }
        return outline.ToArray();
    }

    /// <summary>Black arch mouldings standing out from both sides of the body around a wheel.</summary>
    public static void ArchFlares(MeshBuilder b, float axleZ, float centreY, float innerRadius, float outerRadius, float sillY, float halfWidth, float width)
    {
        var band = new List<Vector2>();
        Arch(band, axleZ, centreY, innerRadius, sillY);
        var outer = new List<Vector2>();
        Arch(outer, axleZ, centreY, outerRadius, sillY);
        outer.Reverse();
        band.AddRange(outer);
        var points = band.ToArray();
        foreach (int s in new[] { -1, 1 })
        {
            b.Push(new Vector3(s * halfWidth, 0, 0));
            b.Extrude(points, width, MathF.Min(0.015f, width * 0.2f), 30f);
            b.Pop();
        }
    }

    /// <summary>Short door handles in a row along both sides.</summary>
    public static void Handles(VehicleKit kit, float halfWidth, float y, ReadOnlySpan<float> zs)
    {
        foreach (int s in new[] { -1, 1 })
            foreach (float z in zs)
                kit.Body[kit.M.Chrome].RoundedBox(new Vector3(s * halfWidth, y, z), new Vector3(0.03f, 0.035f, 0.16f), 0.012f, 1);
    }
}
