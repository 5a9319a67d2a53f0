/*
 * Checks when the interface layout is rebuilt by watching the LayoutBuilds counter around a
 * change. One test makes each listed change and compares the kept layout with one built from
 * nothing; another makes changes that must not cause a rebuild; the last measures the memory used
 * when a hidden panel appears. Screen runs a frame before returning, so the first layout already
 * exists when a test reads the counter.
 */
using System.Numerics;
using Baywise.Engine;

namespace Baywise.Tests.Engine;

/// <summary>The interface layout is kept between frames and built again exactly when something it reads changed.</summary>
public class LayoutCacheTests
{
    static (EngineFixture F, GameObject Canvas, GameObject Button, GameObject World) Screen()
    {
        var f = new EngineFixture();
        f.Runtime.ScreenSize = new Vector2(1280, 720);
        var canvas = f.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Fill();
        var button = f.Scene.CreateObject("Button", canvas);
        button.AddComponent<RectTransform>().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        button.AddComponent<UiImage>();
        // Stands outside the canvas and has no RectTransform, so nothing done to it may touch the
        // layout.
        var world = f.Scene.CreateObject("Car");
        f.Frame();
        return (f, canvas, button, world);
    }

    /// <summary>
    /// Each name has to match a case in the switch below; one without a case would change nothing
    /// and fail on the build count.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "rect size", "rect anchor", "ui scale", "ui rotation", "hide", "new child", "re-parent", "destroy", "canvas order", "screen size",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_the_layout_reads_builds_it_again_and_the_new_layout_shows_it(string change)
    {
        var (f, canvas, button, _) = Screen();
        var rect = button.GetComponent<RectTransform>()!;
        // Copied to an array so that a later rebuild cannot alter the elements kept for
        // comparison.
        var before = f.Runtime.Ui.Refresh().ToArray();
        int builds = f.Runtime.Ui.LayoutBuilds;
        switch (change)
        {
            case "rect size": rect.SizeDelta = new Vector2(100, 50); break;
            case "rect anchor": rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0); break;
            case "ui scale": button.Transform.LocalScale = new Vector3(2, 2, 1); break;
            case "ui rotation": button.Transform.LocalEulerAngles = new Vector3(0, 0, 30); break;
            case "hide": button.SetActive(false); break;
            case "new child": f.Scene.CreateObject("Badge", button).AddComponent<RectTransform>(); break;
            case "re-parent": button.SetParent(null); break;
            // Destruction waits for the end of the frame, so this change only shows after the
            // frame that follows the switch.
            case "destroy": f.Scene.Destroy(button); break;
            // Order needs a second canvas to matter. Adding one causes a rebuild of its own, so
            // the baseline is taken again before SortOrder changes; otherwise the test would pass
            // without the order being noticed.
            case "canvas order":
                var second = f.Scene.CreateObject("Second");
                second.AddComponent<Canvas>();
                f.Frame();
                before = f.Runtime.Ui.Refresh().ToArray();
                builds = f.Runtime.Ui.LayoutBuilds;
                canvas.GetComponent<Canvas>()!.SortOrder = 5;
                break;
            case "screen size": f.Runtime.ScreenSize = new Vector2(1920, 1080); break;
        }
        f.Frame();
        var after = f.Runtime.Ui.Refresh().ToArray();
        Assert.True(f.Runtime.Ui.LayoutBuilds > builds, change);
        // A layout built from scratch is the reference: a rebuild that ran but kept something
        // stale would raise the counter and still fail here.
        var fresh = new List<UiElement>();
        UiLayout.Build(f.Scene, f.Runtime.ScreenSize, fresh);
        Assert.Equal(fresh, after);
        // The second canvas is empty, so sorting it differently need not change the list of
        // elements.
        if (change != "canvas order")
            Assert.NotEqual(before, after);
    }

    [Fact]
    public void Frames_that_change_nothing_of_the_interface_keep_the_layout_even_while_the_world_moves_and_shows_or_hides()
    {
        var (f, _, button, world) = Screen();
        int builds = f.Runtime.Ui.LayoutBuilds;
        for (int i = 0; i < 10; i++)
        {
            world.Transform.Position = new Vector3(i, 0, i);
            world.SetActive(i % 2 == 0); // scenery shown and hidden
            // Writing an equal value must not count as a change, so code may set sizes every frame
            // without forcing a rebuild.
            button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400, 200); // the same value again
            button.Transform.LocalScale = button.Transform.LocalScale;
            f.Frame();
            f.Runtime.Ui.Refresh();
        }
        Assert.Equal(builds, f.Runtime.Ui.LayoutBuilds);
    }

    [Fact]
    public void Showing_a_panel_hidden_since_the_scene_was_built_lays_it_out_without_growing_the_layout()
    {
        var f = new EngineFixture();
        f.Runtime.ScreenSize = new Vector2(1280, 720);
        var canvas = f.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Fill();
        var panel = f.Scene.CreateObject("Ring", canvas);
        panel.AddComponent<RectTransform>().Fill();
        for (int i = 0; i < 40; i++)
            f.Scene.CreateObject("Dot" + i, panel).AddComponent<RectTransform>().At(new Vector2(0.5f, 0.5f), new Vector2(i, 0), new Vector2(8, 8));
        // The panel is hidden before the first frame, so the first layout is built without it or
        // its dots.
        panel.SetActive(false);
        f.Frame();
        f.Runtime.Ui.Refresh();
        panel.SetActive(true);
        // Read after SetActive, so that only Refresh is measured. The figure covers this thread
        // alone, so tests running beside this one do not disturb it. A list that had to grow for
        // the new elements would allocate here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int shown = f.Runtime.Ui.Refresh().Count;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The panel and its 40 dots; the canvas's own rectangle is not an element.
        Assert.Equal(41, shown);
    }
}
