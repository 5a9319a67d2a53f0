/*
 * Checks which button holds the focus and which gets clicked when pad, stick, keys or pointer
 * input reaches a panel of buttons. Build lays out the canvas, the panel and its menu, runs one
 * frame and hands back a Grid, through which the tests send input and read the focus by object
 * name. Input only takes effect when a frame runs, so each change to it is followed by at least
 * one frame before anything is asserted.
 */
using System.Numerics;
using Baywise.Engine;

namespace Baywise.Tests.Engine;

/// <summary>Walking a panel's buttons with the pad: a 3×2 grid of buttons (canvas units, y up) and a back button.</summary>
public class FocusTests
{
    sealed class Grid
    {
        public EngineFixture F = null!;
        public GameObject Canvas = null!;
        public GameObject Panel = null!;
        public UiMenu Menu = null!;
        public Dictionary<string, UiButton> Buttons = new();

        /// <summary>
        /// Runs one frame with the button down and one with it up, so that two taps in a row count
        /// as two presses and not as one long hold.
        /// </summary>
        public void Tap(PadButton button)
        {
            F.Runtime.Input.SetPadButton(button, true);
            F.Frame();
            F.Runtime.Input.SetPadButton(button, false);
            F.Frame();
        }

        /// <summary>
        /// Null when nothing has the focus, as on a screen without a menu.
        /// </summary>
        public string? Focused => F.Runtime.Focus.Focused?.GameObject.Name;
    }

    /// <summary>
    /// With menu false the UiMenu is created but attached to no object: the lines that set Back and
    /// First still work, yet the scene has no menu to walk. Without first, the focus starts on A.
    /// </summary>
    static Grid Build(bool menu = true, string? first = null)
    {
        var g = new Grid { F = new EngineFixture() };
        var f = g.F;
        // Matches the 1920×1080 reference layout, so one canvas unit is one pixel and the
        // positions below can be read as pixels from the centre.
        f.Runtime.ScreenSize = new Vector2(1920, 1080);
        g.Canvas = f.Scene.CreateObject("Canvas");
        g.Canvas.AddComponent<Canvas>();
        g.Canvas.AddComponent<RectTransform>().Fill();
        g.Panel = f.Scene.CreateObject("Panel", g.Canvas);
        g.Panel.AddComponent<RectTransform>().Fill();
        g.Menu = menu ? g.Panel.AddComponent<UiMenu>() : new UiMenu();
        // Top row: A B C; bottom row: D E F, with E pushed a little right of B's line.
        Add(g, "A", new Vector2(-400, 150));
        Add(g, "B", new Vector2(0, 150));
        Add(g, "C", new Vector2(400, 150));
        Add(g, "D", new Vector2(-400, -150));
        Add(g, "E", new Vector2(60, -150));
        Add(g, "F", new Vector2(400, -150));
        Add(g, "Back", new Vector2(-800, 450));
        g.Menu.Back = new[] { g.Buttons["Back"] };
        if (first != null)
            g.Menu.First = new[] { g.Buttons[first] };
        // The focus is settled during a frame, so without this one the callers would read it
        // before the menu had been seen.
        f.Frame();
        return g;
    }

    /// <summary>
    /// The button goes under the panel unless another parent is given, and is stored by name; a
    /// repeated name would replace the earlier entry in Buttons.
    /// </summary>
    static UiButton Add(Grid g, string name, Vector2 position, GameObject? parent = null)
    {
        var go = g.F.Scene.CreateObject(name, parent ?? g.Panel);
        go.AddComponent<RectTransform>().At(new Vector2(0.5f, 0.5f), position, new Vector2(200, 120));
        go.AddComponent<UiImage>();
        var button = go.AddComponent<UiButton>();
        g.Buttons[name] = button;
        return button;
    }

    /// <summary>
    /// Nearest allows for a sideways offset: B to E is 300 down and 60 right, and A to Back is 300
    /// up but 400 to the left, which still counts as up.
    /// </summary>
    [Theory]
    [InlineData("A", PadButton.DPadRight, "B")]
    [InlineData("B", PadButton.DPadDown, "E")]
    [InlineData("E", PadButton.DPadUp, "B")]
    [InlineData("F", PadButton.DPadLeft, "E")]
    [InlineData("C", PadButton.DPadRight, "C")] // nothing further right: the focus stays
    [InlineData("A", PadButton.DPadUp, "Back")]
    public void The_dpad_moves_the_focus_to_the_nearest_button_that_way(string from, PadButton direction, string to)
    {
        var g = Build(first: from);
        Assert.Equal(from, g.Focused);
        g.Tap(direction);
        Assert.Equal(to, g.Focused);
        Assert.True(g.F.Runtime.Focus.Shown);
    }

