using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;
using Baywise.Game.Settings;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>The speedometer over the chase view while the autopilot parks every level: it never lies on the bay.</summary>
[Collection(GameCollection.Name)]
public class ChaseViewBayTests
{
    public static TheoryData<int, int> Levels() => Baywise.Tests.Levels.EveryLevel.Rows();

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_speedometer_never_lies_on_the_bay_while_the_vehicle_parks(int mode, int level)
    {
        // The widest interface on a wide window, and the squarest window.
        foreach (var (screen, scale) in new[] { (new Vector2(1280, 720), GameSettings.InterfaceScales[^1]), (new Vector2(800, 600), 1f) })
            Watch(mode, level, screen, scale);
    }

    static void Watch(int mode, int level, Vector2 screen, float scale)
    {
        var g = new LevelGame(mode, level);
        var runtime = g.Game.Runtime;
        (runtime.ScreenSize, runtime.InterfaceScale) = (screen, scale);
        g.Run(1.2);
        g.Level.Player.AddComponent<Autopilot>().Follow(LevelLibrary.ForMode(mode)[level]);
        var bay = GroundBox.Of(g.Level.PlayedLevel.Finish);
        var dial = g.Game.Object("Speedometer");
        var elements = new List<UiElement>();
        var faults = new List<string>();
        for (int step = 0; step < 600 && dial.ActiveInHierarchy && !g.Level.CompletePannel.ActiveSelf; step++)
        {
            g.Run(0.1);
            if (!dial.ActiveInHierarchy || Camera.Main(g.Game.Scene) is not { } camera)
                continue;
            UiLayout.Build(g.Game.Scene, runtime.ScreenSize, elements);
            var box = elements.Single(e => e.Object == dial);
            for (int i = 0; i < 4; i++)
                for (int k = 0; k < 10; k++)
                {
                    var c = Vector2.Lerp(bay.Corner(i), bay.Corner((i + 1) % 4), k / 10f);
                    if (ScreenPoint.Of(camera, new Vector3(c.X, 0, c.Y), runtime.ScreenSize) is { } s && box.Contains(s))
                        faults.Add($"{screen.X}x{screen.Y} at {scale:0.0}, {step * 0.1f:0.0} s: the speedometer lies on the bay's line at {s}");
                }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
    }
}
