using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Progress;
using Baywise.Tests.Game;
using Baywise.Tests.Level;
using Baywise.Vehicles;
using Baywise.Tests.Levels;

namespace Baywise.Tests.Parking;

/// <summary>The judge, the full stop and the records in the real level scene.</summary>
[Collection(GameCollection.Name)]
public class ParkingInLevelTests
{
    [Theory]
    [MemberData(nameof(EveryMode.Modes), MemberType = typeof(EveryMode))]
    public void The_finish_stops_the_vehicle_dead_where_it_is_in_every_category(int mode)
    {
        var g = new LevelGame(mode, 0);
        g.Run(1.2);
        var body = g.Car.RigidBody!;
        body.Velocity = g.Level.Player.Transform.Forward * 3f;
        body.AngularVelocity = 20f;
        g.Rules.OnTriggerEnter(g.Thing("Finish_Point", "Finish_Point"));
        g.Game.Host.RunFrame();
        var pose = (g.Level.Player.Transform.Position, g.Level.Player.Transform.Rotation);
        g.Run(2.9);
        Assert.Equal(pose, (g.Level.Player.Transform.Position, g.Level.Player.Transform.Rotation));
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void Holding_the_throttle_through_the_first_level_never_finishes_while_the_autopilot_parks_and_next_goes_on()
    {
        var g = new LevelGame(0, 0, before: t => t.Store.SetInt("MiniCoopUnlock", 1));
        g.Run(1.2);
        g.Game.Runtime.Input.SetKey(Key.W, true);
        bool finished = g.Game.Host.RunUntil(() => g.Level.CompletePannel.ActiveSelf, 20);
        g.Game.Runtime.Input.SetKey(Key.W, false);
        Assert.False(finished, "a vehicle driven flat out through the bay was counted as parked");
        Assert.False(g.Level.Find<BayWatch>().Result != null);

        g = new LevelGame(0, 0, before: t => t.Store.SetInt("MiniCoopUnlock", 1));
        g.Run(1.2);
        g.Level.Player.AddComponent<Autopilot>().Follow(LevelLibrary.ForMode(0)[0]);
        Assert.True(g.Game.Host.RunUntil(() => g.Level.CompletePannel.ActiveSelf, 60), "the autopilot did not park");
        var park = g.Level.Find<BayWatch>().Result!;
        Assert.InRange(park.Stars, 1, 3);
        Assert.Equal(park.Stars, g.Game.Runtime.Services.Get<ParkRecords>().Best(0, 0)!.Stars);
        Assert.DoesNotContain(g.Game.Store.Entries(), e => e.Key.Contains("record", StringComparison.OrdinalIgnoreCase) || e.Key.Contains("star", StringComparison.OrdinalIgnoreCase));
        g.Run(LevelPanelsStamp);
        g.Press("CompletePannelNext");
        g.Run(0.2);
        Assert.Equal(1, g.Game.Store.GetInt("LevelsMiniCoop"));
        Assert.Equal(1, GameManagerClassical.instance!.LevelCount);
    }

    [Fact]
    public void A_teaching_levels_line_steps_aside_while_the_parking_ring_shows()
    {
        var g = new LevelGame(0, 0, before: t => t.Store.SetInt("MiniCoopUnlock", 1));
        g.Run(1.2);
        var line = g.Game.Object("LessonPlate");
        var ring = g.Game.Object("ParkingGauge");
        Assert.True(line.ActiveSelf);
        g.Level.Player.AddComponent<Autopilot>().Follow(LevelLibrary.ForMode(0)[0]);

        Assert.True(g.Game.Host.RunUntil(() => ring.ActiveSelf, 60), "the ring never showed");
        g.Game.Host.RunFrame();
        Assert.False(line.ActiveSelf);
    }

    const double LevelPanelsStamp = Baywise.Game.Scenes.LevelPanels.StampSeconds + 0.3;
}

static class SceneFinds
{
    public static T Find<T>(this GameManagerClassical level) where T : class => level.Scene.FindObjectOfType<T>()!;
}
