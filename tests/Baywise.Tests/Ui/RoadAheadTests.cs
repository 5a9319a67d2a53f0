using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;
using Baywise.Game.Settings;
using Baywise.Tests.Game;
using Baywise.Tests.Level;

namespace Baywise.Tests.Ui;

/// <summary>
/// The teaching levels' one line and the speedometer, looked at as the text-fit check looks: at the level's start,
/// from the chase camera, at every window shape and interface size, each must lie off the bay and off the road the
/// level's route takes, as both fall on the screen.
/// </summary>
[Collection(GameCollection.Name)]
public class RoadAheadTests
{
    static readonly Vector2[] Screens = { new(1280, 720), new(1024, 768), new(2560, 1080), new(800, 600) };

    public static TheoryData<int, int> TeachingLevels()
    {
        var data = new TheoryData<int, int>();
        foreach (var mode in VehicleModes.All.Where(m => m.TeachesControls))
            for (int level = 0; level < 10; level++)
                if (ControlLesson.For(mode.Index, level)?.Line != null)
                    data.Add(mode.Index, level);
        return data;
    }

    /// <summary>Every level of every category.</summary>
    public static TheoryData<int, int> Levels() => Baywise.Tests.Levels.EveryLevel.Rows();

    [Theory]
    [MemberData(nameof(TeachingLevels))]
    public void The_line_lies_off_the_road_ahead_and_the_bay(int mode, int level) => AssertOff(mode, level, "LessonPlate");

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_speedometer_lies_off_the_road_ahead_and_the_bay(int mode, int level) => AssertOff(mode, level, "Speedometer");

    static void AssertOff(int mode, int level, string name)
    {
        var g = new LevelGame(mode, level);
        g.Run(2.5);
        var piece = g.Game.Object(name);
        Assert.True(piece.ActiveInHierarchy, $"'{name}' shows");
        var data = g.Level.PlayedLevel;
        var road = Road(data);
        var bay = GroundBox.Of(data.Finish);
        var runtime = g.Game.Runtime;
        var camera = Camera.Main(g.Game.Scene)!;
        var faults = new List<string>();
        var elements = new List<UiElement>();
        foreach (float scale in new[] { 1f, GameSettings.InterfaceScales[^1] })
        foreach (var screen in Screens)
        {
            runtime.InterfaceScale = scale;
            UiLayout.Build(g.Game.Scene, screen, elements);
            var box = elements.Single(e => e.Object == piece);
            string at = $"{screen.X}x{screen.Y} at {scale:0.0}";
            foreach (var p in road)
                if (ScreenPoint.Of(camera, p, screen) is { } s && box.Contains(s))
                {
                    faults.Add($"{at}: '{name}' covers the road at ({p.X:0.0}, {p.Z:0.0}), on the screen at {s}");
                    break;
                }
            foreach (var c in BayLines(bay))
                if (ScreenPoint.Of(camera, new Vector3(c.X, 0f, c.Y), screen) is { } s && box.Contains(s))
                {
                    faults.Add($"{at}: '{name}' covers the bay's line at ({c.X:0.0}, {c.Y:0.0}), on the screen at {s}");
                    break;
                }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>Points along the bay's four lines, ten to a side.</summary>
    static IEnumerable<Vector2> BayLines(GroundBox bay)
    {
        for (int i = 0; i < 4; i++)
            for (int k = 0; k < 10; k++)
                yield return Vector2.Lerp(bay.Corner(i), bay.Corner((i + 1) % 4), k / 10f);
    }

    /// <summary>Points every half metre along the route, from the start through each route point to the bay.</summary>
    static List<Vector3> Road(LevelData level)
    {
        var stops = new List<Vector2> { new(level.Start.X, level.Start.Z) };
        stops.AddRange(level.Route.Select(p => new Vector2(p.X, p.Z)));
        stops.Add(new Vector2(level.Finish.X, level.Finish.Z));
        var points = new List<Vector3>();
        for (int i = 1; i < stops.Count; i++)
        {
            float length = Vector2.Distance(stops[i - 1], stops[i]);
            for (float d = 0; d < length; d += 0.5f)
            {
                var p = Vector2.Lerp(stops[i - 1], stops[i], d / length);
                points.Add(new Vector3(p.X, 0f, p.Y));
            }
        }
        return points;
    }
}
