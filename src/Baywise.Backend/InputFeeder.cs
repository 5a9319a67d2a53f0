using System.Numerics;
using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// Passes the mouse, keyboard and first gamepad on to the engine's input each frame. Only changes are passed on,
/// so that a script driving the input between frames is not overridden by devices nobody touches.
/// </summary>
internal sealed class InputFeeder
{
    readonly bool[] _keysNow = new bool[KeyMap.EngineKeyCount];
    readonly bool[] _keysBefore = new bool[KeyMap.EngineKeyCount];
    readonly bool[] _padBefore = new bool[Enum.GetValues<PadButton>().Length];
    readonly float[] _axesBefore = new float[Enum.GetValues<PadAxis>().Length];
    Vector2 _pointerBefore = new(float.NaN);
    bool _buttonBefore;
    bool _padConnected;

    /// <summary>Forgets what was held, after the input was released as a whole (focus lost).</summary>
    public void Forget()
    {
        Array.Clear(_keysBefore);
        Array.Clear(_padBefore);
        Array.Clear(_axesBefore);
        _buttonBefore = false;
    }

    public void Feed(InputState input, Vector2 pixelsPerScreenUnit, bool pointer)
    {
        if (pointer)
            FeedPointer(input, pixelsPerScreenUnit);
        FeedKeys(input);
        FeedPad(input);
    }

    void FeedPointer(InputState input, Vector2 scale)
    {
        var position = Raylib.GetMousePosition() * scale;
        bool button = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (position != _pointerBefore || button != _buttonBefore)
            input.SetPointer(position, button);
        _pointerBefore = position;
        _buttonBefore = button;
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.AddWheel(wheel);
    }

    void FeedKeys(InputState input)
    {
        // Presses queued since the last frame come first, so a tap shorter than a frame still registers.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = KeyMap.ToEngine((KeyboardKey)code);
            if (key != Key.None)
            {
                input.SetKey(key, true);
                _keysBefore[(int)key] = true;
            }
        }
        Array.Clear(_keysNow);
        foreach (var (raylib, engine) in KeyMap.All)
            if (Raylib.IsKeyDown(raylib))
                _keysNow[(int)engine] = true;
        for (int i = 1; i < _keysNow.Length; i++)
        {
            if (_keysNow[i] != _keysBefore[i])
                input.SetKey((Key)i, _keysNow[i]);
            _keysBefore[i] = _keysNow[i];
        }
    }

    void FeedPad(InputState input)
    {
        bool connected = Raylib.IsGamepadAvailable(0);
        input.GamepadConnected = connected;
        if (!connected && !_padConnected)
            return;
        if (connected != _padConnected)
            input.GamepadName = connected ? Raylib.GetGamepadName_(0) ?? "" : "";
        _padConnected = connected;
        foreach (var (raylib, engine) in PadMap.Buttons)
        {
            bool down = connected && Raylib.IsGamepadButtonDown(0, raylib);
            if (down != _padBefore[(int)engine])
                input.SetPadButton(engine, down);
            _padBefore[(int)engine] = down;
        }
        foreach (var (raylib, engine) in PadMap.Axes)
        {
            float value = connected ? PadMap.ToEngineAxis(engine, Raylib.GetGamepadAxisMovement(0, raylib)) : 0f;
            if (value != _axesBefore[(int)engine])
                input.SetPadAxis(engine, value);
            _axesBefore[(int)engine] = value;
        }
    }
}
