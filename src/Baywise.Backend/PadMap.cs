using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>Raylib's gamepad buttons and axes and the engine's positional names for them.</summary>
public static class PadMap
{
    static readonly (GamepadButton Raylib, PadButton Engine)[] ButtonPairs =
    {
        (GamepadButton.RightFaceDown, PadButton.South), (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West), (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleLeft, PadButton.Back), (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftFaceUp, PadButton.DPadUp), (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft), (GamepadButton.LeftFaceRight, PadButton.DPadRight),
        (GamepadButton.LeftThumb, PadButton.LeftStick), (GamepadButton.RightThumb, PadButton.RightStick),
    };

    static readonly (GamepadAxis Raylib, PadAxis Engine)[] AxisPairs =
    {
        (GamepadAxis.LeftX, PadAxis.LeftX), (GamepadAxis.LeftY, PadAxis.LeftY),
        (GamepadAxis.RightX, PadAxis.RightX), (GamepadAxis.RightY, PadAxis.RightY),
        (GamepadAxis.LeftTrigger, PadAxis.LeftTrigger), (GamepadAxis.RightTrigger, PadAxis.RightTrigger),
    };

    internal static ReadOnlySpan<(GamepadButton Raylib, PadButton Engine)> Buttons => ButtonPairs;
    internal static ReadOnlySpan<(GamepadAxis Raylib, PadAxis Engine)> Axes => AxisPairs;

    /// <summary>
    /// Sticks pass through as raylib gives them (x right, y down, -1..1). Triggers rest at -1 in raylib;
    /// the engine gets 0 at rest and 1 fully pulled.
    /// </summary>
    public static float ToEngineAxis(PadAxis axis, float raw) =>
        axis is PadAxis.LeftTrigger or PadAxis.RightTrigger ? Math.Clamp((raw + 1f) * 0.5f, 0f, 1f) : raw;
}
