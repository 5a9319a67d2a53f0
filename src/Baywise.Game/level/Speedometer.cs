using System.Globalization;
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;
using Baywise.Game.Settings;

namespace Baywise.Game.Level;

/// <summary>
/// The speed of the player's vehicle in the unit the settings ask for (km/h unless mph is chosen), with the gear
/// beside it: R in reverse, else its number. It stands on the level's canvas, apart from the driving controls, so
/// it stays in every view, the top view too; it goes while the vehicle is out of play (paused, finished) and while a
/// replay moves it (the replay sets its pose, so its body reports no speed). It never lies on the bay: where the
/// bay comes under it (the vehicle stands low in the middle of the chase views, and parks among the bay's lines),
/// it steps up to its other place, and back once the bay lies under that one instead.
/// </summary>
public sealed class Speedometer : Behaviour
{
    public const float KilometresPerMile = 1.609344f;

    /// <summary>The readings drawn ready, so a frame at speed allocates nothing.</summary>
    static readonly string[] Numbers = Enumerable.Range(0, 400).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public GameObject Panel = null!;

    /// <summary>Its two places (anchor in the window, position from it in canvas units, y up): where it stands, and where it steps aside to.</summary>
    public (Vector2 Anchor, Vector2 Position) Home, Aside;
    public UiText Value = null!;
    public UiText Unit = null!;
    public UiText Gear = null!;

    int _speed = -1, _gear = int.MinValue, _unit = -1;
    ReplayViewer? _replay;
    bool _looked, _aside;
    const int LineSamples = 24;

    /// <summary>Room kept between the plate and the bay's lines, canvas units.</summary>
    const float Margin = 30f;
    readonly Vector2[] _bay = new Vector2[4 * LineSamples];

    static Vector3 Ground(Vector2 p) => new(p.X, 0f, p.Y);

    /// <summary>A speed in km/h as the dial reads it in the unit given (0 km/h, 1 mph): whole numbers, rounded.</summary>
    public static int Reading(float kmh, int unit) =>
        Math.Clamp((int)MathF.Round(unit == 1 ? kmh / KilometresPerMile : kmh), 0, Numbers.Length - 1);

    /// <summary>
    /// Moves to the other place when the bay lies under this one and not under that one. The top view keeps the bay
    /// clear of the plate itself (it frames the part of the window the HUD leaves), so there the plate stays home.
    /// </summary>
    void StepAside()
    {
        if (GameManagerClassical.instance is not { PlayedLevel: { } level } controller || Panel.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        if (controller.TopViewcamera is { ActiveInHierarchy: true })
        {
            if (_aside)
                MoveTo(Home, false);
            return;
        }
        if (Camera.Main(Scene) is not { } camera)
            return;
        var screen = Runtime.ScreenSize;
        var box = GroundBox.Of(level.Finish);
        // The bay's lines as they fall on the screen, where they are in front of the camera.
        int seen = 0;
        for (int i = 0; i < 4; i++)
            for (int k = 0; k < LineSamples; k++)
                if (ScreenPoint.Of(camera, Ground(Vector2.Lerp(box.Corner(i), box.Corner((i + 1) % 4), k / (float)LineSamples)), screen) is { } p)
                    _bay[seen++] = p;
        float scale = canvas.ScaleFor(screen, Runtime.InterfaceScale);
        var size = Panel.GetComponent<RectTransform>()!.SizeDelta;
        var window = screen / scale;
        bool OnBay((Vector2 Anchor, Vector2 Position) place)
        {
            var at = place.Anchor * window + place.Position;
            // With room round it, so the plate goes before a line reaches it, whatever the camera does after.
            var min = new Vector2((at.X - size.X / 2f - Margin) * scale, screen.Y - (at.Y + size.Y / 2f + Margin) * scale);
            var max = min + (size + new Vector2(2f * Margin)) * scale;
            for (int i = 0; i < seen; i++)
                if (_bay[i].X >= min.X && _bay[i].X <= max.X && _bay[i].Y >= min.Y && _bay[i].Y <= max.Y)
                    return true;
            return false;
        }
        var (here, there) = _aside ? (Aside, Home) : (Home, Aside);
        if (OnBay(here) && !OnBay(there))
            MoveTo(there, !_aside);
    }

    void MoveTo((Vector2 Anchor, Vector2 Position) place, bool aside)
    {
        _aside = aside;
        var rect = Panel.GetComponent<RectTransform>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (place.Anchor, place.Anchor, place.Position);
    }

    public static string GearName(int gear) => gear < 0 ? "R" : Numbers[Math.Clamp(gear, 0, Numbers.Length - 1)];

    protected override void LateUpdate()
    {
        if (!_looked)
        {
            _looked = true;
            _replay = Scene.FindObjectOfType<ReplayViewer>();
        }
        var car = GameManagerClassical.instance?.Vehicle?.Car;
        bool show = car != null && car.GameObject.ActiveInHierarchy && _replay is not { Watching: true };
        if (Panel.ActiveSelf != show)
            Panel.SetActive(show);
        if (!show)
            return;
        StepAside();
        int unit = Runtime.Services.TryGet<SettingsFile>()?.Settings.SpeedUnits ?? 0;
        if (unit != _unit)
        {
            _unit = unit;
            Unit.Text = GameSettings.SpeedUnitNames[Math.Clamp(unit, 0, GameSettings.SpeedUnitNames.Length - 1)];
            _speed = -1;
        }
        int speed = Reading(car!.Speed, unit);
        if (speed != _speed)
        {
            _speed = speed;
            Value.Text = Numbers[speed];
        }
        if (car.Gear != _gear)
        {
            _gear = car.Gear;
            Gear.Text = GearName(_gear);
        }
    }
}
