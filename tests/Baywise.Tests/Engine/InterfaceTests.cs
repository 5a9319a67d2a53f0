/*
 * Checks how canvas units become window pixels, and when a press on a button counts as a click.
 * Screen builds one centred button and a hidden full-size cover above it, and runs a frame so that
 * the layout exists. The layout tests read elements from Ui.Refresh, while the click tests go
 * through pointer input, Host.Press or Ui.CanPress.
 */
using System.Numerics;
using Baywise.Engine;

namespace Baywise.Tests.Engine;

public class InterfaceTests
{
    static (EngineFixture F, UiButton Under, GameObject Cover) Screen()
    {
        var f = new EngineFixture();
        f.Runtime.ScreenSize = new Vector2(1280, 720);
        var canvas = f.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Fill();
        var button = f.Scene.CreateObject("Button", canvas);
        button.AddComponent<RectTransform>().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        button.AddComponent<UiImage>();
        var ui = button.AddComponent<UiButton>();
        // Added after the button under the same canvas, so it lies on top once shown; it starts
        // hidden so that only the tests that need it are affected.
        var cover = f.Scene.CreateObject("Cover", canvas);
        cover.AddComponent<RectTransform>().Fill();
        cover.AddComponent<UiImage>();
        cover.SetActive(false);
        f.Frame();
        return (f, ui, cover);
    }

    [Fact]
    public void The_canvas_scales_its_reference_layout_to_the_window()
    {
        var (f, button, _) = Screen();
        var element = f.Runtime.Ui.Refresh().Single(e => e.Object == button.GameObject);
        // The scale is the geometric mean of the width and height ratios to 1920×1080. Here both
        // are 2/3, so s is 2/3 and the 400 units of width become about 266.7 pixels.
        float s = MathF.Sqrt(1280f / 1920f * (720f / 1080f));
        Assert.Equal(400 * s, element.Size.X, 2);
        Assert.Equal(new Vector2(640, 360), element.Centre);

        // Anchored to the top right corner, with the element's own corner placed there too. Canvas
        // y points up and window y down, so the offset of -20 puts the top edge 20 * s, about 13.3
        // pixels, below the window's top.
        button.GameObject.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -20), new Vector2(100, 50));
        element = f.Runtime.Ui.Refresh().Single(e => e.Object == button.GameObject);
        Assert.Equal(1280 - 10 * s, element.Position.X + element.Size.X, 2);
        Assert.Equal(20 * s, element.Position.Y, 2);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    public void A_fitting_canvas_keeps_its_whole_reference_layout_inside_any_window_shape(int width, int height)
    {
        // The scale has to be the smaller of the two ratios. For 800×600 these are 0.417 and
        // 0.556, so the layout becomes 800×450: it touches the left and right edges and leaves
        // bands above and below.
        var (f, button, _) = Screen();
        f.Runtime.ScreenSize = new Vector2(width, height);
        button.GameObject.Parent!.GetComponent<Canvas>()!.FitInside = true;
        // A button as wide and tall as the reference layout itself, anchored at the centre.
        button.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1920, 1080);
        var element = f.Runtime.Ui.Refresh().Single(e => e.Object == button.GameObject);
        Assert.True(element.Position.X >= -0.01f && element.Position.Y >= -0.01f);
        Assert.True(element.Position.X + element.Size.X <= width + 0.01f && element.Position.Y + element.Size.Y <= height + 0.01f);
        // It touches two opposite edges: nothing is shrunk more than it has to be.
        Assert.True(MathF.Abs(element.Size.X - width) < 0.01f || MathF.Abs(element.Size.Y - height) < 0.01f);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_interactable_button()
    {
        var (f, button, _) = Screen();
        var input = f.Runtime.Input;
        // Pressed over the button's centre and released at (10, 10), well outside it, so no click
        // may be counted.
        input.SetPointer(new Vector2(640, 360), true);
        f.Frame();
        input.SetPointer(new Vector2(10, 10), false);
        f.Frame();
        Assert.Equal(0, button.ClickCount);

        f.Host.Press(button);
        Assert.Equal(1, button.ClickCount);

        button.Interactable = false;
        // CanPress gives its reason as text, and the test pins the exact wording.
        Assert.False(f.Runtime.Ui.CanPress(button, out _, out string reason));
        Assert.Equal("it is not interactable", reason);
    }

    [Fact]
    public void A_covering_image_that_catches_touches_blocks_the_button_beneath()
    {
        var (f, button, cover) = Screen();
        cover.SetActive(true);
        Assert.False(f.Runtime.Ui.CanPress(button, out _, out string reason));
        Assert.Equal("it is covered by 'Cover'", reason);
        // Sends the same press and release by pointer as well, so that real input is shown to be
        // blocked and not just the answer from CanPress.
        f.Runtime.Input.SetPointer(new Vector2(640, 360), true);
        f.Frame();
        f.Runtime.Input.SetPointer(new Vector2(640, 360), false);
        f.Frame();
        Assert.Equal(0, button.ClickCount);

        // The cover stays visible and on top; only its hold on touches is dropped, and the press
        // reaches the button again.
        cover.GetComponent<UiImage>()!.CatchesTouches = false;
        f.Host.Press(button);
        Assert.Equal(1, button.ClickCount);
    }

    [Fact]
    public void A_click_runs_the_bindings_in_order_and_a_binding_checks_its_operation_up_front()
    {
        var (f, button, cover) = Screen();
        var probe = f.Scene.CreateObject("P").AddComponent<Probe>();
        button.Bind(ButtonBinding.Call(probe, nameof(Probe.Ping2), 3));
        button.Bind(ButtonBinding.SetActive(cover, true));
        button.Bind(ButtonBinding.Call(probe, nameof(Probe.Ping)));
        f.Host.Press(button);
        Assert.Equal(4, probe.Calls);
        Assert.True(cover.ActiveSelf);

        // Matches compares the argument as well as the name: the binding made with 3 does not
        // match a query with null.
        Assert.True(button.OnClick[0].Matches("Ping2", 3));
        Assert.False(button.OnClick[0].Matches("Ping2", null));
        // A missing argument or an unknown name throws when the binding is created, so the mistake
        // shows up while the scene is built and not at the first click.
        Assert.Throws<ArgumentException>(() => ButtonBinding.Call(probe, nameof(Probe.Ping2)));
        Assert.Throws<ArgumentException>(() => ButtonBinding.Call(probe, "Missing"));
    }
}
