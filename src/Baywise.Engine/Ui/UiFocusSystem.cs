using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// Walks the topmost shown <see cref="UiMenu"/> with a gamepad: the d-pad or left stick moves the focus to the
/// nearest pressable button in that direction, south presses it and east presses the panel's back button. Presses
/// go through <see cref="UiPointerSystem.Press"/>, the pointer's own test, so a covered or disabled button stays
/// unpressed. The arrow keys and Enter do the same on panels that allow it.
/// </summary>
public sealed class UiFocusSystem
{
    const float StickThreshold = 0.5f;

    readonly Runtime _runtime;
    readonly List<UiElement> _candidates = new();
    UiMenu? _menu;
    UiMenu? _topMenu;
    int _topMenuBuild = -1;
    bool _stickOut;
    // Whether the player has moved the focus on the panel shown; until then it goes to the panel's first button
    // as soon as that can be pressed (a card can show its buttons one after another).
    bool _walked;

    internal UiFocusSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The button a pad press would press, if a walkable panel is shown.</summary>
    public UiButton? Focused { get; private set; }

    /// <summary>Whether the highlight is drawn: after pad or key walking, until the mouse moves.</summary>
    public bool Shown { get; private set; }

    /// <summary>The panel walked this frame, as found before the behaviours step.</summary>
    public UiMenu? Menu => _menu;

    internal void Process()
    {
        var input = _runtime.Input;
        if (input.PointerDelta != Vector2.Zero || input.PointerPressed)
            Shown = false;
        var layout = _runtime.Ui.Layout;
        // The topmost panel only changes with the layout, which is built again after any change that could show,
        // hide or add one; a drive with no panel shown would otherwise look through every element each frame.
        if (_topMenuBuild != _runtime.Ui.LayoutBuilds)
        {
            _topMenu = TopMenu(layout);
            _topMenuBuild = _runtime.Ui.LayoutBuilds;
        }
        var menu = _topMenu;
        if (menu != _menu)
        {
            _menu = menu;
            Focused = null;
            _walked = false;
        }
        var step = Direction(input, menu?.KeysWalk == true);
        if (menu == null)
        {
            Focused = null;
            return;
        }
        Collect(menu, layout);
        int at = Focused == null ? -1 : IndexOf(Focused.GameObject);
        // A focused button that stopped being pressable hands the focus on; a press in that frame is dropped, so it
        // never lands on a button the player did not see focused.
        bool lost = at < 0 && Focused != null;
        if (at < 0)
            at = DefaultIndex(menu);
        else if (!_walked && FirstIndex(menu) is >= 0 and var first)
            at = first;
        Focused = at >= 0 ? _candidates[at].Object.GetComponent<UiButton>() : null;

        bool alt = input.IsHeld(Key.LeftAlt) || input.IsHeld(Key.RightAlt);
        bool enter = menu.KeysWalk && !alt && input.WasPressed(Key.Enter);
        bool fromKeys = step != null && !input.WasPressed(PadButton.DPadLeft) && !input.WasPressed(PadButton.DPadRight)
            && !input.WasPressed(PadButton.DPadUp) && !input.WasPressed(PadButton.DPadDown)
            && (input.WasPressed(Key.Left) || input.WasPressed(Key.Right) || input.WasPressed(Key.Up) || input.WasPressed(Key.Down));
        // Left and Right typed on the keyboard where the panel leaves them to what lies beneath.
        if (fromKeys && step is { X: not 0 } && Focused != null && !menu.KeysWalkSideways(Focused.GameObject))
            step = null;
        if (step is { } direction)
        {
            if (at >= 0 && Nearest(_candidates[at].Centre, direction, fromKeys ? menu.KeysSkip : Array.Empty<UiButton>()) is { } next)
            {
                Shown = true;
                Focused = next;
                _walked = true;
                if (menu.TakesSteps)
                    ConsumeArrows(input);
            }
            else if (!menu.TakesSteps)
                Shown = true;
        }
        else if (menu.KeysWalk && menu.TabWalks && !alt && input.WasPressed(Key.Tab) && at >= 0)
        {
            input.Consume(Key.Tab);
            Shown = true;
            _walked = true;
            bool back = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
            Focused = _candidates[(at + (back ? _candidates.Count - 1 : 1)) % _candidates.Count].Object.GetComponent<UiButton>();
        }
        else if (lost)
            return;
        else if (input.WasPressed(PadButton.South) || enter)
        {
            Shown = true;
            if (Focused != null)
                _runtime.Ui.Press(Focused);
        }
        else if (input.WasPressed(PadButton.East))
        {
            Shown = true;
            PressBack(menu);
        }
        // On the keyboard Escape is the way back out of a panel walked by keys, as B is on the pad; taken by the
        // panel, it does not go on to the key bound beneath it (the level's pause).
        else if (menu.KeysWalk && input.WasPressed(Key.Escape) && PressBack(menu))
            input.Consume(Key.Escape);
    }

