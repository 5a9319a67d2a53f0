using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The stretch limousine, 7.5 to 7.8 m long and low, all three on one stretched chassis (the same wheelbase): a long bonnet, a long cabin with a row of side windows, chrome
/// grille and trim. The Pearl one is longest with five windows a side and a sunroof; the Royale one has a vinyl rear
/// roof with landau bars and flags on its wings.
/// </summary>
internal static class LimousineBuilder
{
    const float HalfWidth = 0.98f, Sill = 0.27f, Radius = 0.34f;

    readonly record struct Stretch(float Front, float Rear, float FrontAxle, float RearAxle, float RoofBack, float RearGlass, float[] Pillars);

    public static VehicleModel Build(Scene scene, int variant)
    {
        var (name, paint, accent) = variant switch
        {
            1 => ("Stretch Pearl", Rgba.FromHex(0xEDEBE4), Rgba.FromHex(0xBFC3C8)),
            2 => ("Stretch Royale", Rgba.FromHex(0x5B1020), Rgba.FromHex(0x151515)),
            _ => ("Stretch Onyx", Rgba.FromHex(0x111216), Rgba.FromHex(0x26282B)),
        };
        var kit = new VehicleKit(scene, name, new VehicleMaterials(name, paint, accent, Rgba.FromHex(0xD6D9DE)));
        var stretch = variant switch
        {
            1 => new Stretch(3.9f, -3.9f, 2.3f, -2.3f, -2.7f, -3.35f, new[] { 0.7f, -0.2f, -1.05f, -1.9f }),
            2 => new Stretch(3.85f, -3.85f, 2.3f, -2.3f, -2.3f, -2.98f, new[] { 0.62f, -0.3f, -1.2f }),
            _ => new Stretch(3.75f, -3.75f, 2.3f, -2.3f, -2.05f, -2.75f, new[] { 0.55f, -0.35f, -1.2f }),
        };
        Shell(kit, stretch);
        Front(kit, stretch.Front, variant == 2);
        Back(kit, stretch.Rear);
        switch (variant)
        {
            case 1:
                kit.Body[kit.M.Glass].RoundedBox(new Vector3(0, 1.465f, -0.9f), new Vector3(0.9f, 0.02f, 1.1f), 0.008f, 1);
                foreach (int s in new[] { -1, 1 })
                    kit.Body[kit.M.Accent].Box(new Vector3(s * (HalfWidth + 0.004f), 0.6f, (stretch.FrontAxle + stretch.RearAxle) / 2),
                        new Vector3(0.008f, 0.06f, stretch.FrontAxle - stretch.RearAxle - 2 * (Radius + 0.1f)));
                break;
            case 2:
                Royale(kit, stretch);
                break;
        }
        var wheel = new WheelDesign(Radius, 0.235f, 0.22f, 8, RimStyle.Spokes);
        CarParts.FourWheels(kit, wheel, wheel, stretch.FrontAxle, stretch.RearAxle, 1.66f, 1.66f);
        return kit.Finish(paint);
    }

    static void Shell(VehicleKit kit, Stretch st)
    {
        var outline = new List<Vector2> { new(st.Rear + 0.08f, 0.3f), new(st.Rear + 0.2f, Sill) };
        CarParts.Arch(outline, st.RearAxle, Radius, Radius + 0.06f, Sill);
        CarParts.Arch(outline, st.FrontAxle, Radius, Radius + 0.06f, Sill);
        outline.AddRange(new Vector2[]
        {
            new(st.Front - 0.15f, Sill), new(st.Front - 0.03f, 0.33f), new(st.Front, 0.55f), new(st.Front - 0.02f, 0.72f),
            new(st.Front - 0.12f, 0.8f), new(st.FrontAxle - 0.95f, 0.9f), new(st.RearGlass, 0.93f), new(st.RearGlass - 0.12f, 0.94f),
            new(st.Rear + 0.2f, 0.93f), new(st.Rear + 0.03f, 0.86f), new(st.Rear, 0.6f), new(st.Rear + 0.02f, 0.38f),
        });
        kit.Body[kit.M.Paint].Extrude(outline.ToArray(), HalfWidth * 2, 0.07f, 25f);
        float screen = st.FrontAxle - 0.95f;
        CarParts.Cabin(kit, new Vector2(screen, 0.89f), new Vector2(screen - 0.72f, 1.43f), new Vector2(st.RoofBack, 1.44f),
            new Vector2(st.RearGlass, 0.92f), 1.62f, st.Pillars, 0.08f);

        var chrome = kit.Body[kit.M.Chrome];
        float length = screen - st.RearGlass;
        foreach (int s in new[] { -1, 1 })
        {
            chrome.Box(new Vector3(s * (HalfWidth - 0.02f), 0.905f, (screen + st.RearGlass) / 2), new Vector3(0.02f, 0.02f, length));
            kit.Body[kit.M.Trim].Box(new Vector3(s * (HalfWidth + 0.004f), Sill + 0.05f, (st.FrontAxle + st.RearAxle) / 2),
                new Vector3(0.02f, 0.06f, st.FrontAxle - st.RearAxle - 0.9f));
        }
        var handles = new List<float> { screen - 0.45f };
        foreach (float z in st.Pillars)
            handles.Add(z - 0.3f);
        CarParts.Handles(kit, HalfWidth + 0.005f, 0.8f, handles.ToArray());
        CarParts.Mirrors(kit, new Vector3(1.0f, 0.98f, screen - 0.12f));
    }

