using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Settings;

namespace Baywise.Game.Level;

/// <summary>
/// A HUD for the device in the player's hand. While the player drives with keys or a pad, the on-screen pedals,
/// steering and gears give way to small hints of the keys the player has bound, or of the buttons printed on the
/// pad in use; a click or a touch brings the on-screen controls back. Each hint sits in its control's group, so
/// whatever shows or hides a group (the lessons, the top view) shows or hides its hint with it. The lesson hands
/// move to point at the hints.
/// </summary>
public sealed class ControlHints : Behaviour
{
    /// <summary>The on-screen controls of each group, and beside each the hint that stands in for it.</summary>
    public GameObject[] Touch = Array.Empty<GameObject>();
    public GameObject[] Hints = Array.Empty<GameObject>();

    /// <summary>The key caps on the hints, and the action each names.</summary>
    public UiText[] Caps = Array.Empty<UiText>();
    public DrivingAction[] CapActions = Array.Empty<DrivingAction>();

    /// <summary>The lesson hands, with where each points while the controls show and while the hints do.</summary>
    public GameObject[] Hands = Array.Empty<GameObject>();
    public Vector2[] TouchSpots = Array.Empty<Vector2>();
    public Vector2[] HintSpots = Array.Empty<Vector2>();

    public ControlDevice Device { get; private set; } = ControlDevice.Touch;

    static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
    static readonly PadAxis[] PadAxes = Enum.GetValues<PadAxis>();

    SettingsFile? _settings;
    bool _stale = true;
    string _pad = "";

    protected override void Start()
    {
        _settings = Runtime.Services.TryGet<SettingsFile>();
        if (_settings != null)
            _settings.Changed += MarkStale;
    }

    protected override void OnDestroy()
    {
        if (_settings != null)
            _settings.Changed -= MarkStale;
    }

    void MarkStale() => _stale = true;

    protected override void Update()
    {
        var input = Input;
        var device = Device;
        if (input.PointerPressed)
            device = ControlDevice.Touch;
        else if (input.Typed.Count > 0)
            device = ControlDevice.Keys;
        else if (PadInUse(input))
            device = ControlDevice.Pad;
        if (device == Device && !_stale && (device != ControlDevice.Pad || _pad == input.GamepadName))
            return;
        Show(device);
    }

    /// <summary>Shows the controls for a device: the on-screen ones for touch, else the hints named for it.</summary>
    public void Show(ControlDevice device)
    {
        Device = device;
        _stale = false;
        _pad = Input.GamepadName;
        bool touch = device == ControlDevice.Touch;
        for (int i = 0; i < Touch.Length; i++)
        {
            Touch[i].SetActive(touch);
            Hints[i].SetActive(!touch);
        }
        var keys = _settings?.Settings.Keys ?? new KeyBindings();
        for (int i = 0; i < Caps.Length; i++)
            Caps[i].Text = device == ControlDevice.Pad ? PadGlyphs.For(_pad, CapActions[i]) : CapName(keys[CapActions[i]]);
        for (int i = 0; i < Hands.Length; i++)
            Hands[i].GetComponent<RectTransform>()!.AnchoredPosition = touch ? TouchSpots[i] : HintSpots[i];
    }

    /// <summary>A key's name short enough for a small key cap: "LShift" rather than "Left Shift".</summary>
    public static string CapName(Key key) => key switch
    {
        Key.LeftShift => "LShift",
        Key.RightShift => "RShift",
        Key.LeftControl => "LCtrl",
        Key.RightControl => "RCtrl",
        Key.LeftAlt => "LAlt",
        Key.RightAlt => "RAlt",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Backspace => "Bksp",
        _ => KeyNames.Display(key),
    };

    static bool PadInUse(InputState input)
    {
        foreach (var button in PadButtons)
            if (input.WasPressed(button))
                return true;
        foreach (var axis in PadAxes)
            if (MathF.Abs(input.GetPadAxis(axis)) > 0.3f)
                return true;
        return false;
    }
}
