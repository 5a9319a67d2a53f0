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
        // First of all handlers, so what it settles is written by the flushes below.
        var leaving = new BeforeLeaving();
        runtime.Services.Set(leaving);
        runtime.SceneUnloading += _ => leaving.Run();
        runtime.Quitting += leaving.Run;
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
        var replays = services.Replays ?? ReplayShelf.InMemory(log);
        runtime.Services.Set(replays);
        if (services.Writes == null)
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
            string[] told = new[] { services.Journal?.Problem, settings.Problem, records.Problem, replays.Problem, looks.Problem }.OfType<string>().ToArray();
            runtime.Services.Set(new SaveNoticeBoard(services.Writes is { } pending ? new WriteHealth(health, pending) : health, told.Length == 0 ? null : string.Join(" ", told), services.DataFolder));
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
        if (services.Writes is { } writes)
        {
            // Any other file the game keeps joins here: Put its bytes, and it is retried, shown and named at the end like these.
            runtime.Services.Set(writes);
            // After the save and the settings: what they put in the registry this frame goes out with it.
            runtime.FrameEnded += writes.Flush;
            runtime.Quitting += writes.FlushNow;
            if (services.Journal is { } journal)
            {
                // A park's journal goes once the files it holds are written.
                runtime.Services.Set(journal);
                runtime.FrameEnded += journal.Settle;
                runtime.Quitting += journal.Settle;
            }
        }
        return runtime;
    }
}
