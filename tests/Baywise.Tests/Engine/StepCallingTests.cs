using Baywise.Engine;

namespace Baywise.Tests.Engine;

/// <summary>Behaviours get exactly the frame steps their types have, however deep the override and whenever they come.</summary>
public class StepCallingTests
{
    class Log : Behaviour
    {
        public List<string> Journal = new();
    }

    sealed class Still : Log
    {
        protected override void Start() => Journal.Add("still.Start");
    }

    class Fixed : Log
    {
        protected override void FixedUpdate() => Journal.Add(GetType().Name + ".Fixed");
    }

    /// <summary>Gets its steps from its base class.</summary>
    sealed class Inherits : Fixed
    {
        protected override void LateUpdate() => Journal.Add("Inherits.Late");
    }

    /// <summary>Adds a stepping behaviour while it starts: the newcomer starts in the same frame and steps from then on.</summary>
    sealed class Spawner : Log
    {
        protected override void Start() => GameObject.AddComponent(new Updater { Journal = Journal });
    }

    sealed class Updater : Log
    {
        protected override void Start() => Journal.Add("Updater.Start");
        protected override void Update() => Journal.Add("Updater.Update");
    }

    [Fact]
    public void Each_behaviour_gets_only_its_own_steps_in_frame_order()
    {
        var journal = new List<string>();
        var f = new EngineFixture(scene =>
        {
            var go = scene.CreateObject("A");
            go.AddComponent(new Still { Journal = journal });
            go.AddComponent(new Fixed { Journal = journal });
            go.AddComponent(new Inherits { Journal = journal });
            go.AddComponent(new Spawner { Journal = journal });
        });
        journal.Clear();
        f.Frame();
        // The starts (the spawned one among them), one fixed step at 60 frames a second, the frame's Update and LateUpdate.
        Assert.Equal(new[] { "still.Start", "Updater.Start", "Fixed.Fixed", "Inherits.Fixed", "Updater.Update", "Inherits.Late" }, journal);
        journal.Clear();
        f.Frame();
        Assert.Equal(new[] { "Fixed.Fixed", "Inherits.Fixed", "Updater.Update", "Inherits.Late" }, journal);
    }

    [Fact]
    public void A_destroyed_or_hidden_behaviour_gets_no_more_steps()
    {
        var journal = new List<string>();
        GameObject a = null!, b = null!;
        var f = new EngineFixture(scene =>
        {
            a = scene.CreateObject("A");
            a.AddComponent(new Fixed { Journal = journal });
            b = scene.CreateObject("B");
            b.AddComponent(new Updater { Journal = journal });
        });
        f.Frame();
        f.Scene.Destroy(a);
        b.SetActive(false);
        f.Frame();
        journal.Clear();
        f.Frame(3);
        Assert.Empty(journal);
    }
}