    [Fact]
    public void The_stick_steps_once_per_push_and_the_mouse_hides_the_ring()
    {
        var g = Build();
        var input = g.F.Runtime.Input;
        Assert.Equal("A", g.Focused);
        Assert.False(g.F.Runtime.Focus.Shown);
        // Held for five frames, the stick moves the focus once, from A to B; a step per frame
        // would have run on to C.
        input.SetPadAxis(PadAxis.LeftX, 0.9f);
        g.F.Frame(5);
        Assert.Equal("B", g.Focused);
        // The stick has to come back to the centre before the next push counts as a new step.
        input.SetPadAxis(PadAxis.LeftX, 0f);
        g.F.Frame();
        input.SetPadAxis(PadAxis.LeftY, 0.8f); // stick y points down
        g.F.Frame();
        Assert.Equal("E", g.Focused);
        // Two frames with different positions make the pointer move, from x 5 to x 9. That hides
        // the ring but leaves the focus on E, so the pad can carry on from there.
        input.SetPointer(new Vector2(5, 5), false);
        g.F.Frame();
        input.SetPointer(new Vector2(9, 5), false);
        g.F.Frame();
        Assert.False(g.F.Runtime.Focus.Shown);
        Assert.Equal("E", g.Focused);
    }

    [Fact]
    public void South_clicks_the_focused_button_and_east_the_back_button()
    {
        var g = Build();
        var marker = g.F.Scene.CreateObject("Marker");
        // Hiding the marker gives the click a visible effect, so the test sees the binding run as
        // well as the count go up.
        g.Buttons["A"].Bind(ButtonBinding.SetActive(marker, false));
        g.Tap(PadButton.South);
        Assert.False(marker.ActiveSelf);
        Assert.Equal(1, g.Buttons["A"].ClickCount);
        g.Tap(PadButton.East);
        Assert.Equal(1, g.Buttons["Back"].ClickCount);
        Assert.Equal(0, g.Buttons["B"].ClickCount);
    }

    [Fact]
    public void Covered_disabled_and_hidden_buttons_are_neither_focused_nor_pressed()
    {
        var g = Build();
        g.Buttons["B"].Interactable = false;
        g.Buttons["E"].GameObject.SetActive(false);
        // Spans x 250 to 550 and y -300 to 300, which takes in the whole of C and F. With B
        // disabled and E hidden, nothing to the right of A or D is left to focus.
        var cover = g.F.Scene.CreateObject("Cover", g.Canvas); // a plain image over the right column, not a menu
        cover.AddComponent<RectTransform>().At(new Vector2(0.5f, 0.5f), new Vector2(400, 0), new Vector2(300, 600));
        cover.AddComponent<UiImage>();
        g.F.Frame();
        g.Tap(PadButton.DPadRight);
        Assert.Equal("A", g.Focused);
        g.Tap(PadButton.DPadDown);
        Assert.Equal("D", g.Focused);
        g.Tap(PadButton.DPadRight);
        Assert.Equal("D", g.Focused);

        // A button that becomes blocked while focused is not pressed, nor is the one the focus falls back to.
        g.Buttons["D"].Interactable = false;
        // The press arrives in the same frame in which D is found to be blocked. The focus moves
        // elsewhere, but the press must not carry over to the new button, so every count stays at
        // zero.
        g.Tap(PadButton.South);
        Assert.Equal(0, g.Buttons["D"].ClickCount);
        Assert.NotEqual("D", g.Focused);
        Assert.All(g.Buttons.Values, b => Assert.Equal(0, b.ClickCount));
    }

    [Fact]
    public void Only_the_topmost_menu_is_walked_and_a_screen_without_one_is_not()
    {
        var g = Build();
        // Created after the panel under the same canvas, so it lies on top, and its full-size
        // image covers the grid.
        var dialog = g.F.Scene.CreateObject("Dialog", g.Canvas);
        dialog.AddComponent<RectTransform>().Fill();
        dialog.AddComponent<UiImage>();
        dialog.AddComponent<UiMenu>();
        var ok = Add(g, "Ok", new Vector2(0, -400), dialog);
        g.F.Frame();
        Assert.Equal("Ok", g.Focused);
        // E lies above Ok at (60, -150) and would take the focus if the panel beneath were still
        // walked.
        g.Tap(PadButton.DPadUp);
        Assert.Equal("Ok", g.Focused);
        g.Tap(PadButton.South);
        Assert.Equal(1, ok.ClickCount);
        Assert.Equal(0, g.Buttons["B"].ClickCount);

        var plain = Build(menu: false);
        Assert.Null(plain.Focused);
        plain.Tap(PadButton.DPadRight);
        plain.Tap(PadButton.South);
        Assert.All(plain.Buttons.Values, b => Assert.Equal(0, b.ClickCount));
    }

    [Fact]
    public void Arrow_keys_and_enter_walk_only_panels_that_allow_them()
    {
        var g = Build();
        var input = g.F.Runtime.Input;
        // In expressions below, the bare name Key means this local function, so the enum's members
        // are written with their namespace.
        void Key(Baywise.Engine.Key key)
        {
            input.SetKey(key, true);
            g.F.Frame();
            input.SetKey(key, false);
            g.F.Frame();
        }
        Key(Baywise.Engine.Key.Right);
        Key(Baywise.Engine.Key.Enter);
        Assert.Equal(1, g.Buttons["B"].ClickCount);

        // With walking switched off, Right leaves the focus on B and Enter adds no click, so the
        // count stays at the 1 reached above.
        g.Menu.KeysWalk = false;
        Key(Baywise.Engine.Key.Right);
        Key(Baywise.Engine.Key.Enter);
        Assert.Equal("B", g.Focused);
        Assert.Equal(1, g.Buttons["B"].ClickCount);
    }
}