    static void ConsumeArrows(InputState input)
    {
        input.Consume(Key.Left);
        input.Consume(Key.Right);
        input.Consume(Key.Up);
        input.Consume(Key.Down);
    }

    bool PressBack(UiMenu menu)
    {
        foreach (var back in menu.Back)
            if (_runtime.Ui.Press(back))
                return true;
        return false;
    }

    static UiMenu? TopMenu(IReadOnlyList<UiElement> layout)
    {
        for (int i = layout.Count - 1; i >= 0; i--)
            if (layout[i].Object.GetComponent<UiMenu>() is { } menu)
                return menu;
        return null;
    }

    void Collect(UiMenu menu, IReadOnlyList<UiElement> layout)
    {
        _candidates.Clear();
        var ui = _runtime.Ui;
        for (int i = 0; i < layout.Count; i++)
        {
            var e = layout[i];
            if (e.Object.GetComponent<UiButton>() is { } button && menu.Holds(e.Object) && ui.IsPressable(button, e))
                _candidates.Add(e);
        }
    }

    int IndexOf(GameObject go)
    {
        for (int i = 0; i < _candidates.Count; i++)
            if (_candidates[i].Object == go)
                return i;
        return -1;
    }

    int DefaultIndex(UiMenu menu)
    {
        int first = FirstIndex(menu);
        return first >= 0 ? first : _candidates.Count > 0 ? 0 : -1;
    }

    /// <summary>The first of the panel's named first buttons that can be pressed now, or -1.</summary>
    int FirstIndex(UiMenu menu)
    {
        foreach (var first in menu.First)
        {
            int i = IndexOf(first.GameObject);
            if (i >= 0)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The button whose centre lies most nearly straight ahead: distance along the direction plus twice the distance
    /// across it, so a button in line beats a closer one off to the side.
    /// </summary>
    UiButton? Nearest(Vector2 from, Vector2 direction, UiButton[] skip)
    {
        UiButton? best = null;
        float bestScore = float.MaxValue;
        var across = new Vector2(-direction.Y, direction.X);
        foreach (var e in _candidates)
        {
            var d = e.Centre - from;
            float along = Vector2.Dot(d, direction);
            if (along < 1f || Array.IndexOf(skip, e.Object.GetComponent<UiButton>()) >= 0)
                continue;
            float score = along + 2f * MathF.Abs(Vector2.Dot(d, across));
            if (score < bestScore)
            {
                bestScore = score;
                best = e.Object.GetComponent<UiButton>();
            }
        }
        return best;
    }

    /// <summary>This frame's walking step in screen directions (y down), from the d-pad, the stick or the arrow keys.</summary>
    Vector2? Direction(InputState input, bool keys)
    {
        var stick = new Vector2(input.GetPadAxis(PadAxis.LeftX), input.GetPadAxis(PadAxis.LeftY));
        bool stickOut = stick.Length() >= StickThreshold;
        bool stickMoved = stickOut && !_stickOut;
        _stickOut = stickOut;
        if (input.WasPressed(PadButton.DPadUp) || keys && input.WasPressed(Key.Up)) return -Vector2.UnitY;
        if (input.WasPressed(PadButton.DPadDown) || keys && input.WasPressed(Key.Down)) return Vector2.UnitY;
        if (input.WasPressed(PadButton.DPadLeft) || keys && input.WasPressed(Key.Left)) return -Vector2.UnitX;
        if (input.WasPressed(PadButton.DPadRight) || keys && input.WasPressed(Key.Right)) return Vector2.UnitX;
        if (!stickMoved)
            return null;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
    }
}
