using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The large off-road SUV, about 4.8 m long and 1.9 m tall: upright and boxy on chunky tyres, a spare wheel on the
/// tail door and a roof rack. The XL is a long-wheelbase one with three side windows and side steps; the Trail one
/// sits higher with a snorkel, a bull bar and a light bar on its rack.
/// </summary>
internal static class SuvBuilder
{
    const float HalfWidth = 0.95f, Sill = 0.5f;

    public static VehicleModel Build(Scene scene, int variant)
    {
        var (name, paint, rims) = variant switch
        {
            1 => ("Ridgeback XL", Rgba.FromHex(0xA9AEB5), Rgba.FromHex(0xD0D3D8)),
            2 => ("Ridgeback Trail", Rgba.FromHex(0xE06A1B), Rgba.FromHex(0x2A2B2E)),
            _ => ("Ridgeback", Rgba.FromHex(0x2F5D3A), Rgba.FromHex(0xE8E8E4)),
        };
        var kit = new VehicleKit(scene, name, new VehicleMaterials(name, paint, Rgba.FromHex(0x26282B), rims));
        bool xl = variant == 1;
        float lift = variant == 2 ? 0.06f : 0f;
        float front = xl ? 2.45f : 2.37f, rear = xl ? -2.55f : -2.36f;
        float frontAxle = xl ? 1.5f : 1.45f, rearAxle = xl ? -1.62f : -1.4f;
        var wheel = variant switch
        {
            1 => new WheelDesign(0.39f, 0.26f, 0.24f, 6, RimStyle.Twin),
            2 => new WheelDesign(0.42f, 0.3f, 0.22f, 6, RimStyle.Steel, true),
            _ => new WheelDesign(0.39f, 0.28f, 0.22f, 6, RimStyle.Steel, true),
        };

        Shell(kit, front, rear, frontAxle, rearAxle, wheel.Radius, lift, xl);
        Ends(kit, front, rear, lift, xl);
        Rack(kit, front, rear, lift, variant == 2);
        kit.SpareWheel(wheel with { Knobbly = false }, new Vector3(0, 1.08f + lift, rear - 0.17f), new Vector3(0, 90, 0));
        kit.Body[kit.M.Trim].Cylinder(new Vector3(0, 1.08f + lift, rear - 0.03f), new Vector3(0, 1.08f + lift, rear - 0.08f), 0.1f, 12);
        if (xl)
            foreach (int s in new[] { -1, 1 })
                kit.Body[kit.M.Trim].RoundedBox(new Vector3(s * (HalfWidth + 0.06f), 0.42f, (frontAxle + rearAxle) / 2),
                    new Vector3(0.16f, 0.05f, frontAxle - rearAxle - 1.05f), 0.02f, 1);
        if (variant == 2)
            Trail(kit, front, lift);
        CarParts.FourWheels(kit, wheel, wheel, frontAxle, rearAxle, 1.64f, 1.64f);
        return kit.Finish(paint);
    }

