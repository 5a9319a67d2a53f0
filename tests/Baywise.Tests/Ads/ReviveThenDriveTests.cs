using Baywise.Engine;
using Baywise.Game.Ads;
using Baywise.Tests.Level;

namespace Baywise.Tests.Ads;

/// <summary>After five more hits for a video the level is exactly as before the fail: it drives, pauses and resumes.</summary>
[Collection("Game")]
public sealed class ReviveThenDriveTests
{
    static LevelGame Failed(int mode = 5, int level = 0)
    {
        var g = new LevelGame(mode, level);
        g.Run(1.5);
        g.Rules.NewHitCount = 0;
        var input = g.Game.Runtime.Input;
        input.SetKey(Key.Q, true);
        g.Run(0.1);
        input.SetKey(Key.Q, false);
        input.SetKey(Key.W, true);
        Assert.True(g.Game.Host.RunUntil(() => g.Level.FailPannel.ActiveSelf, 60), "the vehicle never failed");
        input.SetKey(Key.W, false);
        return g;
    }

    static void Revive(LevelGame g)
    {
        g.Press("FailPannelMoreHits");
        g.Run(RewardedVideoPlayer.VideoSeconds + 0.2);
        g.Run(6);
    }

    [Fact]
    public void After_a_revive_Escape_pauses_and_resumes_and_the_pause_button_is_there()
    {
        var g = Failed();
        Revive(g);
        Assert.True(g.Game.CanPress("PauseButton"), "the pause button is gone");
        g.Game.Tap(Key.Escape);
        Assert.True(g.Level.PausePannel.ActiveSelf, "Escape did not pause");
        g.Game.Tap(Key.Escape);
        Assert.False(g.Level.PausePannel.ActiveSelf, "Escape did not resume");
        g.Game.Tap(Key.F1);
        g.Game.Tap(Key.F1);
        Assert.True(g.Level.PausePannel.ActiveSelf, "closing the help should leave the level paused");
    }

    [Theory]
    [InlineData(0, 1)] // the hatchback's second level
    [InlineData(2, 0)] // the quad's first
    public void A_revive_after_watching_the_replay_stands_where_it_failed_and_drives(int mode, int level)
    {
        var g = Failed(mode, level);
        var failedAt = g.Level.Player.Transform.Position;
        g.Press("FailPannelWatchReplay");
        g.Run(2);
        g.Press("ReplayBack");
        Assert.True(g.Level.FailPannel.ActiveSelf);
        Revive(g);
        var stands = g.Level.Player.Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(stands, failedAt) < 1.5f, $"the vehicle was put at {stands}, not back where it failed ({failedAt})");

        var input = g.Game.Runtime.Input;
        input.SetKey(Key.E, true);
        g.Run(0.1);
        input.SetKey(Key.E, false);
        input.SetKey(Key.W, true);
        g.Run(1.5);
        input.SetKey(Key.W, false);
        Assert.True(g.Car.Speed > 2f || System.Numerics.Vector3.Distance(g.Level.Player.Transform.Position, stands) > 1f, "the vehicle ignores the throttle");
        Assert.True(g.Game.CanPress("PauseButton"), "the pause button is gone");
        g.Game.Tap(Key.Escape);
        Assert.True(g.Level.PausePannel.ActiveSelf, "Escape did not pause");
    }

    [Fact]
    public void A_replay_counts_its_own_hits_and_shows_none_of_the_live_aids()
    {
        var g = Failed(2, 0);
        var sensors = g.Level.Player.GetComponent<Baywise.Game.Level.DistanceSensors>()!;
        var viewer = g.Level.GetComponent<Baywise.Game.Level.ReplayViewer>()!;
        g.Press("FailPannelWatchReplay");
        g.Game.Host.RunFrame();
        Assert.Equal("0", g.Level.HitCount.Text);
        Assert.False(sensors.Enabled, "the live sensors kept reading during the replay");
        viewer.Seek(1000f);
        g.Game.Host.RunFrame();
        int taken = g.Level.GetComponent<Baywise.Game.Level.RunRecorder>()!.Track!.HitCount;
        Assert.True(taken > 0);
        Assert.Equal(taken.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Level.HitCount.Text);

        g.Press("ReplayBack");
        Assert.True(sensors.Enabled);
        Assert.Equal("0", g.Level.HitCount.Text);
    }
}
