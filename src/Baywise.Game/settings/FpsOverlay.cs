using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ui;

namespace Baywise.Game.Settings;

/// <summary>
/// The frame counter of every scene, shown while the settings ask for it: a small strip in the very top-left
/// corner, above the level's top-left boxes and the menus' back buttons, clear of the rear view, the banners and
/// the middle of the view.
/// </summary>
public sealed class FpsOverlay : Behaviour
{
    public const int SortOrder = 10;

    public GameObject Counter = null!;
    SettingsFile? _file;

    public static FpsOverlay Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "FpsCanvas", SortOrder);
        var counter = UiKit.Node(canvas, "FpsCounter", UiKit.TopLeft, new Vector2(6, -2), new Vector2(126, 26));
        UiKit.Image(counter, UiPalette.Night.WithAlpha(0.7f), 12f);
        var label = UiKit.FillLabel(counter, "Text", "", 20, UiPalette.Teal, bold: true);
        counter.AddComponent(new FpsCounter { Label = label });
        return canvas.AddComponent(new FpsOverlay { Counter = counter });
    }

    protected override void OnEnable()
    {
        _file = Runtime.Services.TryGet<SettingsFile>();
        if (_file != null)
            _file.Changed += Follow;
        Follow();
    }

    protected override void OnDisable()
    {
        if (_file != null)
            _file.Changed -= Follow;
    }

    void Follow() => Counter.SetActive(_file?.Settings.ShowFps ?? false);
}