    static void Shell(VehicleKit kit, float front, float rear, float frontAxle, float rearAxle, float radius, float lift, bool xl)
    {
        var outline = new List<Vector2> { new(rear + 0.06f, Sill + 0.04f), new(rear + 0.16f, Sill) };
        CarParts.Arch(outline, rearAxle, radius - lift, radius + 0.08f, Sill);
        CarParts.Arch(outline, frontAxle, radius - lift, radius + 0.08f, Sill);
        outline.AddRange(new Vector2[]
        {
            new(front - 0.15f, Sill), new(front - 0.04f, 0.56f), new(front, 0.82f), new(front - 0.02f, 1.05f), new(front - 0.16f, 1.13f),
            new(1.05f, 1.2f), new(rear + 0.1f, 1.22f), new(rear + 0.01f, 1.17f), new(rear, 0.62f),
        });
        kit.Body[kit.M.Paint].Extrude(outline.Select(p => p + new Vector2(0, lift)).ToArray(), HalfWidth * 2, 0.06f, 25f);

        var up = new Vector2(0, lift);
        float roofBack = rear + 0.12f;
        ReadOnlySpan<float> pillars = xl ? stackalloc float[] { -0.1f, -1.35f } : stackalloc float[] { -0.15f };
        CarParts.Cabin(kit, new Vector2(1.05f, 1.19f) + up, new Vector2(0.42f, 1.8f) + up, new Vector2(roofBack, 1.82f) + up,
            new Vector2(rear + 0.03f, 1.21f) + up, 1.72f, pillars, 0.09f);
        // A wide rear pillar between the last side window and the tail.
        CarParts.SidePanels(kit.Body[kit.M.Paint], 0.865f, 0.03f, stackalloc Vector2[]
        {
            new Vector2(rear + 0.55f, 1.17f) + up, new Vector2(rear + 0.55f, 1.8f) + up, new Vector2(roofBack, 1.81f) + up, new Vector2(rear + 0.03f, 1.17f) + up,
        });

        var trim = kit.Body[kit.M.Trim];
        foreach (float axle in new[] { frontAxle, rearAxle })
            CarParts.ArchFlares(trim, axle, radius, radius + 0.08f, radius + 0.17f, Sill + lift, HalfWidth + 0.02f, 0.1f);
        foreach (int s in new[] { -1, 1 })
            trim.Box(new Vector3(s * (HalfWidth + 0.01f), Sill + 0.06f + lift, (frontAxle + rearAxle) / 2),
                new Vector3(0.05f, 0.12f, frontAxle - rearAxle - 2 * (radius + 0.15f)));
        var handles = xl ? stackalloc float[] { 0.45f, -0.75f } : stackalloc float[] { 0.4f, -0.8f };
        CarParts.Handles(kit, HalfWidth + 0.005f, 1.1f + lift, handles);
        CarParts.Mirrors(kit, new Vector3(1.0f, 1.3f + lift, 0.9f), 1.2f);
    }

    static void Ends(VehicleKit kit, float front, float rear, float lift, bool xl)
    {
        var trim = kit.Body[kit.M.Trim];
        var chrome = kit.Body[xl ? kit.M.Chrome : kit.M.Trim];
        trim.RoundedBox(new Vector3(0, 0.62f + lift, front + 0.03f), new Vector3(1.92f, 0.2f, 0.18f), 0.04f, 2);
        trim.Box(new Vector3(0, 0.92f + lift, front + 0.005f), new Vector3(0.9f, 0.22f, 0.04f));
        for (int i = 0; i < 4; i++)
            chrome.Box(new Vector3(0, 0.84f + 0.055f * i + lift, front + 0.03f), new Vector3(0.86f, 0.018f, 0.02f));
        CarParts.Plate(kit, new Vector3(0, 0.63f + lift, front + 0.125f), true);
        CarParts.LampPair(kit, kit.M.LensClear, kit.FrontGlow, kit.M.GlowWhite,
            new Vector3(0.7f, 0.95f + lift, front - 0.03f), new Vector3(0.34f, 0.17f, 0.1f), true);
        CarParts.Lenses(kit, kit.M.LensAmber, new Vector3(0.78f, 0.78f + lift, front - 0.005f), new Vector3(0.16f, 0.07f, 0.06f));
        kit.FrontLightAt = new Vector3(0, 0.95f + lift, front - 0.1f);
        kit.FrontBumper = new Vector3(0, 0.62f + lift, front + 0.12f);

        trim.RoundedBox(new Vector3(0, 0.64f + lift, rear - 0.03f), new Vector3(1.92f, 0.2f, 0.16f), 0.04f, 2);
        CarParts.Plate(kit, new Vector3(0, 0.82f + lift, rear - 0.01f), false);
        foreach (int s in new[] { -1, 1 })
        {
            kit.Body[kit.M.LensRed].RoundedBox(new Vector3(s * 0.86f, 1.0f + lift, rear + 0.02f), new Vector3(0.16f, 0.34f, 0.08f), 0.03f, 1);
            kit.BackGlow[kit.M.GlowRed].RoundedBox(new Vector3(s * 0.86f, 1.0f + lift, rear - 0.02f), new Vector3(0.12f, 0.26f, 0.02f), 0.01f, 1);
        }
        kit.BackLightAt = new Vector3(0, 1f + lift, rear + 0.08f);
        kit.BackBumper = new Vector3(0, 0.64f + lift, rear - 0.11f);
        kit.SensorSpread = 0.6f;
    }

