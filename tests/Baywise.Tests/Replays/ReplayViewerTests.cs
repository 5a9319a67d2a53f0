using System.Numerics;
using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Tests.Game;
using Baywise.Vehicles;
using Xunit;

namespace Baywise.Tests.Replays;

/// <summary>Watching a run back from the complete panel, pressed as a player would, in the real level scene.</summary>
[Collection(GameCollection.Name)]
public class ReplayViewerTests
{
    [Fact]
    public void The_run_plays_back_at_its_speeds_scrubs_and_returns_to_the_panel_without_counting_again()
    {
        var log = new MemoryLog();
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.Mods, 0);
        var records = ParkRecords.InMemory(log);
        var runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(log), new NullAnalytics(), GameLinks.Default, Records: records, Drawn: false), log, seed: 3);
        runtime.Start(SceneNames.GamePlay);
        var host = new HeadlessHost(runtime);
        host.RunFor(GameManagerClassical.CameraHandOverSeconds + 0.1);
        var level = GameManagerClassical.instance!;
        level.Player.AddComponent<Autopilot>().Follow(LevelLibrary.ForMode(0)[0]);
        Assert.True(host.RunUntil(() => level.CompletePannel.ActiveSelf, 60));
        host.RunFor(1);
        var coins = store.GetInt(SaveKeys.Coins);
        var track = level.GetComponent<RunRecorder>()!.Track!;
        var viewer = level.GetComponent<ReplayViewer>()!;
        UiButton Button(string name) => runtime.Scene.FindByName(name)!.GetComponent<UiButton>()!;

        host.Press(Button("CompletePannelWatchReplay"));
        Assert.True(viewer.Watching);
        Assert.False(level.CompletePannel.ActiveSelf);
        Assert.True(level.Player.ActiveSelf);
        Assert.Throws<InvalidOperationException>(() => host.Press(Button("CompletePannelNext")));

        host.Press(Button("ReplayPlay"));
        Assert.False(viewer.Playing);
        // Each row steps the speed (negative: slower), then plays one second: the replay moves on by the speed.
        foreach (var (steps, speed) in new[] { (-2, 0.25f), (4, 4f), (-1, 2f) })
        {
            for (int i = 0; i < Math.Abs(steps); i++)
                if (steps < 0) viewer.Slower(); else viewer.Faster();
            Assert.Equal(speed, viewer.SpeedFactor);
            float from = viewer.Position;
            viewer.PlayPause();
            host.RunFor(1);
            viewer.PlayPause();
            Assert.InRange(viewer.Position - from, speed * (1f - 1f / 30f), speed * (1f + 1f / 30f));
        }
        viewer.Seek(2f);
        Assert.Equal(2f, viewer.Position);
        host.RunFrame();
        Assert.False(runtime.Scene.FindByName("ParkingGauge")!.ActiveSelf, "the parking ring of the run's end showed over the replay");
        Assert.False(runtime.Scene.FindByName("Speedometer")!.ActiveSelf, "the speedometer read nothing while the replay moved the vehicle");
        var (x, z, _) = track.PoseAt(viewer.Position);
        Assert.Equal(new Vector2(x, z), new Vector2(level.Player.Transform.Position.X, level.Player.Transform.Position.Z));

        viewer.PlayPause();
        host.RunFor(track.Seconds / 2f);
        Assert.False(viewer.Playing);
        Assert.Equal(track.Seconds, viewer.Position);

        host.Press(Button("ReplayCamera"));
        Assert.True(level.TopViewcamera.ActiveSelf);
        host.Press(Button("ReplayBack"));
        Assert.False(viewer.Watching);
        Assert.True(level.CompletePannel.ActiveSelf);
        Assert.False(level.Player.ActiveSelf);
        Assert.Equal(coins, store.GetInt(SaveKeys.Coins));
        // Shown and moved about, the vehicle met nothing and parked nowhere again: the run is the one recorded.
        Assert.Same(level.GetComponent<RunRecorder>()!.Recording, runtime.Services.Get<ReplayShelf>().Last);
        Assert.Equal(0, runtime.Scene.FindObjectOfType<BayWatch>()!.Hits);
        Assert.Empty(runtime.Errors);
    }

    [Fact]
    public void The_kept_best_run_is_watched_from_the_panel_and_a_recording_from_its_file_as_the_level_opens()
    {
        var log = new MemoryLog();
        var shelf = ReplayShelf.InMemory();
        var best = RunRecordingFile.Decode(RunRecordingFile.Encode(AutopilotRecording.Record(1, 0, shelf: shelf)));
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.Mods, 1);
        var runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(log), new NullAnalytics(), GameLinks.Default, Drawn: false, Replays: shelf), log, seed: 3);
        runtime.Start(SceneNames.GamePlay);
        var host = new HeadlessHost(runtime);
        host.RunFor(GameManagerClassical.CameraHandOverSeconds + 0.1);
        var level = GameManagerClassical.instance!;
        var viewer = level.GetComponent<ReplayViewer>()!;
        UiButton Button(string name) => runtime.Scene.FindByName(name)!.GetComponent<UiButton>()!;
        level.Player.AddComponent<Autopilot>().Follow(LevelLibrary.ForMode(1)[0]);
        Assert.True(host.RunUntil(() => level.FailPannel.ActiveSelf || level.CompletePannel.ActiveSelf, 60));
        host.RunFor(1);
        // The same park again is no better: the kept best is the first run, which "Watch best" plays.
        Assert.NotSame(shelf.Best(1, 0), shelf.Last);
        host.Press(Button("CompletePannelWatchBest"));
        Assert.True(viewer.Watching);
        viewer.Seek(5f);
        var (x, z, _) = shelf.Best(1, 0)!.Track!.PoseAt(5f);
        Assert.Equal(new Vector2(x, z), new Vector2(level.Player.Transform.Position.X, level.Player.Transform.Position.Z));
        host.Press(Button("ReplayBack"));
        Assert.True(level.CompletePannel.ActiveSelf);

        // Sent as a file: the level opens on watching it, from its track, and leaving ends the game.
        store = new MemorySaveStore();
        store.SetInt(SaveKeys.Mods, 1);
        runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(log), new NullAnalytics(), GameLinks.Default, Drawn: false), log, seed: 3);
        runtime.Services.Set(new WatchRequest(best));
        runtime.Start(SceneNames.GamePlay);
        host = new HeadlessHost(runtime);
        host.RunFor(GameManagerClassical.CameraHandOverSeconds + 1.2);
        viewer = GameManagerClassical.instance!.GetComponent<ReplayViewer>()!;
        Assert.True(viewer.Watching);
        Assert.InRange(viewer.Position, 0.9f, 1.2f);
        Assert.Null(GameManagerClassical.instance.GetComponent<RunGhost>()!.Ghost);
        host.Press(runtime.Scene.FindByName("ReplayBack")!.GetComponent<UiButton>()!);
        Assert.True(runtime.QuitRequested);
        Assert.Empty(runtime.Errors);
    }

    [Fact]
    public void A_file_kept_without_a_track_is_driven_again_from_its_inputs_and_watched_when_it_ends()
    {
        var log = new MemoryLog();
        var recorded = AutopilotRecording.Record(1, 0);
        recorded.Track = null;
        var run = RunRecordingFile.Decode(RunRecordingFile.Encode(recorded));
        Assert.Null(run.Track);
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.Mods, 1);
        var runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(log), new NullAnalytics(), GameLinks.Default, Drawn: false), log, seed: 3);
        runtime.Services.Set(new WatchRequest(run));
        runtime.Services.Set(new ReplayRequest(run));
        runtime.Clock.FixedDeltaTime = run.StepSeconds;
        runtime.Start(SceneNames.GamePlay);
        var host = new HeadlessHost(runtime, run.StepSeconds);
        var level = GameManagerClassical.instance!;
        Assert.True(host.RunUntil(() => level.CompletePannel.ActiveSelf, 60));
        var viewer = level.GetComponent<ReplayViewer>()!;
        Assert.False(viewer.Watching);
        Assert.Equal(run.Outcome, level.GetComponent<RunRecorder>()!.Recording!.Outcome);
        host.RunFor(1);
        host.Press(runtime.Scene.FindByName("CompletePannelWatchReplay")!.GetComponent<UiButton>()!);
        Assert.True(viewer.Watching);
        Assert.Empty(runtime.Errors);
    }
}
