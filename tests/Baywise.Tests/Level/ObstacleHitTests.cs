using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>
/// What a collision costs, driven for real: the hatchback in the level scene with its own rules counting, in small
/// levels of walls built of pieces (every piece a prop of the level file, as in the shipped levels).
/// </summary>
[Collection(GameCollection.Name)]
public class ObstacleHitTests
{
    /// <summary>Half the hatchback's length: how far its nose is ahead of its centre.</summary>
    static readonly float Nose = VehicleHulls.ForMode(0).Length / 2f;

    /// <summary>A wall along x at <paramref name="z"/> (its near face 0.15 m short of it), of pieces each <paramref name="piece"/> m long.</summary>
    static LevelProp[] Wall(int pieces, float piece, float fromX, float z = 10f) =>
        Enumerable.Range(0, pieces).Select(i => new LevelProp("wall", fromX + piece * (i + 0.5f), z, 90, piece)).ToArray();

    /// <summary>Each case: where the vehicle starts, what stands in the level, how it is driven, and the hits that costs.</summary>
    static readonly Dictionary<string, (LevelPose Start, LevelProp[] Props, Action<TestGame> Drive, int Hits)> Drives = new()
    {
        ["head-on ram, pushing on"] = (new(2, 0, 0), Wall(8, 4, -16), g => Hold(g, Key.W, 5), 1),
        ["45° ram along a wall of 4 m pieces"] = (new(-8, 2, 45), Wall(10, 4, -20), g => Hold(g, Key.W, 6), 1),
        ["scrape along a wall of five 5 m pieces"] = (new(-16, 7.6f, 82), Wall(5, 5, -12.5f), g => Hold(g, Key.W, 6), 1),
        ["nudge at 4 km/h where two pieces meet"] = (new(0, 10 - 0.15f - Nose - 0.5f, 0), Wall(8, 4, -16), Nudge, 1),
        ["knocked back off the wall for half a second, then on against it"] = (new(2, 10 - 0.15f - Nose - 1f, 0), Wall(8, 4, -16), Bounce, 1),
        ["two cones in one pass"] = (new(0, 0, 0), new[] { new LevelProp("cone", -0.5f, 6), new LevelProp("cone", 0.5f, 9) }, g => Hold(g, Key.W, 4), 2),
        ["ram, back off, ram the same wall again"] = (new(2, 3, 0), Wall(8, 4, -16), RamTwice, 2),
        ["scrape along a wall, paused on the way"] = (new(-16, 7.6f, 82), Wall(5, 5, -12.5f), ScrapeWithAPause, 1),
    };

    public static TheoryData<string> Cases => new(Drives.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_contact_with_one_obstacle_costs_one_hit_however_many_pieces_it_is_built_of(string drive)
    {
        var (start, props, how, hits) = Drives[drive];
        var game = new TestGame(drawn: false);
        var level = new LevelData
        {
            Name = "Walls", AllowedHits = 20, Theme = "carpark", Width = 80, Depth = 80, Start = start,
            Finish = new LevelBay(30, -30, 0, 3, 5.5f), Facing = "any", ParTime = 60, Props = props,
        };
        new CustomLevelRun(VehicleModes.Find(0)!, level, SceneNames.MainMenu).HandTo(game.Runtime);
        game.Start(SceneNames.GamePlay);
        game.Run(GameManagerClassical.CameraHandOverSeconds + 0.1);
        var rules = GameManagerClassical.instance!.Vehicle!.Rules;

        how(game);

        Assert.Equal(hits, level.AllowedHits - rules.NewHitCount);
        // What costs one hit sounds as one knock: the next length of a wall scraped along makes no crash of its own.
        var crash = GameManagerClassical.instance!.Player.FindChild("ImpactSound")!.GetComponent<AudioSource>()!;
        Assert.InRange(crash.PlayCount, 0, hits);
        Assert.Empty(game.Runtime.Errors);
    }

    static void Hold(TestGame g, Key key, double seconds)
    {
        g.Runtime.Input.SetKey(key, true);
        g.Run(seconds);
        g.Runtime.Input.SetKey(key, false);
    }

    static bool Hit(TestGame g, int hits) => GameManagerClassical.instance!.Vehicle!.Rules.NewHitCount <= 20 - hits;

    /// <summary>Off the mark up to walking pace, then let go and roll into the wall.</summary>
    static void Nudge(TestGame g)
    {
        var car = GameManagerClassical.instance!.Vehicle!.Car;
        g.Runtime.Input.SetKey(Key.W, true);
        Assert.True(g.Host.RunUntil(() => car.Speed >= 4f, 3));
        g.Runtime.Input.SetKey(Key.W, false);
        // Lifted off half a metre out, the engine's braking leaves it still rolling at walking pace when it touches.
        g.Run(3);
    }

    /// <summary>Creeping into the wall, thrown back off it as a springy knock would (it comes back within half a second).</summary>
    static void Bounce(TestGame g)
    {
        g.Runtime.Input.SetKey(Key.W, true);
        Assert.True(g.Host.RunUntil(() => Hit(g, 1), 5), "the wall was never reached");
        g.Runtime.Input.SetKey(Key.W, false);
        GameManagerClassical.instance!.Vehicle!.Body!.Velocity = new System.Numerics.Vector3(0, 0, -0.5f);
        g.Run(0.1);
        Hold(g, Key.W, 2);
    }

    /// <summary>Into the wall, reverse away for two seconds, first gear and into it again.</summary>
    static void RamTwice(TestGame g)
    {
        g.Runtime.Input.SetKey(Key.W, true);
        Assert.True(g.Host.RunUntil(() => Hit(g, 1), 5), "the wall was never reached");
        g.Run(0.5);
        g.Runtime.Input.SetKey(Key.W, false);
        g.Tap(Key.Q);
        Hold(g, Key.W, 2);
        g.Tap(Key.E);
        Hold(g, Key.W, 4);
    }

    /// <summary>Scraping along, paused against the wall for longer than it takes to be clear of it, then on along it.</summary>
    static void ScrapeWithAPause(TestGame g)
    {
        g.Runtime.Input.SetKey(Key.W, true);
        Assert.True(g.Host.RunUntil(() => Hit(g, 1), 5), "the wall was never reached");
        g.Run(0.3);
        g.Press("PauseButton");
        g.Run(2);
        g.Press("PausePannelResume");
        g.Run(4);
        g.Runtime.Input.SetKey(Key.W, false);
    }
}
