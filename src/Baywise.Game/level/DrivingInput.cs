using Baywise.Engine;
using Baywise.Game.Settings;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// Turns the player's input into the vehicle's pedals and steering: the on-screen pedals, steering buttons and
/// wheel, the keyboard (the keys from the settings, and the arrow keys always) and a gamepad. The keys for gears,
/// cameras and pause click the on-screen buttons, so they work only while those are shown, as in the level's
/// teaching, and not while a panel lies over them; nothing drives while one of <see cref="Covers"/> (the settings,
/// the help) takes the keyboard. The top view hides the on-screen controls but not the vehicle: keys and pad keep
/// driving it, gears included, and its key toggles the top view over the pause panel too.
/// </summary>
public sealed class DrivingInput : Behaviour
{
    public UiButton Accelerator = null!;
    public UiButton Brake = null!;
    public UiButton SteerLeft = null!;
    public UiButton SteerRight = null!;
    public SteeringWheel Wheel = null!;
    public UiButton GearUp = null!;
    public UiButton GearDown = null!;
    public UiButton CameraView = null!;
    public UiButton TopView = null!;
    public UiButton Pause = null!;

    /// <summary>Panels that take the keyboard while they are shown.</summary>
    public GameObject[] Covers = Array.Empty<GameObject>();

    KeyBindings? _keys;

    /// <summary>The bindings in the settings the game runs with; the defaults when there are none.</summary>
    public KeyBindings Keys => _keys ??= Runtime.Services.TryGet<SettingsFile>()?.Settings.Keys ?? new KeyBindings();

    GameSettings? _settings;

    /// <summary>The assists as the player chose them; all off for a run without settings.</summary>
    GameSettings Settings => _settings ??= Runtime.Services.TryGet<SettingsFile>()?.Settings ?? new GameSettings();

    readonly SteeringRamp _keySteering = new();
    readonly CreepThrottle _creep = new();

    /// <summary>The brake as the player presses it this frame, before any assist holds the vehicle.</summary>
    public float PlayerBrake { get; private set; }

    protected override void Update()
    {
        var input = Input;
        var keys = Keys;
        bool covered = Covered();
        if (!covered)
            Shortcuts(input, keys);
        if (GameManagerClassical.instance?.Vehicle?.Car is not { } car)
            return;
        if (car.GetComponent<Autopilot>() is { Enabled: true })
            return;
        bool controls = Drives(covered);
        float throttle = Max(Accelerator.IsHeld, input.IsHeld(keys[DrivingAction.Throttle]) || input.IsHeld(Key.Up), input.GetPadAxis(PadAxis.RightTrigger));
        float brake = Max(Brake.IsHeld, input.IsHeld(keys[DrivingAction.Brake]) || input.IsHeld(Key.Down), input.GetPadAxis(PadAxis.LeftTrigger));

        // Keys and the d-pad are on or off: they turn the wheel gradually, so a tap turns it a little.
        bool right = input.IsHeld(keys[DrivingAction.SteerRight]) || input.IsHeld(Key.Right) || input.IsHeld(PadButton.DPadRight);
        bool left = input.IsHeld(keys[DrivingAction.SteerLeft]) || input.IsHeld(Key.Left) || input.IsHeld(PadButton.DPadLeft);
        var settings = Settings;
        float sensitivity = settings.SteeringSensitivity;
        float steer = _keySteering.Step((right ? 1 : 0) - (left ? 1 : 0), Time.DeltaTime, car.Speed, sensitivity);
        float pad = input.GetPadAxis(PadAxis.LeftX);
        if (MathF.Abs(pad) > 0.15f) steer = SteeringRamp.Stick(pad, sensitivity);
        if (SteerLeft.IsHeld) steer = -1f;
        if (SteerRight.IsHeld) steer = 1f;
        if (Wheel.GameObject.ActiveInHierarchy && Wheel.Grip.IsHeld) steer = Wheel.Steer;

        PlayerBrake = controls ? brake : 0f;
        (throttle, brake) = Assisted(car, settings, controls, throttle, brake);

        // Without any driving controls shown (a panel is up, the level ended) the vehicle gets no input.
        car.Throttle = controls ? throttle : 0f;
        car.Brake = controls ? brake : 0f;
        car.Steer = controls ? Math.Clamp(steer, -1f, 1f) : 0f;
    }

