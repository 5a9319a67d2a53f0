/*
 * Drives the player's vehicle through simulated time and reads its sound components' pitch, volume
 * and play count. Level builds the game with a recording output and lets it run briefly before a
 * test begins. Keys set on the input stay down until they are released, so the order of SetKey and
 * Run decides the speed. Collisions and the finish are triggered by calling the handlers directly,
 * while the tyre test calls a static function and needs no level.
 */
using Baywise.Engine;
using Baywise.Game.Audio;
using Baywise.Tests.Game;
using Baywise.Tests.Level;

namespace Baywise.Tests.Audio;

/// <summary>The player's vehicle in the real level scene, heard through an output that records what plays.</summary>
[Collection(GameCollection.Name)]
public class VehicleSoundTests
{
    static (LevelGame Game, RecordingAudioOutput Audio) Level()
    {
        var audio = new RecordingAudioOutput();
        var g = new LevelGame(1, 5, audio: audio);
        g.Run(1.1);
        return (g, audio);
    }

    static EngineSound Engine(LevelGame g) => g.Level.Player.GetComponent<EngineSound>()!;

    [Fact]
    public void The_engine_idles_standing_revs_up_with_speed_and_drops_on_a_shift_up()
    {
        var (g, audio) = Level();
        var engine = Engine(g);
        Assert.True(audio.IsPlaying(engine.Source));
        Assert.True(engine.Source.Loop);
        Assert.Equal(engine.BasePitch * EngineSound.IdlePitch, engine.Source.Pitch, 3);
        // Taken before the key goes down, as the baseline for the volume check under load.
        float idleVolume = engine.Source.Volume;

        g.Game.Runtime.Input.SetKey(Key.W, true);
        g.Run(2.5);
        float revved = engine.Source.Pitch;
        Assert.True(g.Car.Speed > 10f);
        Assert.True(engine.Revs > 0.6f, $"revs {engine.Revs} at {g.Car.Speed} km/h in first");
        Assert.True(engine.Source.Volume > idleVolume);

        // The key is still held here, so the pitch falls because of the higher gear and not
        // because the throttle was released.
        g.Car.GearUp();
        g.Run(0.3);
        Assert.True(engine.Source.Pitch < revved - 0.3f, $"pitch {revved} before the shift, {engine.Source.Pitch} after");
        g.Game.Runtime.Input.SetKey(Key.W, false);
    }

    [Fact]
    public void The_engine_is_silent_while_paused_back_on_resume_and_silent_after_the_finish()
    {
        var (g, audio) = Level();
        var source = Engine(g).Source;
        g.Level.PauseGame();
        // The game runs on briefly after each change of state, giving the sound time to follow
        // before it is checked.
        g.Run(0.1);
        Assert.False(audio.IsPlaying(source));
        g.Level.Resume();
        g.Run(0.1);
        Assert.True(audio.IsPlaying(source));
        // Entering the finish trigger by hand ends the level without having to drive and park the
        // vehicle.
        g.Rules.OnTriggerEnter(g.Thing("Finish_Point", "Finish_Point"));
        g.Run(0.1);
        Assert.False(audio.IsPlaying(source));
    }

    [Theory]
    [InlineData(0.0, false, 0f)]
    [InlineData(1.0, true, 0.5f)]
    [InlineData(2.5, true, 0.8f)]
    public void A_collision_crashes_as_loud_as_the_speed_it_began_at(double accelerateSeconds, bool heard, float minVolume)
    {
        var (g, _) = Level();
        var impact = g.Level.Player.GetComponent<ImpactSound>()!;
        g.Game.Runtime.Input.SetKey(Key.W, true);
        g.Run(accelerateSeconds);
        g.Game.Runtime.Input.SetKey(Key.W, false);
        // Counted just before the contact, so the last assertion shows that the crash sound leaves
        // the hit count to other code.
        int hitsBefore = g.Rules.NewHitCount;
        impact.OnCollisionEnter(g.Thing("crash"));
        // With zero seconds of acceleration the vehicle stands still and the contact must be
        // silent, so its volume is not checked.
        Assert.Equal(heard ? 1 : 0, impact.Source.PlayCount);
        if (heard)
            Assert.InRange(impact.Source.Volume, minVolume, 1f);
        Assert.Equal(hitsBefore, g.Rules.NewHitCount);
    }

    [Fact]
    public void Crashes_in_quick_succession_play_once()
    {
        var (g, _) = Level();
        var impact = g.Level.Player.GetComponent<ImpactSound>()!;
        g.Game.Runtime.Input.SetKey(Key.W, true);
        g.Run(1.0);
        var wall = g.Thing("Barrier");
        impact.OnCollisionEnter(wall);
        // No time passes between the first two contacts, so the second falls inside the gap and is
        // dropped. The third comes 0.05 s after the gap ends, with the key still held to keep the
        // vehicle moving, which makes two plays from three contacts.
        impact.OnCollisionEnter(wall);
        g.Run(ImpactSound.GapSeconds + 0.05);
        impact.OnCollisionEnter(wall);
        g.Game.Runtime.Input.SetKey(Key.W, false);
        Assert.Equal(2, impact.Source.PlayCount);
    }

    /// <summary>
    /// Dividing km/h by 3.6 gives m/s, so a forward speed of kmh / 3.6 means no sideways motion and
    /// leaves braking as the only cause. The 27.5 km/h row expects about half strength, so a plain
    /// on/off threshold would fail it.
    /// </summary>
    [Theory]
    [InlineData(50f, 50 / 3.6f, 1f, 1f, 1f)]    // full brakes at speed
    [InlineData(10f, 10 / 3.6f, 1f, 0f, 0f)]    // full brakes at parking speed: no squeal
    [InlineData(50f, 50 / 3.6f, 0.3f, 0f, 0f)]  // gentle braking
    [InlineData(27.5f, 27.5f / 3.6f, 1f, 0.45f, 0.55f)]
    [InlineData(30f, 5f, 0f, 0.9f, 1f)]          // sliding sideways at ~5.4 m/s
    [InlineData(30f, 30 / 3.6f, 0f, 0f, 0f)]    // cruising straight
    public void Tyres_squeal_on_hard_braking_at_speed_and_on_a_slide(float kmh, float forward, float brake, float min, float max) =>
        Assert.InRange(TyreSound.Strength(kmh, forward, brake), min, max);
}
