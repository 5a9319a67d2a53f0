using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ui;
using Baywise.Tests.Engine;

namespace Baywise.Tests.Ui;

public sealed class SmallBehaviourTests
{
    readonly EngineFixture _engine = new();

    (ScrollBarNew Snap, UiScrollbar Bar, GameObject[] Items) ScrollList(int items, float value, float captured)
    {
        var bar = _engine.Scene.CreateObject("Scrollbar").AddComponent<UiScrollbar>();
        bar.Value = value;
        var content = _engine.Scene.CreateObject("Content");
        var list = new GameObject[items];
        for (int i = 0; i < items; i++)
        {
            list[i] = _engine.Scene.CreateObject("Item" + i, content);
            list[i].Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        }
        var snap = content.AddComponent<ScrollBarNew>();
        snap.scrollBar = bar;
        snap.Scroll_pos = captured;
        return (snap, bar, list);
    }

    [Theory]
    [InlineData(2, 0.5f, -1)] // on the boundary of the two windows
    [InlineData(2, 0.2f, 0)]
    [InlineData(3, 0.25f, -1)]
    [InlineData(3, 0.75f, -1)]
    [InlineData(3, 0.5f, 1)]
    [InlineData(3, 0.9f, 2)]
    [InlineData(1, 0f, -1)] // one item: no spacing, so no window
    [InlineData(0, 0f, -1)]
    public void A_released_list_glides_to_the_item_whose_window_holds_the_captured_value(int items, float captured, int snapped)
    {
        var (_, bar, list) = ScrollList(items, 0.3f, captured);
        _engine.Frame();

        float expectedValue = snapped < 0 ? 0.3f : 0.3f + (snapped / (items - 1f) - 0.3f) * 0.1f;
        Assert.Equal(expectedValue, bar.Value, 4);
        for (int i = 0; i < items; i++)
        {
            float expected = snapped < 0 ? 0.9f : i == snapped ? 0.91f : 0.89f;
            Assert.Equal(expected, list[i].Transform.LocalScale.X, 4);
            Assert.Equal(expected, list[i].Transform.LocalScale.Y, 4);
        }
    }

    [Fact]
    public void While_the_pointer_is_held_the_bar_follows_the_drag_and_the_items_follow_the_captured_value()
    {
        var (snap, bar, list) = ScrollList(3, 0.9f, 0f);
        _engine.Runtime.Input.SetPointer(new Vector2(10, 10), held: true);
        _engine.Frame(3);
        Assert.Equal(0.9f, snap.Scroll_pos);
        Assert.Equal(0.9f, bar.Value);
        Assert.True(list[2].Transform.LocalScale.X > 0.9f && list[0].Transform.LocalScale.X < 0.9f);
    }

    [Fact]
    public void OffOnObjects_set_to_false_hides_its_objects_while_shown_and_shows_them_when_hidden()
    {
        var a = _engine.Scene.CreateObject("A");
        var gone = _engine.Scene.CreateObject("Gone");
        var owner = _engine.Scene.CreateObject("Owner");
        owner.SetActive(false);
        var switcher = owner.AddComponent<OffOnObjects>();
        switcher.objects = new GameObject?[] { a, null, gone };
        switcher.trueOrFalseOnEnable = false;
        _engine.Scene.Destroy(gone);
        _engine.Frame();

        owner.SetActive(true);
        Assert.False(a.ActiveSelf);
        owner.SetActive(false);
        Assert.True(a.ActiveSelf);
    }

    [Fact]
    public void OffPanelAnimator_hidden_before_its_delay_never_reveals_and_starts_afresh_when_shown_again()
    {
        var panel = _engine.Scene.CreateObject("Panel");
        panel.SetActive(false);
        var anim = panel.AddComponent<Animator>();
        var button = _engine.Scene.CreateObject("Button");
        button.SetActive(false);
        var reveal = panel.AddComponent<OffPanelAnimator>();
        reveal.anim = anim;
        reveal.delay = 1f;
        reveal.objectsToOn = new GameObject?[] { button };

        panel.SetActive(true);
        _engine.Host.RunFor(0.5);
        Assert.True(anim.Enabled);
        panel.SetActive(false);
        _engine.Host.RunFor(1.0);
        Assert.False(button.ActiveSelf);
        Assert.False(anim.Enabled);

        panel.SetActive(true);
        _engine.Host.RunFor(0.8);
        Assert.False(button.ActiveSelf);
        _engine.Host.RunFor(0.3);
        Assert.True(button.ActiveSelf);
        Assert.False(anim.Enabled);
    }

    [Fact]
    public void Rotate_spins_about_the_vertical_at_100_degrees_a_second_and_keeps_its_tilt()
    {
        var go = _engine.Scene.CreateObject("Sign");
        go.Transform.LocalEulerAngles = new Vector3(20, 0, 10);
        var spin = go.AddComponent<Rotate>();
        _engine.Host.RunFor(1.0);
        Assert.Equal(20f, spin.angle.X, 3);
        Assert.Equal(10f, spin.angle.Z, 3);
        Assert.InRange(spin.angle.Y, 95f, 105f);
        var e = go.Transform.LocalEulerAngles;
        Assert.Equal(20f, e.X, 1);
        Assert.Equal(10f, e.Z, 1);
    }

    [Theory]
    [InlineData(10f, 1f, true)]
    [InlineData(2.75f, 0.5f, true)] // halfway between gone and clear
    [InlineData(1f, 0f, false)] // the camera passing under it
    public void A_marker_fades_as_the_camera_comes_close(float distance, float alpha, bool visible)
    {
        var camera = _engine.Scene.CreateObject("Camera");
        camera.AddComponent<Camera>();
        var marker = _engine.Scene.CreateObject("Marker");
        var look = new Material("marker", new Rgba(1f, 0.7f, 0.1f));
        var renderer = marker.AddComponent(new MeshRenderer(new MeshBuilder().Sphere(Vector3.Zero, 0.3f).Build("marker"), look));
        marker.AddComponent(new FadeNearView { Material = look });
        camera.Transform.Position = new Vector3(0, 0, -distance);
        _engine.Frame();
        Assert.Equal(alpha, look.Color.A, 3);
        Assert.Equal(visible, renderer.Visible);
    }
}
