using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// What the player is doing this frame: the primary pointer (the mouse), keys and one gamepad. A host or a script
/// feeds it before the frame; edges ("pressed this frame") and motion are cleared at the end of every frame.
/// </summary>
public sealed class InputState
{
    /// <summary>One unit of the "Mouse X" axis is this fraction of the window's width, so a drag feels the same at any size.</summary>
    public const float AxisUnitOfWidth = 1f / 128f;

    readonly HashSet<Key> _held = new();
    readonly HashSet<Key> _pressed = new();
    readonly HashSet<Key> _released = new();
    readonly HashSet<PadButton> _padHeld = new();
    readonly HashSet<PadButton> _padPressed = new();
    readonly float[] _padAxes = new float[6];

    public Vector2 PointerPosition { get; private set; } = new(-1, -1);
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public float Wheel { get; private set; }
    public bool GamepadConnected { get; set; }

    /// <summary>The connected gamepad's own name as the system reports it ("" for none), to name its buttons as printed on it.</summary>
    public string GamepadName { get; set; } = "";

    /// <summary>Whether the game's window has the keyboard focus; the host keeps it current.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>The window's width in pixels; the runtime keeps it current.</summary>
    public float ScreenWidth { get; internal set; } = 1280f;

    /// <summary>Keys typed this frame in order, for key rebinding and other capture.</summary>
    public List<Key> Typed { get; } = new();

    public void SetPointer(Vector2 position, bool held)
    {
        if (PointerPosition.X >= 0)
            PointerDelta += position - PointerPosition;
        PointerPosition = position;
        if (held && !PointerHeld) PointerPressed = true;
        if (!held && PointerHeld) PointerReleased = true;
        PointerHeld = held;
    }

    public void AddWheel(float amount) => Wheel += amount;

    public void SetKey(Key key, bool down)
    {
        if (down && _held.Add(key))
        {
            _pressed.Add(key);
            Typed.Add(key);
        }
        else if (!down && _held.Remove(key))
            _released.Add(key);
    }

    public void SetPadButton(PadButton button, bool down)
    {
        if (down && _padHeld.Add(button))
            _padPressed.Add(button);
        else if (!down)
            _padHeld.Remove(button);
    }

    public void SetPadAxis(PadAxis axis, float value) => _padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public bool IsHeld(Key key) => _held.Contains(key);
    public bool WasPressed(Key key) => _pressed.Contains(key);
    public bool WasReleased(Key key) => _released.Contains(key);
    /// <summary>
    /// Takes a key's press for one reader: <see cref="WasPressed(Key)"/> is false for it for the rest of the frame,
    /// so the panel that closes on Escape does not also pass the Escape on to what lies beneath. False if it was not pressed.
    /// </summary>
    public bool Consume(Key key) => _pressed.Remove(key);

    public bool IsHeld(PadButton button) => _padHeld.Contains(button);
    public bool WasPressed(PadButton button) => _padPressed.Contains(button);
    public float GetPadAxis(PadAxis axis) => _padAxes[(int)axis];

    /// <summary>Named axes: "Mouse X" and "Mouse Y" are the pointer's motion this frame.</summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => PointerDelta.X / (ScreenWidth * AxisUnitOfWidth),
        "Mouse Y" => -PointerDelta.Y / (ScreenWidth * AxisUnitOfWidth),
        _ => 0f,
    };

    /// <summary>Lets go of everything held, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        foreach (var k in _held.ToArray())
            SetKey(k, false);
        _padHeld.Clear();
        Array.Clear(_padAxes);
        if (PointerHeld)
            SetPointer(PointerPosition, false);
    }

    internal void EndFrame()
    {
        _pressed.Clear();
        _released.Clear();
        _padPressed.Clear();
        Typed.Clear();
        PointerPressed = false;
        PointerReleased = false;
        PointerDelta = Vector2.Zero;
        Wheel = 0;
    }
}
