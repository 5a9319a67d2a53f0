using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Tests.Replays;

/// <summary>Records the autopilot driving one level in the real level scene, headless, at a frame length of the caller's choosing.</summary>
public static class AutopilotRecording
{
    public static RunRecording Record(int mode, int level, float frameSeconds = 1f / 60f, ReplayShelf? shelf = null)
    {
        var log = new MemoryLog();
        var store = new MemorySaveStore();
        var keys = SaveKeys.ForMode(mode)!;
        store.SetInt(SaveKeys.Mods, mode);
        store.SetInt(keys.LevelChoice, level);
        var runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(log), new NullAnalytics(), GameLinks.Default, Drawn: false, Replays: shelf), log, seed: 7);
        runtime.Start(SceneNames.GamePlay);
        var host = new HeadlessHost(runtime, frameSeconds);
        host.RunFor(GameManagerClassical.CameraHandOverSeconds + 0.1);
        var game = GameManagerClassical.instance!;
        var recording = game.GetComponent<RunRecorder>()!.Recording!;
        var pilot = game.Player.AddComponent<Autopilot>();
        pilot.Follow(LevelLibrary.ForMode(mode)[level]);
        host.RunUntil(() => recording.Outcome.End != RunEnd.Unfinished || pilot.Stuck, 150);
        // A park is kept on the shelf with the success that pays it.
        if (recording.Outcome.End == RunEnd.Parked)
            host.RunUntil(() => game.CompletePannel.ActiveSelf, AllVehicleController.SuccessDelaySeconds + 1);
        return recording;
    }
}