    /// <summary>
    /// The pedals with the assists the player chose: the throttle as a toggle that creeps, and the brake holding a
    /// vehicle that has stopped with no pedal pressed. The hold leaves alone a vehicle whose way back from a wall
    /// waits for the player's own brake; hiding the vehicle (a pause) ends a creep.
    /// </summary>
    (float Throttle, float Brake) Assisted(CarController car, GameSettings settings, bool controls, float throttle, float brake)
    {
        bool held = throttle >= 0.5f;
        if (!settings.ThrottleToggle || !controls || !car.GameObject.ActiveInHierarchy)
            _creep.Reset(held);
        else
            (throttle, brake) = _creep.Step(held, brake, car.Speed);
        bool stopped = MathF.Abs(car.ForwardSpeed) < CarController.StillBelow;
        if (settings.HoldAtStandstill && stopped && throttle <= 0f && brake <= 0f && car.GetComponent<WayBack>() is not { Against: true })
            brake = 1f;
        return (throttle, brake);
    }

    /// <summary>
    /// Whether the player's pedals and steering reach the vehicle: while its driving controls are shown, or while the
    /// top view stands in for them. Nothing reaches it under a cover, after the level ended or while a panel is up.
    /// </summary>
    bool Drives(bool covered) => !covered && (ControlsShown() || InTopView);

    /// <summary>The on-screen driving controls that count as shown.</summary>
    bool ControlsShown() =>
        Shown(Accelerator) != null || Shown(SteerLeft) != null || Wheel.GameObject.ActiveInHierarchy;

    /// <summary>
    /// The level's overhead view is up in place of the driving controls it hides. A proof run the autopilot drives
    /// offers the top view but no controls, so there it stands in for none.
    /// </summary>
    public static bool InTopView =>
        CamaeraSwitch.instance is { topCameraCount: 1 }
        && GameManagerClassical.instance is { TopViewcamera: { ActiveInHierarchy: true } } level && level.Run is not { Autopilot: true };

    bool Covered()
    {
        foreach (var cover in Covers)
            if (cover.ActiveInHierarchy)
                return true;
        return false;
    }

    void Shortcuts(InputState input, KeyBindings keys)
    {
        if (input.WasPressed(keys[DrivingAction.GearUp]) || input.WasPressed(PadButton.RightShoulder)) Click(GearUp);
        if (input.WasPressed(keys[DrivingAction.GearDown]) || input.WasPressed(PadButton.LeftShoulder)) Click(GearDown);
        if (input.WasPressed(keys[DrivingAction.CameraView]) || input.WasPressed(PadButton.North)) Click(CameraView);
        if (input.WasPressed(keys[DrivingAction.TopView]) || input.WasPressed(PadButton.West)) ClickTopView();
        if (input.WasPressed(keys[DrivingAction.Pause]) || input.WasPressed(PadButton.Start)) Click(Pause);
    }

    /// <summary>
    /// A key clicks its button only where the pointer could: shown (or its hint shown), and not under a panel. In the top view the gear
    /// keys still shift where the level has a gear shifter: the view hid it, nothing covers the level.
    /// </summary>
    void Click(UiButton button)
    {
        if (Shown(button) is { } shown && Runtime.Ui.CanPress(shown))
            shown.TryClick();
        else if (InTopView && Runtime.Ui.CanPress(TopView)
                 && (HiddenOnlyByTopView(button) || button.GetComponent<ControlHint>()?.Hint is { } hint && HiddenOnlyByTopView(hint)))
            foreach (var binding in button.OnClick.ToArray())
                binding.Run();
    }

    /// <summary>The top view may be entered and left over the pause panel: a paused player looks the level over from above.</summary>
    void ClickTopView()
    {
        if (Runtime.Ui.CanPress(TopView) || (GameManagerClassical.instance is { PausePannel: { ActiveInHierarchy: true } } && TopView.GameObject.ActiveInHierarchy))
            TopView.TryClick();
    }

    /// <summary>Shown but for the driving controls' group, which the top view hides.</summary>
    static bool HiddenOnlyByTopView(UiButton button)
    {
        var group = GameManagerClassical.instance?.VehicleController;
        for (var go = button.GameObject; go != null; go = go.Parent)
            if (!go.ActiveSelf && go != group)
                return false;
        return true;
    }

    /// <summary>
    /// What stands for a control on the screen now: the control itself while it is shown, or, while keys or a pad
    /// drive, the small hint that stands in for it (<see cref="ControlHint"/>); null while neither is shown. A key
    /// works only through a control that counts as shown.
    /// </summary>
    static UiButton? Shown(UiButton control)
    {
        if (control.GameObject.ActiveInHierarchy)
            return control;
        return control.GetComponent<ControlHint>()?.Hint is { } hint && hint.GameObject.ActiveInHierarchy ? hint : null;
    }

    static float Max(bool button, bool key, float axis) => MathF.Max(button || key ? 1f : 0f, axis);
}
