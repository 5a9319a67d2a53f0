using Baywise.Engine;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

[Collection(GameCollection.Name)]
public class ContactRuleTests
{
    [Theory]
    [InlineData(0, new[] { "0" }, 1)]
    [InlineData(2, new[] { "1", "0", "0" }, 3)]
    public void Hits_count_down_and_one_past_the_allowance_fails(int allowance, string[] shown, int failsOn)
    {
        var g = new LevelGame(1, 0);
        g.Level.TotalHits = allowance;
        g.Rules.NewHitCount = allowance;
        var seen = new List<string>();
        for (int i = 1; i <= shown.Length; i++)
        {
            // A cone each time: one obstacle met again before the vehicle is clear of it is the same hit.
            g.Rules.OnCollisionEnter(g.Thing("crash", "cone"));
            seen.Add(g.Level.HitCount.Text);
            Assert.Equal(i >= failsOn, g.Level.FailPannel.ActiveSelf);
        }
        Assert.Equal(shown, seen);
        Assert.False(g.Level.VehicleController.ActiveSelf);
        Assert.False(g.Level.Player.ActiveSelf);
        Assert.Equal("hit", g.Level._audioSource.LastPlayed);
    }

    [Fact]
    public void An_untagged_collision_costs_nothing()
    {
        var g = new LevelGame(1, 0);
        int before = g.Rules.NewHitCount;
        g.Rules.OnCollisionEnter(g.Thing("Untagged"));
        Assert.Equal(before, g.Rules.NewHitCount);
        Assert.Equal(0, g.Level._audioSource.PlayCount);
    }

    [Fact]
    public void Two_hits_two_seconds_apart_hide_the_notice_three_seconds_after_the_first()
    {
        var g = new LevelGame(1, 0);
        var wall = g.Thing("Barrier");
        g.Rules.OnCollisionEnter(wall);
        g.Run(2);
        g.Rules.OnCollisionEnter(wall);
        g.Run(0.95);
        Assert.True(g.Level.HitMessage.ActiveSelf);
        g.Run(0.1);
        Assert.False(g.Level.HitMessage.ActiveSelf);
    }

    [Fact]
    public void The_hit_notice_keeps_its_three_seconds_through_a_pause()
    {
        var g = new LevelGame(1, 0);
        g.Run(1.5);
        g.Rules.OnCollisionEnter(g.Thing("Barrier"));
        g.Level.PauseGame();
        g.Run(3.1);
        Assert.False(g.Level.HitMessage.ActiveSelf, "the notice stayed up through the pause");
        g.Level.Resume();
        g.Run(0.1);
        Assert.False(g.Level.HitMessage.ActiveSelf);
    }

    [Fact]
    public void The_finish_stops_the_vehicle_once_and_pays_three_seconds_later()
    {
        var g = new LevelGame(2, 3, before: t => { t.Store.SetInt("QuardBikeUnlock", 4); t.Store.SetInt("Coins", 100); });
        var finish = g.Thing("Finish_Point", "Finish_Point");
        g.Rules.OnTriggerEnter(finish);
        Assert.Equal("finish", g.Level._audioSource.LastPlayed);
        Assert.False(g.Car.CanControl);
        Assert.False(g.Car.EngineRunning);
        Assert.True(g.Car.RigidBody!.IsKinematic);
        Assert.False(g.Level.VehicleController.ActiveSelf);
        Assert.Equal("Untagged", finish.Tag);
        g.Rules.OnTriggerEnter(finish);
        g.Run(2.9);
        Assert.False(g.Level.CompletePannel.ActiveSelf);
        g.Run(0.2);
        Assert.True(g.Level.CompletePannel.ActiveSelf);
        Assert.Equal(600, g.Game.Store.GetInt("Coins"));
        Assert.Equal(5, g.Game.Store.GetInt("QuardBikeUnlock"));
    }

    [Theory]
    [InlineData("FrontCollider", true, false)]
    [InlineData("BackCollider", false, true)]
    [InlineData("Body", false, false)]
    public void A_barrier_in_a_sensor_volume_moves_the_gear_hint(string sensor, bool drive, bool reverse)
    {
        var g = new LevelGame(1, 0);
        var volume = g.Level.Player.FindChild(sensor)?.GetComponent<Baywise.Game.Level.AllVehicleController>() ?? g.Rules;
        if (sensor == "Body")
            volume.GameObject.Name = "Body";
        volume.OnTriggerEnter(g.Thing("Barrier"));
        Assert.Equal(drive, g.Level.DriveGear.GetComponent<Animator>()!.Enabled);
        Assert.Equal(reverse, g.Level.ReverseGear.GetComponent<Animator>()!.Enabled);
        Assert.Equal(drive || reverse ? 1 : 0, g.Level._audioSource.PlayCount);
        if (drive || reverse)
            Assert.Equal("sensor warning", g.Level._audioSource.LastPlayed);
    }
}
