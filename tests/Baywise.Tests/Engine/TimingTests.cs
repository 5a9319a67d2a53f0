using Baywise.Engine;

namespace Baywise.Tests.Engine;

public class TimingTests
{
    [Fact]
    public void Delayed_calls_run_once_by_name_when_their_time_comes_and_can_be_cancelled()
    {
        var f = new EngineFixture();
        var probe = f.Scene.CreateObject("P").AddComponent<Probe>();
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        probe.Invoke(nameof(Probe.Ping), 1f);
        var fired = new List<double>();
        for (int i = 0; i < 90; i++)
        {
            int before = probe.Calls;
            f.Frame();
            if (probe.Calls > before)
                fired.Add(Math.Round(f.Runtime.Clock.Now, 3));
        }
        Assert.Equal(new[] { 0.5, 1.0 }, fired);

        probe.Invoke(nameof(Probe.Ping), 0.2f);
        probe.CancelInvoke();
        f.Frame(30);
        Assert.Equal(2, probe.Calls);
        Assert.Throws<ArgumentException>(() => probe.Invoke("NoSuchOperation", 1f));
    }

    [Fact]
    public void A_delayed_call_dies_with_its_object_but_not_with_a_hidden_one()
    {
        var f = new EngineFixture();
        var hidden = f.Scene.CreateObject("Hidden").AddComponent<Probe>();
        var doomed = f.Scene.CreateObject("Doomed").AddComponent<Probe>();
        hidden.Invoke(nameof(Probe.Ping), 0.1f);
        doomed.Invoke(nameof(Probe.Ping), 0.1f);
        hidden.GameObject.SetActive(false);
        f.Scene.Destroy(doomed.GameObject);
        f.Frame(20);
        Assert.Equal(1, hidden.Calls);
        Assert.Equal(0, doomed.Calls);
    }

    [Fact]
    public void Routines_wait_in_game_seconds_and_stop_when_their_object_is_hidden()
    {
        var f = new EngineFixture();
        var probe = f.Scene.CreateObject("P").AddComponent<Probe>();
        f.Frame();
        var times = new List<double>();
        probe.StartCoroutine(probe.Steps(times, 0.25f));
        Assert.Single(times);
        f.Frame(32);
        Assert.Equal(new[] { 0.25, 0.267, 0.517 }, times.Skip(1).Select(t => Math.Round(t - times[0], 3)));

        var stopped = new List<double>();
        probe.StartCoroutine(probe.Steps(stopped, 0.25f));
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);
        f.Frame(60);
        Assert.Single(stopped);
        Assert.Equal(0, f.Runtime.Routines.Count);
    }

    [Fact]
    public void Tweens_follow_the_default_ease_and_end_exactly_on_their_target()
    {
        var f = new EngineFixture();
        var go = f.Scene.CreateObject("T");
        f.Frame();
        var tween = f.Runtime.Tweens.Move(go.Transform, new System.Numerics.Vector3(10, 0, 0), 1f);
        bool done = false;
        tween.OnComplete = () => done = true;
        f.Frame(30);
        Assert.Equal(7.5f, go.Transform.Position.X, 3);
        f.Frame(30);
        Assert.Equal(10f, go.Transform.Position.X);
        Assert.True(done);

        f.Runtime.Tweens.Scale(go.Transform, 0.9f, 0f);
        Assert.Equal(0.9f, go.Transform.LocalScale.Y);
    }

    [Theory]
    [InlineData(-1.36f, 587.769f, 4.06f)]
    [InlineData(2.282f, 992.139f, 8.31f)]
    [InlineData(0f, -78.306f, 0f)]
    public void A_rotation_tween_lands_on_the_rotation_the_angles_describe(float x, float y, float z)
    {
        var f = new EngineFixture();
        var go = f.Scene.CreateObject("Rig");
        go.Transform.LocalEulerAngles = new System.Numerics.Vector3(10, 20, 0);
        f.Runtime.Tweens.Rotate(go.Transform, new System.Numerics.Vector3(x, y, z), 2f);
        f.Frame(121);
        Assert.True(EulerMath.Angle(go.Transform.Rotation, EulerMath.FromEuler(x, y, z)) < 0.01f);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 200f, 5f)]
    [InlineData(80f, -10f, -170f)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        Assert.True(EulerMath.Angle(q, back) < 0.01f);
        Assert.Equal(EulerMath.Wrap(y), EulerMath.ToEuler(EulerMath.FromEuler(0, y, 0)).Y, 2);
    }
}
