using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ui;
using Baywise.Game.Workshop;

namespace Baywise.Game.Scenes;

/// <summary>
/// The workshop: the level on the bench drawn from above in the middle, the palette of tools on the left, the
/// level's fields and the editor's buttons on the right, and the status line of faults along the bottom.
/// </summary>
public static class WorkshopScene
{
    /// <summary>The canvas's room taken by the panels round the map, in canvas units (1920x1080).</summary>
    public const float PaletteWidth = 360f, SideWidth = 560f, TopBar = 100f, StatusBar = 130f;

    public static void Build(Scene scene)
    {
        scene.BackgroundColor = UiPalette.Night;
        scene.AmbientLight = new Rgba(0.6f, 0.6f, 0.6f);
        var editor = scene.CreateObject("WorkshopEditor").AddComponent<WorkshopEditor>();
        editor.MapArea = MapArea;
        var camera = scene.CreateObject("PlanCamera");
        var view = scene.CreateObject("PlanView").AddComponent<PlanView>();
        view.Editor = editor;
        view.Camera = camera.AddComponent<Camera>();
        var sun = scene.CreateObject("Sun");
        sun.AddComponent(new Light { Intensity = 0.8f });
        sun.Transform.LocalRotation = EulerMath.FromEuler(70, 30, 0);

        // The menu sits on a panel of its own: the focus walks panels, not canvases.
        var root = UiKit.Canvas(scene, "WorkshopCanvas");
        // The panels fill the whole layout: it grows with the interface size only where the window has room for all of it.
        root.GetComponent<Canvas>()!.Room = root.GetComponent<Canvas>()!.ReferenceResolution;
        var canvas = UiKit.Stretch(root, "WorkshopPanel");
        var readout = canvas.AddComponent<WorkshopReadout>();
        readout.Editor = editor;
        var door = canvas.AddComponent<WorkshopDoor>();
        var first = WorkshopPalette.Build(canvas, editor, readout);
        var back = WorkshopSidePanel.Build(canvas, editor, readout, door);
        BuildStatus(canvas, readout);
        BuildRuns(canvas, editor, readout);
        readout.Menu = PadMenus.Walk(canvas, new[] { first }, new[] { back });
    }

    /// <summary>Where the map is shown: the window less the panels, as the canvas places them at this size.</summary>
    public static (Vector2 Min, Vector2 Size) MapArea(Vector2 screen)
    {
        float scale = MathF.Min(screen.X / 1920f, screen.Y / 1080f);
        var origin = (screen - new Vector2(1920f, 1080f) * scale) / 2;
        var min = origin + new Vector2(PaletteWidth, TopBar) * scale;
        var size = new Vector2(1920f - PaletteWidth - SideWidth, 1080f - TopBar - StatusBar) * scale;
        return (min, size);
    }

    /// <summary>The bar over the map: the level's name and proof, and the buttons that play it and keep it.</summary>
    static void BuildRuns(GameObject canvas, WorkshopEditor editor, WorkshopReadout readout)
    {
        var bar = UiKit.Node(canvas, "RunBar", UiKit.TopLeft, new Vector2(PaletteWidth, -10), new Vector2(1920 - PaletteWidth - SideWidth - 20, TopBar - 16));
        UiKit.Image(bar, UiPalette.Panel, 18f);
        var title = UiKit.Label(bar, "LevelTitle", "", 26, UiPalette.Text, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(320, 70), bold: true, align: TextAlign.Left);
        title.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        readout.Show(title, WorkshopWords.Title);
        string[] names = { "Drive", "Record", "Prove", "Save" };
        string[] operations = { nameof(WorkshopEditor.Drive), nameof(WorkshopEditor.Record), nameof(WorkshopEditor.Prove), nameof(WorkshopEditor.Save) };
        for (int i = 0; i < names.Length; i++)
        {
            var button = UiKit.Button(bar, "Workshop" + names[i], names[i], i == 3 ? ButtonStyle.Primary : ButtonStyle.Secondary,
                new Vector2(1, 0.5f), new Vector2(-85 - (3 - i) * 162, 0), new Vector2(150, 64));
            button.GetComponent<RectTransform>()!.Pivot = UiKit.Centre;
            button.Bind(ButtonBinding.Call(editor, operations[i]));
        }
    }

    static void BuildStatus(GameObject canvas, WorkshopReadout readout)
    {
        var bar = UiKit.Node(canvas, "StatusBar", UiKit.BottomLeft, new Vector2(PaletteWidth, 10), new Vector2(1920 - PaletteWidth - SideWidth - 20, StatusBar - 20));
        UiKit.Image(bar, UiPalette.Panel, 18f);
        var status = UiKit.Label(bar, "Status", "", 28, UiPalette.Text, UiKit.TopLeft, new Vector2(20, -8), new Vector2(1000, 44), bold: true, align: TextAlign.Left);
        status.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 1);
        readout.Show(status, WorkshopWords.Status);
        var list = UiKit.Label(bar, "Faults", "", 22, UiPalette.TextMuted, UiKit.TopLeft, new Vector2(20, -50), new Vector2(1000, 60), align: TextAlign.Left);
        list.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 1);
        list.VerticalAlign = TextAlign.Left;
        readout.Show(list, WorkshopWords.FaultList);
    }
}
