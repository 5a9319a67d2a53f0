using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Settings;

/// <summary>
/// The player's own choices: sound, window, on-screen controls, usage statistics and keys. They are not progress,
/// so they live in their own file beside the save file, not in the save store.
/// </summary>
public sealed class GameSettings
{
    public float MasterVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 0.6f;
    public bool Fullscreen { get; set; }
    public bool VSync { get; set; } = true;
    public bool ShowFps { get; set; }

    /// <summary>The 3D view's share of the window's pixels each way (the interface is always sharp): 1, 0.75 or 0.5.</summary>
    public float RenderScale { get; set; } = 1f;

    public static readonly float[] RenderScales = { 1f, 0.75f, 0.5f };

    /// <summary>The sun's shadows of vehicles, props and buildings: 0 none, 1 soft, 2 sharp (see <see cref="ShadowNames"/>).</summary>
    public int Shadows { get; set; } = 1;

    /// <summary>The shadow qualities as the settings file names them.</summary>
    public static readonly string[] ShadowNames = { "off", "soft", "sharp" };

    /// <summary>The speedometer's unit: 0 kilometres an hour, 1 miles an hour (see <see cref="SpeedUnitNames"/>).</summary>
    public int SpeedUnits { get; set; }

    /// <summary>The speed units as the settings file and the speedometer name them.</summary>
    public static readonly string[] SpeedUnitNames = { "km/h", "mph" };

    public MobileControlType ControlType { get; set; } = MobileControlType.TouchScreen;

    /// <summary>The player agreed to anonymous usage statistics; asked on the privacy notice, changeable in the settings.</summary>
    public bool AnalyticsOptIn { get; set; }

    /// <summary>The parking sensors beep as the gap closes; off keeps only their display.</summary>
    public bool SensorSound { get; set; } = true;

    /// <summary>The guide lines show for every vehicle, not only for one with parking sensors.</summary>
    public bool GuideLinesAlways { get; set; }

    /// <summary>In reverse the chase camera swings round to look the way the vehicle goes.</summary>
    public bool SwingWhenReversing { get; set; }

    /// <summary>The level's camera view starts as the player last left it (0 to 5), rather than afresh.</summary>
    public bool RememberView { get; set; } = true;

    /// <summary>A see-through copy of the level's best run drives along from the start, and the start says its time.</summary>
    public bool Ghost { get; set; } = true;

    /// <summary>The view last chosen with the view button.</summary>
    public int LastView { get; set; }

    /// <summary>How much larger than fitting the interface is drawn: one of <see cref="InterfaceScales"/>.</summary>
    public float InterfaceScale { get; set; } = 1f;

    public static readonly float[] InterfaceScales = { 1f, 1.1f, 1.2f };

    /// <summary>Attention pulses and bobbing hands hold still and the chase camera follows without lag.</summary>
    public bool ReduceMotion { get; set; }

    /// <summary>
    /// How quickly held steering keys turn the wheel and how far a part-pushed stick turns it, from
    /// <see cref="SteeringSensitivityLeast"/> to <see cref="SteeringSensitivityMost"/>; 1 as made. Full stick is full lock at any value.
    /// </summary>
    public float SteeringSensitivity { get; set; } = 1f;

    public const float SteeringSensitivityLeast = 0.5f, SteeringSensitivityMost = 1.5f, SteeringSensitivityStep = 0.1f;

    /// <summary>A tap of the throttle sets the vehicle creeping at a walking pace, the next tap stops it.</summary>
    public bool ThrottleToggle { get; set; }

    /// <summary>Stopped with no pedal pressed, the brake holds the vehicle until the throttle is pressed.</summary>
    public bool HoldAtStandstill { get; set; }

    /// <summary>How much goes into baywise.log: "info" by default, "debug" for every line; warnings and errors always.</summary>
    public LogLevel LogLevel { get; set; } = LogLevel.Info;

    public KeyBindings Keys { get; } = new();
}
