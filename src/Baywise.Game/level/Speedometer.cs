using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Settings;

namespace Baywise.Game.Level;

/// <summary>
/// The speed of the player's vehicle in the unit the settings ask for (km/h unless mph is chosen), with the gear
/// beside it: R in reverse, else its number. It stands on the level's canvas, apart from the driving controls, so
/// it stays in every view, the top view too; it goes while the vehicle is out of play (paused, finished) and while a
/// replay moves it (the replay sets its pose, so its body reports no speed).
/// </summary>
public sealed class Speedometer : Behaviour
{
    public const float KilometresPerMile = 1.609344f;

    /// <summary>The readings drawn ready, so a frame at speed allocates nothing.</summary>
    static readonly string[] Numbers = Enumerable.Range(0, 400).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public GameObject Panel = null!;
    public UiText Value = null!;
    public UiText Unit = null!;
    public UiText Gear = null!;

    int _speed = -1, _gear = int.MinValue, _unit = -1;
    ReplayViewer? _replay;
    bool _looked;

    /// <summary>A speed in km/h as the dial reads it in the unit given (0 km/h, 1 mph): whole numbers, rounded.</summary>
    public static int Reading(float kmh, int unit) =>
        Math.Clamp((int)MathF.Round(unit == 1 ? kmh / KilometresPerMile : kmh), 0, Numbers.Length - 1);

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
