using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ui;

namespace Baywise.Game.Settings;

/// <summary>The frame counter at the top of every scene, shown while the settings ask for it.</summary>
public sealed class FpsOverlay : Behaviour
{
    public const int SortOrder = 10;

    public GameObject Counter = null!;
    SettingsFile? _file;

    public static FpsOverlay Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "FpsCanvas", SortOrder);
        // Under the small banner's place at the top, so the two never overlap.
        var counter = UiKit.Node(canvas, "FpsCounter", UiKit.Top, new Vector2(0, -92), new Vector2(190, 56));
        UiKit.Image(counter, UiPalette.Night.WithAlpha(0.7f), 28f);
        var label = UiKit.FillLabel(counter, "Text", "", 32, UiPalette.Teal, bold: true);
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
