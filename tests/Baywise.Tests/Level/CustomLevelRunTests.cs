using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>A level that is not one of the sixty, handed to the level scene: played, scored, paid nothing, and left.</summary>
[Collection(GameCollection.Name)]
public class CustomLevelRunTests
{
    static (TestGame Game, CustomLevelRun Run, List<RunOutcome> Finished) Started(bool autopilot, string back = SceneNames.MainMenu)
    {
        var game = new TestGame();
        game.Start(SceneNames.MainMenu);
        game.Store.SetInt(SaveKeys.Coins, 700);
        game.Store.SetInt("MiniCoopUnlock", 1);
        var finished = new List<RunOutcome>();
        // A shipped level under another name stands in for one of the player's own.
        var level = LevelLibrary.Level(0, 3) with { Name = "Round the back" };
        var run = new CustomLevelRun(VehicleModes.Find(0)!, level, back) { Autopilot = autopilot, Finished = finished.Add };
        run.Play(game.Runtime);
        game.Host.RunUntil(() => game.Scene.Name == SceneNames.GamePlay, 5);
        game.Host.RunFrame();
        return (game, run, finished);
    }

    [Fact]
    public void The_autopilot_parks_a_handed_over_level_paying_nothing_and_keeping_nothing_among_the_sixty()
    {
        var (game, run, finished) = Started(autopilot: true);
        var level = GameManagerClassical.instance!;
        Assert.Equal("Round the back", level.PlayedLevel.Name);
        Assert.True(game.Host.RunUntil(() => level.CompletePannel.ActiveSelf, 150), "the autopilot did not park");
        game.Run(0.2);

        Assert.Equal(RunEnd.Parked, run.Outcome.End);
        Assert.InRange(run.Outcome.Stars, 1, 3);
        Assert.Equal(0, run.Outcome.Hits);
        Assert.Equal(new[] { run.Outcome }, finished);
        Assert.Equal(700, game.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(1, game.Store.GetInt("MiniCoopUnlock"));
        Assert.Null(game.Runtime.Services.Get<ParkRecords>().Best(0, CustomLevelRun.Slot));
        Assert.Empty(game.Runtime.Errors);

        game.Run(LevelPanels.StampSeconds + 0.3);
        Assert.Equal("Done", game.Object("CompletePannelNext").FindChild("Label")!.GetComponent<UiText>()!.Text);
        game.Press("CompletePannelNext");
        game.Run(0.5);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
        Assert.False(run.Playing);
        Assert.Null(CustomLevelRun.Current(game.Runtime));
    }

    [Fact]
    public void A_proof_that_runs_past_its_time_limit_is_ended_as_a_failure_saying_why()
    {
        var (game, run, finished) = Started(autopilot: true);
        var level = GameManagerClassical.instance!;
        game.Run(GameManagerClassical.CameraHandOverSeconds + 0.1);
        var limit = level.GetComponent<ProofLimit>()!;
        Assert.Equal(ProofLimit.BaseSeconds + ProofLimit.RouteMetres(level.PlayedLevel), limit.LimitSeconds);
        limit.LimitSeconds = 2f; // a level whose physics crawls reaches its limit the same way, on the wall clock
        Assert.True(game.Host.RunUntil(() => level.FailPannel.ActiveSelf, 5));
        Assert.Equal(RunEnd.Failed, Assert.Single(finished).End);
        Assert.Equal($"the proof was stopped after 2 s, the limit for its route of {ProofLimit.RouteMetres(level.PlayedLevel):0} m", run.StoppedBecause);
    }

    [Fact]
    public void Nothing_the_player_presses_steers_a_proving_run()
    {
        RunOutcome Proof(bool meddle)
        {
            var (game, run, _) = Started(autopilot: true);
            var level = GameManagerClassical.instance!;
            Assert.False(level.RaceBrakeButtons.ActiveInHierarchy || level.LeftRightButtons.ActiveInHierarchy || level.GearShifter.ActiveInHierarchy);
            if (meddle)
            {
                // The top view, which hides no controls here, then throttle and hard left held from the start, and
                // reverse asked for once the autopilot has the car.
                game.Tap(Key.T);
                Assert.True(level.TopViewcamera.ActiveSelf);
                game.Runtime.Input.SetKey(Key.W, true);
                game.Runtime.Input.SetKey(Key.A, true);
                game.Run(GameManagerClassical.CameraHandOverSeconds - 0.1);
                Assert.True(level.Vehicle!.Car.Speed < 0.5f, $"the player drove the proof at {level.Vehicle.Car.Speed:0.0} km/h before the autopilot took it");
                game.Run(0.6);
                game.Tap(Key.Q);
            }
            Assert.True(game.Host.RunUntil(() => level.CompletePannel.ActiveSelf || level.FailPannel.ActiveSelf, 150), "the proof did not end");
            return run.Outcome;
        }

        var untouched = Proof(meddle: false);
        var meddled = Proof(meddle: true);

        Assert.Equal(RunEnd.Parked, meddled.End);
        Assert.Equal((untouched.Hits, untouched.Stars, untouched.Precision), (meddled.Hits, meddled.Stars, meddled.Precision));
    }

    [Fact]
    public void A_run_told_to_return_by_itself_goes_back_after_the_park_with_its_outcome()
    {
        var game = new TestGame();
        game.Start(SceneNames.MainMenu);
        var run = new CustomLevelRun(VehicleModes.Find(1)!, LevelLibrary.Level(1, 0), SceneNames.Start) { Autopilot = true, ReturnAfterSeconds = 1f };
        run.Play(game.Runtime);
        Assert.True(game.Host.RunUntil(() => game.Scene.Name == SceneNames.Start, 150), "the run did not come back by itself");
        Assert.Equal(RunEnd.Parked, run.Outcome.End);
        Assert.False(run.Playing);
    }

    [Fact]
    public void Home_from_the_pause_panel_returns_to_the_named_scene_and_the_next_level_is_the_saves_again()
    {
        var (game, run, finished) = Started(autopilot: false, back: SceneNames.Start);
        game.Run(1.2);
        game.Press("PauseButton");
        game.Press("PausePannelMenu");
        game.Run(0.5);
        Assert.Equal(SceneNames.Start, game.Scene.Name);
        Assert.Equal(RunEnd.Unfinished, run.Outcome.End);
        Assert.Empty(finished);

        game.Store.SetInt("Mods", 0);
        game.Store.SetInt("LevelsMiniCoop", 1);
        game.Runtime.Scenes.LoadScene(SceneNames.GamePlay);
        game.Run(0.2);
        Assert.Equal(LevelLibrary.Level(0, 1).Name, GameManagerClassical.instance!.PlayedLevel.Name);
    }

    [Fact]
    public void A_handed_over_level_shows_no_ghost_or_kept_run_of_the_shipped_level_in_its_slot()
    {
        var game = new TestGame();
        game.Store.SetInt("Mods", 0);
        game.Store.SetInt("LevelsMiniCoop", CustomLevelRun.Slot);
        game.Start(SceneNames.GamePlay);
        game.Run(GameManagerClassical.CameraHandOverSeconds + 0.1);
        var shipped = GameManagerClassical.instance!;
        shipped.Player.AddComponent<Autopilot>().Follow(shipped.PlayedLevel);
        Assert.True(game.Host.RunUntil(() => shipped.CompletePannel.ActiveSelf, 150), "the shipped level was not parked");
        var kept = game.Runtime.Services.Get<ReplayShelf>().Best(0, CustomLevelRun.Slot);
        Assert.NotNull(kept);

        var run = new CustomLevelRun(VehicleModes.Find(0)!, LevelLibrary.Level(0, 2) with { Name = "Mine" }, SceneNames.MainMenu) { Autopilot = true };
        run.Play(game.Runtime);
        Assert.True(game.Host.RunUntil(() => GameManagerClassical.instance is { } l && l != shipped && l.Player != null, 5));
        game.Run(GameManagerClassical.CameraHandOverSeconds + 0.5);
        var level = GameManagerClassical.instance!;
        Assert.Null(level.GetComponent<RunGhost>()!.Ghost);
        Assert.True(game.Host.RunUntil(() => level.CompletePannel.ActiveSelf, 150), "the autopilot did not park");
        game.Run(LevelPanels.StampSeconds + 0.3);
        Assert.False(game.CanPress("CompletePannelWatchBest"), "the kept run is the shipped level's, not this one's");
        Assert.Same(kept, game.Runtime.Services.Get<ReplayShelf>().Best(0, CustomLevelRun.Slot));
    }
}
