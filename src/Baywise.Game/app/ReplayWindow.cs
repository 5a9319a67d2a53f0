using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.App;

/// <summary>
/// <c>--replay FILE</c> with a window: the recording plays in the replay viewer in its level, for anyone with the
/// same level, from the track the file holds (a format 1 file without one is driven again from its inputs and can
/// be watched when it ends). Like the headless replay it touches no save, records or kept runs: the level runs on a
/// store of its own. Leaving the viewer (Back, Escape) ends the game. A file that cannot be read is said on the
/// console and in the window.
/// </summary>
public static class ReplayWindow
{
    public static int Run(string file, IWindowBackendFactory windows, CommandLineOptions options, GameScript? script, TextWriter stderr)
    {
        var log = new WarningsToConsoleLog(stderr);
        RunRecording run;
        try
        {
            run = ReplayFile.Read(file);
        }
        catch (InvalidDataException e)
        {
            stderr.WriteLine($"baywise: {file} cannot be watched: {e.Message}");
            using var refused = windows.Open(options.Window, options.Fullscreen, vsync: true, log);
            var screen = RefusedReplayScreen.CreateRuntime(file, e.Message, log);
            var quitter = script == null ? null : new ScriptRunner(script, screen, refused.RequestScreenshot);
            screen.Start(RefusedReplayScreen.SceneName);
            refused.Run(screen, scripted: quitter != null);
            return GameApp.ExitFailed;
        }
        var store = new MemorySaveStore();
        var keys = SaveKeys.ForMode(run.Mode)!;
        store.SetInt(SaveKeys.Mods, run.Mode);
        store.SetInt(keys.LevelChoice, run.Level);
        store.SetInt(keys.VehicleChoice, run.Vehicle);
        using var window = windows.Open(options.Window, options.Fullscreen, vsync: true, log);
        var runtime = GameSetup.CreateRuntime(new GameServices(store, new SystemPageOpener(log), new NullAnalytics(), GameLinks.Default), log, window.Audio, seed: 1);
        runtime.Services.Set(new WatchRequest(run));
        if (run.Track == null)
        {
            log.Warn($"{file} was kept before recordings held their track; it is driven again from its inputs, and can be watched when it ends");
            runtime.Services.Set(new ReplayRequest(run));
        }
        runtime.Clock.FixedDeltaTime = run.StepSeconds;
        var runner = script == null ? null : new ScriptRunner(script, runtime, window.RequestScreenshot);
        runtime.Start(SceneNames.GamePlay);
        window.Run(runtime, scripted: runner != null);
        if (runner?.Failure is { } failure)
        {
            stderr.WriteLine("baywise: script stopped at " + failure);
            return GameApp.ExitFailed;
        }
        return GameApp.ExitOk;
    }
}
