using System.Diagnostics;
using Baywise.Backend;
using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Scenes;

namespace Baywise.Bench;

/// <summary>
/// Frame cost and allocations of the garage and of a busy level in a 1280x720 window, frame rate unlocked, against
/// the same frame drawn by <see cref="FrozenFrame"/>: the plain raylib calls for the same meshes and nothing else.
/// A frame's time is the main thread's time from one frame to the next.
/// </summary>
public static class FrameBench
{
    public const int BusyMode = 2, BusyLevel = 9, GarageMode = 1;
    const double WarmUpSeconds = 2.5;

    public static IEnumerable<Figure> Run(int frames, TextWriter progress)
    {
        var log = new MemoryLog();
        using var host = new RaylibHost(new HostOptions { Width = 1280, Height = 720, VSync = false, TargetFps = 0 }, log);
        var figures = new List<Figure>();
        figures.AddRange(Measure(host, "garage", Garage(host, log), frames, progress));
        figures.AddRange(Measure(host, "level", Level(host, log), frames, progress));
        return figures;
    }

    static PlayDriver Garage(RaylibHost host, ILog log)
    {
        var game = new PlayDriver(new MemorySaveStore(), log, audio: host.Audio);
        game.Start(SceneNames.MainMenu);
        game.Press("MenuPlayBt");
        game.Press("ModsSelction", GarageMode);
        game.Host.RunFor(3.5);
        return game;
    }

    static PlayDriver Level(RaylibHost host, ILog log)
    {
        var store = new MemorySaveStore();
        var keys = PlayDriver.Keys(BusyMode);
        store.SetInt(Baywise.Game.Progress.SaveKeys.Mods, BusyMode);
        store.SetInt(keys.LevelChoice, BusyLevel);
        var game = new PlayDriver(store, log, audio: host.Audio);
        game.Start(SceneNames.GamePlay);
        game.EngageAutopilot();
        return game;
    }

    static IEnumerable<Figure> Measure(RaylibHost host, string name, PlayDriver game, int frames, TextWriter progress)
    {
        var runtime = game.Runtime;
        var samples = new FrameSamples(frames);
        var clock = Stopwatch.StartNew();
        bool measuring = false;
        FrozenFrame? frozen = null;
        host.Run(runtime, () =>
        {
            if (frozen != null)
                return;
            if (!measuring && clock.Elapsed.TotalSeconds >= WarmUpSeconds)
            {
                measuring = true;
                samples.Begin();
            }
            else if (measuring && !samples.Full)
                samples.Mark();
            if (samples.Full)
            {
                // The floor's frame is the one the game has just drawn.
                frozen = FrozenFrame.Capture(runtime.Scene, host.RenderSize);
                runtime.Quit();
            }
        });
        if (runtime.Errors.Count > 0)
            throw new InvalidOperationException($"The {name} raised errors while measured: {runtime.Errors[0]}");
        using (frozen)
        {
            var floor = new FrameSamples(frames);
            clock.Restart();
            while (clock.Elapsed.TotalSeconds < WarmUpSeconds)
                frozen!.DrawOnce();
            floor.Begin();
            while (!floor.Full)
            {
                frozen!.DrawOnce();
                floor.Mark();
            }
            progress.WriteLine($"  {name}: {host.LastFrameCounts.Meshes} meshes and {host.LastFrameCounts.UiElements} interface elements a frame; "
                + $"game {samples.MeanMs:0.00} ms, floor {floor.MeanMs:0.00} ms ({frozen!.DrawCount} draws), {samples.Collections} collections");
            yield return Figure.AtMost($"frame.{name}.mean", samples.MeanMs, floor.MeanMs, "ms", 1.25);
            yield return Figure.AtMost($"frame.{name}.p99", samples.P99Ms, floor.P99Ms, "ms", 1.25);
            yield return Figure.Zero($"alloc.{name}.per-frame", samples.BytesPerFrame, floor.BytesPerFrame, "bytes");
        }
    }
}
