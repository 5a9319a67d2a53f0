using Baywise.Engine;
using Baywise.Game.Audio;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;
using Baywise.Game.Settings;
using Baywise.Game.Ui;

namespace Baywise.Game.App;

/// <summary>Wires a runtime for the game: scenes, services, and the save store's flush at every frame end.</summary>
public static class GameSetup
{
    public static Runtime CreateRuntime(GameServices services, ILog log, IAudioOutput? audio = null, int? seed = null)
    {
        GameStatics.ResetForNewRun();
        var runtime = new Runtime(log, audio, seed);
        runtime.Services.Set(services.Store);
        runtime.Services.Set(services.Pages);
        runtime.Services.Set(new PageRequests());
        runtime.Services.Set(services.Analytics);
        runtime.Services.Set(services.Links);
        runtime.Services.Set(new Presentation(services.Drawn));
        runtime.Services.Set(new Ads.InterstitialPacing(() => runtime.Clock.Now));
        var settings = services.Settings ?? SettingsFile.InMemory(log);
        runtime.Services.Set(settings);
        var records = services.Records ?? ParkRecords.InMemory(log);
        runtime.Services.Set(records);
        var looks = services.Looks ?? VehicleLooks.InMemory(log);
        runtime.Services.Set(looks);
        runtime.Quitting += () => looks.File?.Retry();
        var replays = services.Replays ?? ReplayShelf.InMemory(log);
        runtime.Services.Set(replays);
        runtime.Quitting += replays.Flush;
        if (services.PlayerLevels is { } playerLevels)
            runtime.Services.Set(playerLevels);
        SoundVolumes.Follow(settings, runtime.Audio);
        GlobalScript.Check_Firebase = settings.Settings.AnalyticsOptIn;
        DisplaySettings.Follow(runtime, settings);
        AccessSettings.Follow(runtime, settings);
        runtime.SceneLoaded += scene => FpsOverlay.Build(scene);
        if (services.Store is ISaveHealth health)
        {
            var problems = new[] { records.Problem, replays.Problem, looks.Problem }.OfType<string>().ToArray();
            runtime.Services.Set(new SaveNoticeBoard(health, problems.Length == 0 ? null : string.Join(" ", problems)));
            runtime.SceneLoaded += scene => SaveNotice.Build(scene);
        }
        GameScenes.Register(runtime.Scenes);
        var store = services.Store;
        runtime.FrameEnded += store.Flush;
        runtime.SceneUnloading += _ => store.Flush();
        runtime.Quitting += store.FlushNow;
        runtime.FrameEnded += settings.Flush;
        runtime.FrameEnded += services.Analytics.Flush;
        runtime.Quitting += services.Analytics.Flush;
        runtime.Quitting += settings.Flush;
        return runtime;
    }
}
