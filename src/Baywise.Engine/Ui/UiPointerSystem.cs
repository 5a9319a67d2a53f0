using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// Turns the primary pointer into button clicks. A press goes to the topmost shown image that catches touches;
/// the button it belongs to (on it or above it) is clicked when the pointer is released over the same button.
/// A covering panel therefore blocks what lies beneath it.
/// </summary>
public sealed class UiPointerSystem
{
    readonly Runtime _runtime;
    readonly UiLayoutCache _cache = new();
    List<UiElement> _layout = new();
    UiButton? _hovered;
    UiButton? _pressed;
    UiButton? _held;

    internal UiPointerSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Whether the pointer was over something that catches touches this frame.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The layout used for this frame's pointer handling.</summary>
    public IReadOnlyList<UiElement> Layout => _layout;

    /// <summary>
    /// Set by the game each frame while the pointer has nothing to do (the player drives); the host may then hide
    /// the cursor while keys or a pad are in use. Cleared at the start of every frame.
    /// </summary>
    public bool CursorMayHide { get; set; }

    internal void Process(Scene scene)
    {
        CursorMayHide = false;
        _layout = _cache.Get(scene, _runtime.ScreenSize);
        var input = _runtime.Input;
        var hit = HitTest(input.PointerPosition);
        PointerOverUi = hit != null;
        var button = hit?.GetComponentInParent<UiButton>();

        if (_hovered != null && _hovered != button)
            _hovered.State = ButtonState.Normal;
        _hovered = button;

        if (input.PointerPressed)
            _pressed = button is { Interactable: true } ? button : null;

        if (input.PointerReleased)
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed != null && pressed == button && pressed.Interactable && pressed.GameObject.ActiveInHierarchy)
                pressed.Click();
        }
        if (_pressed != null && _pressed.GameObject.IsDestroyed)
            _pressed = null;
        if (_held != null && _held != _pressed)
            _held.IsHeld = false;
        _held = _pressed;
        if (_held != null)
            _held.IsHeld = input.PointerHeld && _held == button;
        if (_hovered != null)
            _hovered.State = _pressed == _hovered && input.PointerHeld ? ButtonState.Pressed : ButtonState.Hovered;
    }

    /// <summary>The topmost shown object under a screen point that catches touches, if any.</summary>
    public GameObject? HitTest(Vector2 point)
    {
        for (int i = _layout.Count - 1; i >= 0; i--)
        {
            var e = _layout[i];
            if (e.Contains(point) && e.Object.GetComponent<UiImage>() is { CatchesTouches: true })
                return e.Object;
        }
        return null;
    }

    /// <summary>The current scene's layout now, for callers that act between frames (scripts).</summary>
    public IReadOnlyList<UiElement> Refresh()
    {
        _layout = _cache.Get(_runtime.Scene, _runtime.ScreenSize);
        return _layout;
    }

    /// <summary>How often the layout was built (it is kept while nothing it depends on changes).</summary>
    public int LayoutBuilds => _cache.Builds;

    /// <summary>
    /// Clicks a button the way a pointer click on its centre would, if a player could press it now (see
    /// <see cref="CanPress"/>); the gamepad's presses come here.
    /// </summary>
    public bool Press(UiButton button)
    {
        if (!CanPress(button))
            return false;
        button.Click();
        return true;
    }

    /// <summary>
    /// Whether a player could press this button now: shown, interactable, on screen and not covered at its centre.
    /// Returns the screen point to press, or the reason it cannot be pressed.
    /// </summary>
    public bool CanPress(UiButton button, out Vector2 point, out string reason)
    {
        point = default;
        Refresh();
        if (!button.GameObject.ActiveInHierarchy) { reason = "it is hidden"; return false; }
        if (!button.Interactable) { reason = "it is not interactable"; return false; }
        int index = IndexOf(button.GameObject);
        if (index < 0) { reason = "it is not on a shown canvas"; return false; }
        point = _layout[index].Centre;
        return IsPressable(button, _layout[index], out reason);
    }

    /// <summary><see cref="CanPress(UiButton, out Vector2, out string)"/> without the point and the reason: allocates nothing.</summary>
    public bool CanPress(UiButton button)
    {
        Refresh();
        if (!button.GameObject.ActiveInHierarchy)
            return false;
        int index = IndexOf(button.GameObject);
        return index >= 0 && IsPressable(button, _layout[index]);
    }

    int IndexOf(GameObject go)
    {
        for (int i = 0; i < _layout.Count; i++)
            if (_layout[i].Object == go)
                return i;
        return -1;
    }

    /// <summary>The screen and cover tests of <see cref="CanPress"/> for a button already placed in this frame's layout.</summary>
    internal bool IsPressable(UiButton button, in UiElement element, out string reason)
    {
        if (IsPressable(button, element))
        {
            reason = "";
            return true;
        }
        var point = element.Centre;
        var screen = _runtime.ScreenSize;
        if (!button.Interactable) reason = "it is not interactable";
        else if (point.X < 0 || point.Y < 0 || point.X >= screen.X || point.Y >= screen.Y) reason = "it is off screen";
        else reason = HitTest(point) is { } top ? $"it is covered by '{top.Name}'" : "nothing of it catches the pointer";
        return false;
    }

    /// <summary>The same tests without the reason, for callers that ask every frame and must not allocate.</summary>
    internal bool IsPressable(UiButton button, in UiElement element)
    {
        var point = element.Centre;
        var screen = _runtime.ScreenSize;
        if (!button.Interactable || point.X < 0 || point.Y < 0 || point.X >= screen.X || point.Y >= screen.Y)
            return false;
        return HitTest(point)?.GetComponentInParent<UiButton>() == button;
    }
}
