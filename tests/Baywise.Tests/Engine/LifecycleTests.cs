/*
 * Checks the order in which behaviours are woken, started, updated, disabled and destroyed, and
 * when scene loads and exceptions take effect. Probes write "id.Method" entries to a shared
 * journal, which the tests compare as a whole, so a call that is extra, missing or out of order
 * fails. Most tests run a frame and clear the journal first, to leave only the entries caused by
 * the step under test.
 */
using Baywise.Engine;

namespace Baywise.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void A_scene_wakes_its_behaviours_then_starts_them_before_the_first_frame_step()
    {
        var journal = new List<string>();
        var f = new EngineFixture(scene =>
        {
            var a = scene.CreateObject("A");
            a.AddComponent(new Probe { Journal = journal, Id = "a" });
            // The probe is added while its object is still active, and the object is hidden only
            // afterwards. That no h.Awake appears shows that waking waits until the whole scene
            // has been built.
            var hidden = scene.CreateObject("Hidden", a);
            hidden.AddComponent(new Probe { Journal = journal, Id = "h" });
            hidden.SetActive(false);
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);

        f.Frame();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update" }, journal);

        journal.Clear();
        // Awake and OnEnable come with the first showing, and Start comes ahead of every Update in
        // the next frame, even that of the older probe a.
        f.Scene.FindByName("Hidden")!.SetActive(true);
        f.Frame();
        Assert.Equal(new[] { "h.Awake", "h.OnEnable", "h.Start", "a.Update", "h.Update" }, journal);
    }

    [Fact]
    public void Hiding_a_parent_disables_the_behaviours_below_it_and_disabled_ones_get_no_frames()
    {
        var journal = new List<string>();
        var f = new EngineFixture();
        var parent = f.Scene.CreateObject("Parent");
        var child = f.Scene.CreateObject("Child", parent);
        var probe = child.AddComponent(new Probe { Journal = journal, Id = "c" });
        f.Frame();
        journal.Clear();

        // Only the child's state in the hierarchy changes: its own flag stays true, so showing the
        // parent again brings it back.
        parent.SetActive(false);
        f.Frame();
        Assert.Equal(new[] { "c.OnDisable" }, journal);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        // OnDisable follows from the flag itself, and the frame after it adds no Update.
        probe.Enabled = false;
        f.Frame();
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.OnDisable" }, journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children_along()
    {
        var journal = new List<string>();
        var f = new EngineFixture();
        var parent = f.Scene.CreateObject("Parent");
        parent.AddComponent(new Probe { Journal = journal, Id = "p" });
        var child = f.Scene.CreateObject("Child", parent);
        child.AddComponent(new Probe { Journal = journal, Id = "c" });
        f.Frame();
        journal.Clear();

        f.Scene.Destroy(parent);
        // The object lives on until the frame ends, so both probes still get one Update. Then
        // OnDisable runs from parent to child, and OnDestroy from child to parent.
        Assert.False(parent.IsDestroyed);
        f.Frame();

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Equal(new[] { "p.Update", "c.Update", "p.OnDisable", "c.OnDisable", "c.OnDestroy", "p.OnDestroy" }, journal);
        Assert.Null(f.Scene.FindByName("Parent"));
    }

    [Fact]
    public void A_scene_load_replaces_the_scene_after_the_current_frame()
    {
        var journal = new List<string>();
        var f = new EngineFixture();
        f.Scene.CreateObject("Old").AddComponent(new Probe { Journal = journal, Id = "old" });
        f.Frame();
        journal.Clear();

        // The load is only requested here: the old scene gets its full frame, then is disabled and
        // destroyed before the new one takes over.
        f.Runtime.Scenes.LoadScene("Other");
        Assert.Equal("Test", f.Scene.Name);
        f.Frame();
        Assert.Equal("Other", f.Scene.Name);
        Assert.Equal(new[] { "old.Update", "old.OnDisable", "old.OnDestroy" }, journal);
        // An unknown name or index is refused at the call itself, not at the end of the frame; the
        // fixture registers two scenes, so 5 is out of range.
        Assert.Throws<ArgumentException>(() => f.Runtime.Scenes.LoadScene("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Runtime.Scenes.LoadScene(5));
    }

    [Fact]
    public void An_exception_in_game_code_is_logged_and_the_loop_goes_on()
    {
        var f = new EngineFixture();
        var go = f.Scene.CreateObject("Faulty");
        go.AddComponent<Thrower>();
        var probe = go.AddComponent<Probe>();
        f.Frame(3);
        // One error per frame: the faulty behaviour is not switched off after its first exception.
        Assert.Equal(3, f.Runtime.Errors.Count);
        Assert.Contains("Thrower on 'Faulty' (Update)", f.Runtime.Errors[0]);
        // The probe sits behind the thrower on the same object, so this also shows that an
        // exception does not cost the other components their Update.
        Assert.Equal(3, probe.Journal.Count(j => j == "p.Update"));
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
