using Baywise.Engine;
using Baywise.Game.Settings;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// Turns the player's input into the vehicle's pedals and steering: the on-screen pedals, steering buttons and
/// wheel, the keyboard (the keys from the settings, and the arrow keys always) and a gamepad. The keys for gears,
/// cameras and pause click the on-screen buttons, so they work only while those are shown, as in the level's
/// teaching, and not while a panel lies over them; nothing drives while one of <see cref="Covers"/> (the settings,
/// the help) takes the keyboard.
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

    float _keyboardSteer;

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
        bool controls = !covered && (Shown(Accelerator) != null || Shown(SteerLeft) != null || Wheel.GameObject.ActiveInHierarchy);
        float throttle = Max(Accelerator.IsHeld, input.IsHeld(keys[DrivingAction.Throttle]) || input.IsHeld(Key.Up), input.GetPadAxis(PadAxis.RightTrigger));
        float brake = Max(Brake.IsHeld, input.IsHeld(keys[DrivingAction.Brake]) || input.IsHeld(Key.Down), input.GetPadAxis(PadAxis.LeftTrigger));

        float steerKeys = (input.IsHeld(keys[DrivingAction.SteerRight]) || input.IsHeld(Key.Right) ? 1f : 0f) - (input.IsHeld(keys[DrivingAction.SteerLeft]) || input.IsHeld(Key.Left) ? 1f : 0f);
        _keyboardSteer = MoveTowards(_keyboardSteer, steerKeys, 4f * Time.DeltaTime);
        float steer = _keyboardSteer;
        float pad = input.GetPadAxis(PadAxis.LeftX);
        if (MathF.Abs(pad) > 0.15f) steer = pad;
        if (input.IsHeld(PadButton.DPadLeft)) steer = -1f;
        if (input.IsHeld(PadButton.DPadRight)) steer = 1f;
        if (SteerLeft.IsHeld) steer = -1f;
        if (SteerRight.IsHeld) steer = 1f;
        if (Wheel.GameObject.ActiveInHierarchy && Wheel.Grip.IsHeld) steer = Wheel.Steer;

        // Without any driving controls shown (a panel is up, the level ended) the vehicle gets no input.
        car.Throttle = controls ? throttle : 0f;
        car.Brake = controls ? brake : 0f;
        car.Steer = controls ? Math.Clamp(steer, -1f, 1f) : 0f;
    }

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
        if (input.WasPressed(keys[DrivingAction.TopView]) || input.WasPressed(PadButton.West)) Click(TopView);
        if (input.WasPressed(keys[DrivingAction.Pause]) || input.WasPressed(PadButton.Start)) Click(Pause);
    }

    /// <summary>A key clicks its button only where the pointer could: shown (or its hint shown), and not under a panel.</summary>
    void Click(UiButton button)
    {
        if (Shown(button) is { } shown && Runtime.Ui.CanPress(shown))
            shown.TryClick();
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

    static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);
}
