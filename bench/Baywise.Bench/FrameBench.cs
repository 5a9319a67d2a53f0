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
    const int Turns = 4;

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

    /// <summary>
    /// Game frames and floor frames in turns, a few hundred of each at a time, so that a machine that slows down or
    /// speeds up part way through weighs on both alike. Each floor stretch draws the frame the game drew last.
    /// </summary>
    static IEnumerable<Figure> Measure(RaylibHost host, string name, PlayDriver game, int frames, TextWriter progress)
    {
        var runtime = game.Runtime;
        var samples = new FrameSamples(frames);
        var floor = new FrameSamples(frames);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < WarmUpSeconds)
            host.Frame(runtime, null);
        int draws = 0;
        for (int turn = 0; turn < Turns; turn++)
        {
            int count = frames / Turns + (turn == Turns - 1 ? frames % Turns : 0);
            samples.Resume();
            for (int i = 0; i < count; i++)
            {
                host.Frame(runtime, null);
                samples.Mark();
            }
            samples.Pause();
            using var frozen = FrozenFrame.Capture(runtime.Scene, host.RenderSize);
            draws = frozen.DrawCount;
            clock.Restart();
            while (clock.Elapsed.TotalSeconds < (turn == 0 ? WarmUpSeconds : 0.2))
                frozen.DrawOnce();
            floor.Resume();
            for (int i = 0; i < count; i++)
            {
                frozen.DrawOnce();
                floor.Mark();
            }
            floor.Pause();
        }
        runtime.Shutdown();
        if (runtime.Errors.Count > 0)
            throw new InvalidOperationException($"The {name} raised errors while measured: {runtime.Errors[0]}");
        progress.WriteLine($"  {name}: {host.LastFrameCounts.Meshes} meshes and {host.LastFrameCounts.UiElements} interface elements a frame; "
            + $"game {samples.MeanMs:0.00} ms, floor {floor.MeanMs:0.00} ms ({draws} draws); {samples.Collections} collections");
        yield return Figure.AtMost($"frame.{name}.mean", samples.MeanMs, floor.MeanMs, "ms", 1.25);
        yield return Figure.AtMost($"frame.{name}.p99", samples.P99Ms, floor.P99Ms, "ms", 1.25);
        yield return Figure.Zero($"alloc.{name}.per-frame", samples.BytesPerFrame, floor.BytesPerFrame, "bytes");
    }
}