    /// <summary>Side rails on feet with cross bars; the Trail one carries a light bar and two fuel cans.</summary>
    static void Rack(VehicleKit kit, float front, float rear, float lift, bool trail)
    {
        var rack = kit.Body[trail ? kit.M.Trim : kit.M.Chrome];
        float y = 1.93f + lift, from = 0.25f, to = rear + 0.25f;
        foreach (int s in new[] { -1, 1 })
        {
            float x = s * 0.74f;
            rack.Beam(new Vector3(x, y, from), new Vector3(x, y, to), new Vector2(0.04f, 0.04f));
            foreach (float z in new[] { from - 0.05f, (from + to) / 2, to + 0.05f })
                kit.Body[kit.M.Trim].Box(new Vector3(x, y - 0.05f, z), new Vector3(0.05f, 0.09f, 0.06f));
        }
        for (int i = 0; i < 4; i++)
        {
            float z = from + (to - from) * (i + 0.5f) / 4;
            rack.Beam(new Vector3(-0.74f, y, z), new Vector3(0.74f, y, z), new Vector2(0.03f, 0.03f));
        }
        if (!trail)
            return;
        float barY = y + 0.1f;
        kit.Body[kit.M.Trim].RoundedBox(new Vector3(0, barY, from + 0.02f), new Vector3(1.3f, 0.12f, 0.1f), 0.02f, 1);
        for (int i = 0; i < 6; i++)
        {
            float x = -0.55f + 0.22f * i;
            kit.Body[kit.M.LensClear].Box(new Vector3(x, barY, from + 0.07f), new Vector3(0.17f, 0.08f, 0.01f));
            kit.FrontGlow[kit.M.GlowWhite].Box(new Vector3(x, barY, from + 0.077f), new Vector3(0.14f, 0.06f, 0.004f));
        }
        foreach (float x in new[] { -0.35f, 0.05f })
        {
            kit.Body[kit.M.Accent].RoundedBox(new Vector3(x, y + 0.19f, rear + 0.7f), new Vector3(0.16f, 0.34f, 0.45f), 0.025f, 1);
            kit.Body[kit.M.Trim].Box(new Vector3(x, y + 0.38f, rear + 0.82f), new Vector3(0.05f, 0.04f, 0.1f));
        }
    }

    /// <summary>A snorkel up the right pillar and a tubular bull bar.</summary>
    static void Trail(VehicleKit kit, float front, float lift)
    {
        var trim = kit.Body[kit.M.Trim];
        float x = HalfWidth + 0.07f;
        trim.Cylinder(new Vector3(x, 0.85f + lift, 1.35f), new Vector3(x, 1.18f + lift, 1.12f), 0.055f, 12);
        trim.Cylinder(new Vector3(x, 1.18f + lift, 1.12f), new Vector3(x - 0.08f, 1.82f + lift, 0.5f), 0.055f, 12);
        trim.RoundedBox(new Vector3(x - 0.08f, 1.86f + lift, 0.52f), new Vector3(0.14f, 0.12f, 0.2f), 0.04f, 2);
        var bar = kit.Body[kit.M.Chrome];
        float z = front + 0.22f;
        foreach (int s in new[] { -1, 1 })
        {
            bar.Cylinder(new Vector3(s * 0.45f, 0.55f + lift, z), new Vector3(s * 0.45f, 1.05f + lift, z - 0.04f), 0.035f, 10);
            bar.Cylinder(new Vector3(s * 0.45f, 1.05f + lift, z - 0.04f), new Vector3(s * 0.2f, 1.1f + lift, z - 0.05f), 0.035f, 10);
        }
        bar.Cylinder(new Vector3(-0.2f, 1.1f + lift, z - 0.05f), new Vector3(0.2f, 1.1f + lift, z - 0.05f), 0.035f, 10);
        bar.Cylinder(new Vector3(-0.75f, 0.72f + lift, z - 0.02f), new Vector3(0.75f, 0.72f + lift, z - 0.02f), 0.035f, 10);
        kit.FrontBumper = new Vector3(0, 0.62f + lift, front + 0.12f);
    }
}
