using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Menu;
using Baywise.Game.Progress;
using Xunit;

namespace Baywise.Tests.Game;

/// <summary>The garage's paint and rims close-ups, for every vehicle of every category, at several window shapes.</summary>
[Collection(GameCollection.Name)]
public class CloseUpFramingTests
{
    static readonly Vector2[] Windows = { new(1280, 720), new(1024, 768), new(1680, 720), new(800, 600) };

    public static TheoryData<int> Modes()
    {
        var data = new TheoryData<int>();
        for (int m = 0; m < VehicleModes.Count; m++)
            data.Add(m);
        return data;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_paint_close_up_shows_the_whole_body_and_the_rims_close_up_a_front_wheel_clear_of_the_panels(int mode)
    {
        var (game, menu) = TestGame.Garage(mode);
        var scratch = new List<MeshRenderer>();
        var bar = game.Object("GarageBottomBar");
        int vehicles = VehicleModes.Find(mode)!.Vehicles.Count;
        for (int v = 0; v < vehicles; v++)
        {
            if (v > 0)
            {
                menu.Nextvehicle();
                game.Run(0.5);
            }
            var vehicle = menu._ModsVehicles[mode].ActiveVehicle.FindChild(VehicleModes.Find(mode)!.Vehicles[v].Name)!;
            Assert.True(vehicle.ActiveSelf);
            foreach (var window in Windows)
            {
                game.Runtime.ScreenSize = window;
                string where = $"{VehicleModes.Find(mode)!.Name} vehicle {v} at {window.X}x{window.Y}";

                // Locked vehicles have the same close-ups once bought: open them as the customise buttons do.
                bar.SetActive(false);
                menu.Sliders(0);
                game.Run(3);
                var body = CloseUpPart.Bounds(vehicle, vehicle.Transform.WorldMatrix, scratch);
                var (bodyRect, bodyCorners) = OnScreen(game, menu, body.Min, body.Max, vehicle.Transform.WorldMatrix);
                Assert.True(bodyCorners == 8, $"{where}: {8 - bodyCorners} corners of the body are off the screen");
                Clear(game, menu, menu.ColorPicker[mode].GameObject, bodyRect, where + ", paint");
                Assert.True(bodyRect.Z - bodyRect.X > 0.3f * window.X || bodyRect.W - bodyRect.Y > 0.4f * window.Y, $"{where}: the body is small on the screen ({bodyRect})");
                menu.BackButton();
                bar.SetActive(true);
                game.Run(0.5);

                bar.SetActive(false);
                menu.Sliders(2);
                game.Run(3);
                var wheels = Descendants(vehicle).Where(c => c.Name.StartsWith("WheelFront", StringComparison.Ordinal) && c.ActiveInHierarchy).ToList();
                Assert.NotEmpty(wheels);
                // At least one front wheel is shown whole and large, clear of the picker.
                var shown = wheels.Select(w =>
                {
                    var box = CloseUpPart.Bounds(w, vehicle.Transform.WorldMatrix, scratch);
                    return OnScreen(game, menu, box.Min, box.Max, vehicle.Transform.WorldMatrix);
                }).Where(s => s.Corners == 8).OrderByDescending(s => s.Rect.W - s.Rect.Y).ToList();
                Assert.True(shown.Count > 0, $"{where}: no front wheel is wholly in view for the rims");
                Assert.True(shown[0].Rect.W - shown[0].Rect.Y > 0.3f * window.Y, $"{where}: the wheel is small ({shown[0].Rect})");
                Clear(game, menu, menu.RimsPicker[mode].GameObject, shown[0].Rect, where + ", rims");
                menu.BackButton();
                bar.SetActive(true);
                game.Run(0.5);
            }
        }
        Assert.Empty(game.Runtime.Errors);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_sensors_close_up_shows_the_whole_vehicle_from_above_clear_of_the_picker(int mode)
    {
        var (game, menu) = TestGame.Garage(mode);
        var scratch = new List<MeshRenderer>();
        var bar = game.Object("GarageBottomBar");
        int vehicles = VehicleModes.Find(mode)!.Vehicles.Count;
        for (int v = 0; v < vehicles; v++)
        {
            if (v > 0)
            {
                menu.Nextvehicle();
                game.Run(0.5);
            }
            var vehicle = menu._ModsVehicles[mode].ActiveVehicle.FindChild(VehicleModes.Find(mode)!.Vehicles[v].Name)!;
            foreach (var window in Windows)
            {
                game.Runtime.ScreenSize = window;
                string where = $"{VehicleModes.Find(mode)!.Name} vehicle {v} at {window.X}x{window.Y}, sensors";
                bar.SetActive(false);
                menu.Sliders(1);
                game.Run(3);
                var frame = vehicle.Transform.WorldMatrix;
                var body = CloseUpPart.Bounds(vehicle, frame, scratch);
                var (rect, corners) = OnScreen(game, menu, body.Min, body.Max, frame);
                Assert.True(corners == 8, $"{where}: {8 - corners} corners of the vehicle are off the screen");
                Clear(game, menu, menu.SensorsPicker[mode].GameObject, rect, where);
                Assert.True(rect.Z - rect.X > 0.3f * window.X || rect.W - rect.Y > 0.4f * window.Y, $"{where}: the vehicle is small on the screen ({rect})");
                // Looking down from above the roof: never from the ground, never out at the horizon.
                var camera = menu.MainCamera.GetChild(1).Transform;
                float roof = Vector3.Transform(new Vector3(0, body.Max.Y, 0), frame).Y;
                Assert.True(camera.Position.Y > roof, $"{where}: the camera is at {camera.Position.Y:0.00} m, below the top at {roof:0.00} m");
                Assert.True(camera.Forward.Y < -0.2f, $"{where}: the camera looks {camera.Forward}");
                menu.BackButton();
                bar.SetActive(true);
                game.Run(0.5);
            }
        }
        Assert.Empty(game.Runtime.Errors);
    }

    /// <summary>The screen rectangle (pixels: left, top, right, bottom) round a box seen by the close-up camera, and how many of its corners are on the screen.</summary>
    static (Vector4 Rect, int Corners) OnScreen(TestGame game, MainMenuHandler menu, Vector3 min, Vector3 max, Matrix4x4 frame)
    {
        var camera = menu.MainCamera.GetChild(1).GetComponent<Camera>()!;
        var screen = game.Runtime.ScreenSize;
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f), tanX = tanY * screen.X / screen.Y;
        var t = camera.Transform;
        var rect = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        int inside = 0;
        for (int i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(CloseUpFraming.Corner(min, max, i), frame);
            if (CloseUpFraming.Project(corner, t.Position, t.Position + t.Forward, tanX, tanY) is not { } p)
                continue;
            var px = p * screen;
            rect = new Vector4(MathF.Min(rect.X, px.X), MathF.Min(rect.Y, px.Y), MathF.Max(rect.Z, px.X), MathF.Max(rect.W, px.Y));
            if (p.X >= 0 && p.X <= 1 && p.Y >= 0 && p.Y <= 1)
                inside++;
        }
        return (rect, inside);
    }

    /// <summary>The part's rectangle overlaps neither the picker column nor any button on the screen.</summary>
    static void Clear(TestGame game, MainMenuHandler menu, GameObject picker, Vector4 part, string where)
    {
        var layout = new List<UiElement>();
        UiLayout.Build(game.Scene, game.Runtime.ScreenSize, layout);
        foreach (var e in layout)
        {
            bool isPicker = e.Object == picker;
            bool isButton = e.Object.GetComponent<UiButton>() != null && e.Object.ActiveInHierarchy && !IsUnder(e.Object, picker);
            if (!isPicker && !isButton)
                continue;
            bool overlaps = part.X < e.Position.X + e.Size.X && part.Z > e.Position.X && part.Y < e.Position.Y + e.Size.Y && part.W > e.Position.Y;
            Assert.False(overlaps, $"{where}: the part ({part}) is behind {e.Object.Name} ({e.Position}, {e.Size})");
        }
    }

    static bool IsUnder(GameObject go, GameObject root)
    {
        for (var p = go; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    static IEnumerable<GameObject> Descendants(GameObject root) =>
        root.Children.SelectMany(c => Descendants(c).Prepend(c));
}
