using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Menu;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The garage's sensor preview on the screen: the level's own sensor rows (<see cref="SensorBar"/>) for the ends
/// the pressed item fits, showing a sample gap that closes from 1.8 m to 0.3 m while the sensors on the vehicle
/// light up, then going away with them.
/// </summary>
public sealed class SensorPreview : Behaviour
{
    public const float FromMetres = 1.8f, ToMetres = 0.3f;

    public SensorBar Front = null!, Back = null!;
    SensorEnds _ends;
    float _time = float.PositiveInfinity;

    public static SensorPreview Build(GameObject canvas, MainMenuHandler menu)
    {
        var preview = canvas.AddComponent(new SensorPreview
        {
            Front = SensorBar.Build(canvas, SensorEnds.Front, UiKit.BottomLeft, new Vector2(250, 430)),
            Back = SensorBar.Build(canvas, SensorEnds.Back, UiKit.BottomLeft, new Vector2(250, 320)),
        });
        menu.SensorReadout = preview.Play;
        return preview;
    }

    /// <summary>Shows the rows of the ends an item fits: 0 none, 1 front, 2 back, 3 both (as the sensor items are numbered).</summary>
    public void Play(int item)
    {
        _ends = item switch { 1 => SensorEnds.Front, 2 => SensorEnds.Back, 3 => SensorEnds.Front | SensorEnds.Back, _ => SensorEnds.None };
        _time = 0f;
        if (_ends == SensorEnds.None)
            Stop();
    }

    /// <summary>The sample gap shown now; null when the preview is not showing.</summary>
    public float? Sample => _time < MainMenuHandler.SensorPreviewSeconds && _ends != SensorEnds.None
        ? FromMetres + (ToMetres - FromMetres) * (_time / MainMenuHandler.SensorPreviewSeconds) : null;

    protected override void Update()
    {
        if (float.IsPositiveInfinity(_time))
            return;
        _time += Time.DeltaTime;
        if (Sample is not { } metres)
        {
            Stop();
            return;
        }
        if ((_ends & SensorEnds.Front) != 0) Front.Show(metres, 1);
        if ((_ends & SensorEnds.Back) != 0) Back.Show(metres, 1);
    }

    void Stop()
    {
        _time = float.PositiveInfinity;
        Front.Hide();
        Back.Hide();
    }
}