    static void Front(VehicleKit kit, float front, bool royale)
    {
        var chrome = kit.Body[kit.M.Chrome];
        float grille = royale ? 0.62f : 0.5f;
        chrome.RoundedBox(new Vector3(0, 0.58f, front - 0.005f), new Vector3(grille + 0.06f, 0.28f, 0.06f), 0.02f, 1);
        kit.Body[kit.M.Trim].Box(new Vector3(0, 0.58f, front + 0.02f), new Vector3(grille, 0.22f, 0.02f));
        for (int i = 0; i < 9; i++)
            chrome.Box(new Vector3(-grille / 2 + grille * (i + 0.5f) / 9, 0.58f, front + 0.03f), new Vector3(0.014f, 0.22f, 0.012f));
        chrome.RoundedBox(new Vector3(0, 0.36f, front + 0.01f), new Vector3(1.9f, 0.07f, 0.08f), 0.025f, 1);
        chrome.Cone(new Vector3(0, 0.8f, front - 0.15f), new Vector3(0, 0.88f, front - 0.2f), 0.025f, 0.008f, 8);
        CarParts.Plate(kit, new Vector3(0, 0.44f, front + 0.05f), true);
        CarParts.LampPair(kit, kit.M.LensClear, kit.FrontGlow, kit.M.GlowWhite, new Vector3(0.66f, 0.66f, front - 0.04f), new Vector3(0.42f, 0.12f, 0.1f), true);
        CarParts.Lenses(kit, kit.M.LensAmber, new Vector3(0.8f, 0.47f, front - 0.01f), new Vector3(0.2f, 0.05f, 0.06f));
        kit.FrontLightAt = new Vector3(0, 0.66f, front - 0.12f);
        kit.FrontBumper = new Vector3(0, 0.36f, front + 0.05f);
        kit.SensorSpread = 0.6f;
    }

    static void Back(VehicleKit kit, float rear)
    {
        var chrome = kit.Body[kit.M.Chrome];
        chrome.RoundedBox(new Vector3(0, 0.38f, rear - 0.01f), new Vector3(1.9f, 0.07f, 0.08f), 0.025f, 1);
        CarParts.Plate(kit, new Vector3(0, 0.6f, rear - 0.01f), false);
        CarParts.LampPair(kit, kit.M.LensRed, kit.BackGlow, kit.M.GlowRed, new Vector3(0.68f, 0.76f, rear + 0.03f), new Vector3(0.34f, 0.12f, 0.08f), false);
        foreach (int s in new[] { -1, 1 })
            chrome.Cylinder(new Vector3(s * 0.55f, 0.28f, rear + 0.15f), new Vector3(s * 0.55f, 0.28f, rear - 0.06f), 0.035f, 10);
        kit.BackLightAt = new Vector3(0, 0.76f, rear + 0.12f);
        kit.BackBumper = new Vector3(0, 0.38f, rear - 0.05f);
    }

    /// <summary>Vinyl over the rear roof with chrome landau bars, and a pair of small flags on the front wings.</summary>
    static void Royale(VehicleKit kit, Stretch st)
    {
        float from = st.Pillars[^1] - 0.05f;
        kit.Body[kit.M.Accent].Extrude(stackalloc Vector2[]
        {
            new(st.RoofBack - 0.02f, 1.42f), new(from, 1.42f), new(from, 1.475f), new(st.RoofBack + 0.02f, 1.475f),
        }, 1.7f, 0.02f);
        CarParts.SidePanels(kit.Body[kit.M.Accent], 0.815f, 0.025f, stackalloc Vector2[]
        {
            new(from, 0.93f), new(from, 1.45f), new(st.RoofBack, 1.45f), new(st.RearGlass + 0.05f, 0.93f),
        });
        foreach (int s in new[] { -1, 1 })
        {
            kit.Body[kit.M.Chrome].Beam(new Vector3(s * 0.835f, 1.1f, from + 0.05f), new Vector3(s * 0.835f, 1.2f, st.RoofBack - 0.15f),
                new Vector2(0.03f, 0.012f), new Vector3(s, 0, 0));
            var pole = new Vector3(s * 0.78f, 0.82f, st.Front - 0.35f);
            kit.Body[kit.M.Chrome].Cylinder(pole, pole + new Vector3(0, 0.36f, 0), 0.008f, 6);
            kit.Body[kit.M.Plate].Box(pole + new Vector3(0, 0.3f, -0.11f), new Vector3(0.004f, 0.11f, 0.2f));
            kit.Body[kit.M.LensRed].Box(pole + new Vector3(0, 0.3f, -0.11f), new Vector3(0.006f, 0.035f, 0.2f));
        }
    }
}
