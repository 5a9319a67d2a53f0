using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Tests.Game;
using Xunit;

namespace Baywise.Tests.Replays;

/// <summary>A kept best run driven with an earlier version of the driving physics, in the real level scene, headless.</summary>
[Collection(GameCollection.Name)]
public class EarlierPhysicsRunTests
{
    const int Mode = 1, Level = 0;

    /// <summary>A run as it was kept before the physics changed: an unbeatable park on a track, of driving physics 1.</summary>
    static RunRecording Earlier(RunRecording today)
    {
        var run = RunRecording.FromStored(Mode, Level, 0, today.StepSeconds, today.StepBytes, today.Keyframes, new RunOutcome(RunEnd.Parked, 0, 5f, 3, 100, 0), physicsVersion: 1);
        run.Track = today.Track;
        return RunRecordingFile.Decode(RunRecordingFile.Encode(run));
    }

    static (HeadlessHost Host, GameManagerClassical Level, Runtime Runtime) Start(ReplayShelf? shelf, RunRecording? watch = null)
    {
        var log = new MemoryLog();
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.Mods, Mode);
        var runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(log), new NullAnalytics(), GameLinks.Default, Drawn: false, Replays: shelf), log, seed: 3);
        if (watch != null)
            runtime.Services.Set(new WatchRequest(watch));
        runtime.Start(SceneNames.GamePlay);
        var host = new HeadlessHost(runtime);
        host.RunFor(GameManagerClassical.CameraHandOverSeconds + 1.2);
        return (host, GameManagerClassical.instance!, runtime);
    }

    [Fact]
    public void It_is_watched_with_a_note_that_it_is_of_an_earlier_version_and_a_run_of_today_without()
    {
        var today = AutopilotRecording.Record(Mode, Level);
        foreach (var (run, noted) in new[] { (Earlier(today), true), (RunRecordingFile.Decode(RunRecordingFile.Encode(today)), false) })
        {
            var (_, level, runtime) = Start(null, run);
            Assert.True(level.GetComponent<ReplayViewer>()!.Watching);
            Assert.Equal(noted, runtime.Scene.FindByName("EarlierPhysicsNote")!.ActiveInHierarchy);
            Assert.Empty(runtime.Errors);
        }
    }

    [Fact]
    public void It_is_not_raced_as_a_ghost_and_the_next_park_takes_its_place_on_the_shelf()
    {
        var today = AutopilotRecording.Record(Mode, Level);
        var shelf = ReplayShelf.InMemory();
        Assert.True(shelf.Offer(Earlier(today)));

        var (_, level, _) = Start(shelf);
        Assert.Null(level.GetComponent<RunGhost>()!.Ghost);

        // Slower and no better by its outcome, yet a park of today's physics is the one kept, and raced from then on.
        var again = AutopilotRecording.Record(Mode, Level, shelf: shelf);
        Assert.Same(again, shelf.Best(Mode, Level));
        Assert.NotNull(Start(shelf).Level.GetComponent<RunGhost>()!.Ghost);
    }
}
