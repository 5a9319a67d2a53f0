using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Settings;
using Baywise.Tests.Game;
using Baywise.Vehicles;
using Xunit;

namespace Baywise.Tests.Replays;

/// <summary>The ghost of a level's best run, in the real level scene, headless.</summary>
[Collection(GameCollection.Name)]
public class GhostTests
{
    const int Mode = 1, Level = 0;

    static (HeadlessHost Host, GameManagerClassical Level) Start(ReplayShelf shelf, SettingsFile? settings = null)
    {
        var log = new MemoryLog();
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.Mods, Mode);
        store.SetInt(SaveKeys.ForMode(Mode)!.LevelChoice, Level);
        var runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(log), new NullAnalytics(), GameLinks.Default, settings, Drawn: false, Replays: shelf), log, seed: 7);
        runtime.Start(SceneNames.GamePlay);
        var host = new HeadlessHost(runtime);
        host.RunFrame();
        return (host, GameManagerClassical.instance!);
    }

    [Fact]
    public void The_ghost_stands_on_the_best_runs_track_step_for_step_and_says_its_time()
    {
        var shelf = ReplayShelf.InMemory();
        var best = AutopilotRecording.Record(Mode, Level, shelf: shelf);
        Assert.Same(best, shelf.Best(Mode, Level));
        var (host, level) = Start(shelf);
        var ghost = level.GetComponent<RunGhost>()!;
        var track = best.Track!;
        Assert.NotNull(ghost.Ghost);
        Assert.True(ghost.Note!.ActiveInHierarchy);
        Assert.Equal($"Time to beat {best.Outcome.Seconds:0.0} s", ghost.NoteText!.Text);

        // The player waits at the start; the ghost drives on, on the recorded pose of each step the player's vehicle takes.
        var own = level.GetComponent<RunRecorder>()!.Track!;
        for (int frame = 0; frame < 240; frame++)
        {
            host.RunFrame();
            Assert.Equal(own.Count, ghost.Step);
            var (x, z, heading) = track.Pose(ghost.Step);
            var t = ghost.Ghost!.Transform;
            Assert.Equal((x, z), (t.Position.X, t.Position.Z));
            Assert.Equal(heading, GroundPlane.YawOf(t.Rotation), 0.01f);
        }
        Assert.True(ghost.Step > 200);
        host.RunFor(RunGhost.TimeToBeatSeconds);
        Assert.False(ghost.Note.ActiveInHierarchy);
    }

    [Fact]
    public void The_ghost_is_only_a_mesh_and_a_run_beside_it_ends_as_one_without_it()
    {
        var shelf = ReplayShelf.InMemory();
        var alone = AutopilotRecording.Record(Mode, Level, shelf: shelf);
        // The second run starts on the ghost, overlapping it, and drives the same route through it.
        var beside = AutopilotRecording.Record(Mode, Level, shelf: shelf);
        var ghost = GameManagerClassical.instance!.GetComponent<RunGhost>()!.Ghost!;
        var parts = new List<Component>();
        ghost.GetComponentsInChildren(parts);
        Assert.NotEmpty(parts);
        // Its mesh, and the ramps' lift that every vehicle has for its looks; nothing the physics or the judge could meet.
        Assert.Equal(new[] { typeof(MeshRenderer), typeof(RampRide) }, parts.Select(p => p.GetType()));
        Assert.True(ghost.GetComponent<MeshRenderer>()!.Material!.Color.A < 1f);
        Assert.Equal(alone.Outcome, beside.Outcome);
        Assert.Equal(alone.StepBytes.ToArray(), beside.StepBytes.ToArray());
    }

    [Fact]
    public void No_ghost_with_the_setting_off_or_without_a_kept_run()
    {
        var shelf = ReplayShelf.InMemory();
        Assert.Null(Start(shelf).Level.GetComponent<RunGhost>()!.Ghost);
        AutopilotRecording.Record(Mode, Level, shelf: shelf);
        var settings = SettingsFile.InMemory();
        settings.Settings.Ghost = false;
        var (_, level) = Start(shelf, settings);
        Assert.Null(level.GetComponent<RunGhost>()!.Ghost);
        Assert.False(level.GetComponent<RunGhost>()!.Note!.ActiveInHierarchy);
    }

    [Fact]
    public void The_ghost_has_the_shape_of_the_vehicle_its_run_was_driven_with()
    {
        int Vertices(int vehicle)
        {
            var shelf = ReplayShelf.InMemory();
            var run = RunRecording.FromStored(Mode, Level, vehicle, 1f / 60f, new byte[RunRecording.BytesPerStep * 10], Array.Empty<PoseKeyframe>(), new RunOutcome(RunEnd.Parked, 0, 10f, 3, 100, 0));
            run.Track = new RunTrack(1f / 60f, 10);
            for (int i = 0; i < 10; i++)
                run.Track.Add(i * 0.1f, 0f, 0f);
            shelf.Offer(run);
            var (host, level) = Start(shelf);
            host.RunFrame();
            Assert.Empty(level.Runtime.Errors);
            return level.GetComponent<RunGhost>()!.Ghost!.GetComponent<MeshRenderer>()!.Mesh!.Positions.Length;
        }
        // The player drives the first vehicle (the save's choice) in both.
        Assert.NotEqual(Vertices(0), Vertices(1));
    }
}
