using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.App;

/// <summary>
/// Plays every level in the real level scene, headless, with the autopilot on the level's reference route, and
/// says for each whether it was finished within its allowance. The player's own save is not touched.
/// </summary>
public static class LevelVerifier
{
    public const double MaxSeconds = 150;

    public static int Run(TextWriter stdout, ILog log)
    {
        int finished = 0, failed = 0;
        for (int mode = 0; mode < SaveKeys.ModeCount; mode++)
            for (int index = 0; index < LevelLibrary.LevelsPerMode; index++)
            {
                var (ok, line) = Verify(mode, index, log);
                stdout.WriteLine(line);
                if (ok) finished++; else failed++;
            }
        stdout.WriteLine($"{finished + failed} levels: {finished} finished, {failed} failed");
        return failed == 0 ? GameApp.ExitOk : GameApp.ExitFailed;
    }

    static (bool Ok, string Line) Verify(int mode, int index, ILog log)
    {
        var store = new MemorySaveStore();
        var keys = SaveKeys.ForMode(mode)!;
        store.SetInt(SaveKeys.Mods, mode);
        store.SetInt(keys.LevelChoice, index);
        var runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(log), new NullAnalytics(), GameLinks.Default), log, seed: 1);
        runtime.Start(SceneNames.GamePlay);
        var host = new HeadlessHost(runtime);
        host.RunFor(GameManagerClassical.CameraHandOverSeconds + 0.1);
        var level = GameManagerClassical.instance!;
        var data = LevelLibrary.ForMode(mode)[index];
        var rules = level.Player.GetComponent<AllVehicleController>()!;
        var pilot = level.Player.AddComponent<Autopilot>();
        pilot.Follow(data);
        double start = runtime.Clock.Now;
        host.RunUntil(() => level.CompletePannel.ActiveSelf || level.FailPannel.ActiveSelf || pilot.Stuck, MaxSeconds);
        bool ok = level.CompletePannel.ActiveSelf && runtime.Errors.Count == 0;
        int hits = Math.Max(0, level.TotalHits - rules.NewHitCount);
        double seconds = runtime.Clock.Now - start - (ok ? AllVehicleController.SuccessDelaySeconds : 0);
        string outcome = ok ? "finished" : pilot.Stuck ? "STUCK" : level.FailPannel.ActiveSelf ? "FAILED" : "NOT FINISHED";
        var line = string.Format(CultureInfo.InvariantCulture, "mode {0} level {1,2}: {2,-12} hits {3}/{4}  {5,5:0.0} s  {6}",
            mode, index + 1, outcome, hits, data.AllowedHits, seconds, data.Name);
        return (ok, line);
    }
}
