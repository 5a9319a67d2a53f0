using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// Turns the player's input into the vehicle's pedals and steering: the on-screen pedals, steering buttons and
/// wheel, the keyboard (arrow keys too) and a gamepad. The keys for gears, cameras and pause click the on-screen
/// buttons, so they work only while those are shown, as in the level's teaching.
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
    public DrivingKeys Keys = DrivingKeys.Default;

    float _keyboardSteer;

    protected override void Update()
    {
        var input = Input;
        Shortcuts(input);
        if (GameManagerClassical.instance?.Player?.GetComponent<CarController>() is not { } car)
            return;
        if (car.GetComponent<Autopilot>() is { Enabled: true })
            return;
        bool controls = Accelerator.GameObject.ActiveInHierarchy || SteerLeft.GameObject.ActiveInHierarchy || Wheel.GameObject.ActiveInHierarchy;
        float throttle = Max(Accelerator.IsHeld, input.IsHeld(Keys.Throttle) || input.IsHeld(Key.Up), input.GetPadAxis(PadAxis.RightTrigger));
        float brake = Max(Brake.IsHeld, input.IsHeld(Keys.Brake) || input.IsHeld(Key.Down), input.GetPadAxis(PadAxis.LeftTrigger));

        float keys = (input.IsHeld(Keys.Right) || input.IsHeld(Key.Right) ? 1f : 0f) - (input.IsHeld(Keys.Left) || input.IsHeld(Key.Left) ? 1f : 0f);
        _keyboardSteer = MoveTowards(_keyboardSteer, keys, 4f * Time.DeltaTime);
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

    void Shortcuts(InputState input)
    {
        if (input.WasPressed(Keys.GearUp) || input.WasPressed(PadButton.RightShoulder)) GearUp.TryClick();
        if (input.WasPressed(Keys.GearDown) || input.WasPressed(PadButton.LeftShoulder)) GearDown.TryClick();
        if (input.WasPressed(Keys.CameraView) || input.WasPressed(PadButton.North)) CameraView.TryClick();
        if (input.WasPressed(Keys.TopView) || input.WasPressed(PadButton.West)) TopView.TryClick();
        if (input.WasPressed(Keys.Pause) || input.WasPressed(PadButton.Start)) Pause.TryClick();
    }

    static float Max(bool button, bool key, float axis) => MathF.Max(button || key ? 1f : 0f, axis);

    static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);
}
