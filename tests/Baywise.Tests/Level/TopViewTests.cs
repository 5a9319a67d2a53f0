using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;
using Baywise.Game.Settings;
using Baywise.Tests.Game;
using Baywise.Vehicles;

namespace Baywise.Tests.Level;

/// <summary>The top view while the autopilot parks: the vehicle and the bay stay clear of the HUD, and the ring stands beside the vehicle.</summary>
[Collection(GameCollection.Name)]
public class TopViewTests
{
    public static TheoryData<int, int, float> Windows => new()
    {
        { 1280, 720, 1f }, { 800, 600, 1f }, { 2560, 1080, 1f }, { 1024, 768, 1.2f }, { 1280, 720, 1.2f },
    };

    /// <summary>Every level, in the window where the HUD takes the most room.</summary>
    public static TheoryData<int, int> Levels() => Baywise.Tests.Levels.EveryLevel.Rows();

    [Theory]
    [MemberData(nameof(Windows))]
    public void At_every_window_the_vehicle_and_the_bay_stay_clear_of_the_HUD_and_the_ring_beside_the_vehicle(int width, int height, float scale) =>
        Watch(1, 3, width, height, scale);

    [Theory]
    [MemberData(nameof(Levels))]
    public void In_every_level_the_vehicle_and_the_bay_stay_clear_of_the_HUD_and_the_ring_beside_the_vehicle(int mode, int level) =>
        Watch(mode, level, 1280, 720, GameSettings.InterfaceScales[^1]);

    static void Watch(int mode, int level, int width, int height, float scale)
    {
        var g = new LevelGame(mode, level);
        var runtime = g.Game.Runtime;
        (runtime.ScreenSize, runtime.InterfaceScale) = (new Vector2(width, height), scale);
        g.Run(1.2);
        g.Cameras.TopViewCamera();
        g.Run(1.5);
        g.Level.Player.AddComponent<Autopilot>().Follow(LevelLibrary.ForMode(mode)[level]);
        var camera = g.Level.TopViewcamera.GetComponent<Camera>()!;
        var bay = GroundBox.Of(g.Level.PlayedLevel.Finish);
        var ring = g.Game.Object("ParkingGauge");
        var faults = new List<string>();
        int rings = 0;
        var elements = new List<UiElement>();
        var corners = new Vector3[4];
        for (int step = 0; step < 400 && g.Level.Player.ActiveInHierarchy && !g.Level.CompletePannel.ActiveSelf; step++)
        {
            g.Run(0.25);
            var screen = runtime.ScreenSize;
            UiLayout.Build(g.Game.Scene, screen, elements);
            var hud = elements.Where(e => Shows(e) && e.Object.GetComponentInParent<Canvas>()!.GameObject.Name == "LevelCanvas"
                && !Within(e.Object, ring) && e.Size.X < screen.X / 2).ToList();
            g.Level.Player.GetComponent<BoxCollider2D>()!.GetWorldCorners(corners);
            var car = corners.Select(c => ScreenPoint.Of(camera, c, screen)!.Value).ToArray();
            var lines = Enumerable.Range(0, 4).Select(i => ScreenPoint.Of(camera, new Vector3(bay.Corner(i).X, 0, bay.Corner(i).Y), screen)!.Value).ToArray();
            foreach (var (what, p) in car.Select(p => ("the vehicle", p)).Concat(lines.Select(p => ("the bay", p))))
            {
                if (p.X < 0 || p.Y < 0 || p.X > screen.X || p.Y > screen.Y)
                    faults.Add($"{what} runs off the window at {p}");
                else if (hud.FirstOrDefault(e => e.Contains(p)) is { Object: { } under })
                    faults.Add($"{what} lies under '{under.Name}' at {p}");
            }
            if (!ring.ActiveInHierarchy)
                continue;
            rings++;
            var disc = elements.Single(e => e.Object.Name == "Letter");
            var (carMin, carMax) = (car.Aggregate(Vector2.Min), car.Aggregate(Vector2.Max));
            var (bayMin, bayMax) = (lines.Aggregate(Vector2.Min), lines.Aggregate(Vector2.Max));
            // A vehicle in its bay has the ring beyond the bay's lines.
            if (Gap(carMin, carMax, bayMin, bayMax) <= 0f)
                (carMin, carMax) = (Vector2.Min(carMin, bayMin), Vector2.Max(carMax, bayMax));
            float gap = Gap(disc.Position, disc.Position + disc.Size, carMin, carMax);
            if (gap > 0.2f * screen.Y)
                faults.Add($"the ring stands {gap:0} px from the vehicle");
            if (Gap(disc.Position, disc.Position + disc.Size, bayMin, bayMax) <= 0f)
                faults.Add($"the ring lies on the bay at {disc.Position}");
            if (disc.Position.X < 0 || disc.Position.Y < 0 || disc.Position.X + disc.Size.X > screen.X || disc.Position.Y + disc.Size.Y > screen.Y)
                faults.Add($"the ring runs off the window at {disc.Position}");
        }
        Assert.True(rings > 0, "the ring never showed");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)));
    }

    static bool Shows(in UiElement e) =>
        e.Object.GetComponent<UiText>() is { Color.A: > 0.05f } t && t.Text.Trim().Length > 0
        || e.Object.GetComponent<UiImage>() is { Color.A: > 0.05f };

    static bool Within(GameObject go, GameObject root)
    {
        for (var g = go; g != null; g = g.Parent)
            if (g == root)
                return true;
        return false;
    }

    /// <summary>How far apart two rectangles are; 0 or less when they meet.</summary>
    static float Gap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        MathF.Max(MathF.Max(bMin.X - aMax.X, aMin.X - bMax.X), MathF.Max(bMin.Y - aMax.Y, aMin.Y - bMax.Y));
}
