using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.App;

/// <summary>
/// <c>--replay FILE</c>: plays a recording headless in the real level scene, from the same start with the same
/// step, and prints the outcome it recorded, the outcome it replayed and how far the vehicle strayed from the
/// recorded poses. It exits 0 only when the two outcomes are the same. The player's save and records are not
/// touched, so a recording sent by someone else plays the same here.
/// </summary>
public static class ReplayCommand
{
    /// <summary>How long past the last recorded step the level may take to end (the park's hold, the fail).</summary>
    public const double GraceSeconds = 3;

    public static int Run(string file, TextWriter stdout, TextWriter stderr)
    {
        RunRecording run;
        try
        {
            run = ReplayFile.Read(file);
        }
        catch (InvalidDataException e)
        {
            stderr.WriteLine($"baywise: {file} cannot be replayed: {e.Message}");
            return GameApp.ExitFailed;
        }
        var log = new WarningsToConsoleLog(stderr);
        var (outcome, drift) = Play(run, log);
        stdout.WriteLine($"mode {run.Mode} level {run.Level + 1} vehicle {run.Vehicle}, {run.StepCount} steps");
        if (!run.OfTodaysPhysics)
            stdout.WriteLine($"driven with driving physics {run.PhysicsVersion}, an earlier version than this game's ({Baywise.Vehicles.CarController.PhysicsVersion}): its inputs may go otherwise now");
        stdout.WriteLine($"recorded: {run.Outcome}");
        stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"replayed: {outcome} (strayed at most {drift:0.000} m from the recorded poses)"));
        bool same = outcome.SameAs(run.Outcome, run.StepSeconds);
        stdout.WriteLine(same ? "same outcome" : "DIFFERENT outcome");
        return same ? GameApp.ExitOk : GameApp.ExitFailed;
    }

    /// <summary>Plays the recording to its end in a headless level scene of its own.</summary>
    public static (RunOutcome Outcome, float Drift) Play(RunRecording run, ILog log)
    {
        var store = new MemorySaveStore();
        var keys = SaveKeys.ForMode(run.Mode)!;
        store.SetInt(SaveKeys.Mods, run.Mode);
        store.SetInt(keys.LevelChoice, run.Level);
        store.SetInt(keys.VehicleChoice, run.Vehicle);
        var runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(log), new NullAnalytics(), GameLinks.Default, Drawn: false), log, seed: 1);
        runtime.Services.Set(new ReplayRequest(run));
        runtime.Clock.FixedDeltaTime = run.StepSeconds;
        runtime.Start(SceneNames.GamePlay);
        var host = new HeadlessHost(runtime, run.StepSeconds);
        host.RunFrame();
        var recorder = GameManagerClassical.instance?.GetComponent<RunRecorder>();
        if (recorder?.Recording is not { } replayed)
            return (RunOutcome.Unfinished, 0f);
        double limit = run.StepCount * (double)run.StepSeconds + GraceSeconds + 5;
        double playedOutAt = double.NaN;
        host.RunUntil(() =>
        {
            if (replayed.Outcome.End != RunEnd.Unfinished)
                return true;
            if (recorder.PlayedOut && double.IsNaN(playedOutAt))
                playedOutAt = runtime.Clock.Now;
            return !double.IsNaN(playedOutAt) && runtime.Clock.Now - playedOutAt >= GraceSeconds;
        }, limit);
        var outcome = replayed.Outcome.End != RunEnd.Unfinished || runtime.Scenes.Current?.FindObjectOfType<BayWatch>() is not { } watch
            ? replayed.Outcome : RunOutcome.Of(watch, failed: false);
        return (outcome, recorder.MaxDrift);
    }
}
