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
    readonly List<Key> _queued = new();
    readonly KeyEdges _keys = new();
    readonly bool[] _padBefore = new bool[Enum.GetValues<PadButton>().Length];
    readonly float[] _axesBefore = new float[Enum.GetValues<PadAxis>().Length];
    readonly ClickEdges _clicks = new();
    Vector2 _pointerBefore = new(float.NaN);
    bool _padConnected;

    /// <summary>Forgets what was held, after the input was released as a whole (focus lost).</summary>
    public void Forget()
    {
        _keys.Forget();
        Array.Clear(_padBefore);
        Array.Clear(_axesBefore);
        _clicks.Forget();
        MouseClicks.TakeLeftPresses();
    }

    public void Feed(InputState input, Vector2 pixelsPerScreenUnit, bool pointer)
    {
        // Presses counted between frames are taken every frame, so a script that owns the pointer leaves none waiting.
        int presses = MouseClicks.TakeLeftPresses();
        if (pointer)
            FeedPointer(input, pixelsPerScreenUnit, presses);
        FeedKeys(input);
        FeedPad(input);
    }

    void FeedPointer(InputState input, Vector2 scale, int presses)
    {
        var position = Raylib.GetMousePosition() * scale;
        bool button = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!_clicks.Feed(input, position, presses, button) && position != _pointerBefore)
            input.SetPointer(position, _clicks.Held);
        _pointerBefore = position;
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.AddWheel(wheel);
    }

    void FeedKeys(InputState input)
    {
        // Presses queued since the last frame come first, so a tap shorter than a frame still registers.
        _queued.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            _queued.Add(KeyMap.ToEngine((KeyboardKey)code));
        Array.Clear(_keysNow);
        foreach (var (raylib, engine) in KeyMap.All)
            if (Raylib.IsKeyDown(raylib))
                _keysNow[(int)engine] = true;
        _keys.Feed(input, _queued, _keysNow);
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
