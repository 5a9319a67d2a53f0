using System.Diagnostics;
using Baywise.Backend;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Scenes;
using Baywise.Game.Settings;

namespace Baywise.Bench;

/// <summary>
/// Frame cost and allocations of the garage, the busy level by day and the costliest level by night, in windows of
/// 1280x720 and 1920x1080, frame rate unlocked. Each is judged against <see cref="MergedFrame"/> (the same triangles
/// as one unlit mesh, what drawing them costs at all), and its logic overhead against <see cref="FrozenFrame"/>
/// (the game's own draw calls replayed with nothing else). A frame's time is the main thread's time from one frame
/// to the next.
/// </summary>
public static class FrameBench
{
    public const int BusyMode = 2, BusyLevel = 9, GarageMode = 1;
    /// <summary>The yard's fourth level: the most scenery and lamps of all sixty, measured at night.</summary>
    public const int CostlyMode = 1, CostlyLevel = 3;
    const double WarmUpSeconds = 2.5;
    const int Turns = 4;

    static readonly (int Width, int Height, string Suffix)[] Sizes = [(1280, 720, ""), (1920, 1080, ".1080p")];

    public static IEnumerable<Figure> Run(int frames, TextWriter progress)
    {
        var figures = new List<Figure>();
        foreach (var (width, height, suffix) in Sizes)
        {
            var log = new MemoryLog();
            using var host = new RaylibHost(new HostOptions { Width = width, Height = height, VSync = false, TargetFps = 0 }, log);
            // Shadows as a new player gets them; the floors draw none.
            host.ShadowQuality = new GameSettings().Shadows;
            progress.WriteLine($"  {width}x{height}:");
            figures.AddRange(Measure(host, "garage" + suffix, Garage(host, log), frames, progress));
            figures.AddRange(Measure(host, "level" + suffix, Level(host, log, BusyMode, BusyLevel, night: false), frames, progress));
            figures.AddRange(Measure(host, "costly-night" + suffix, Level(host, log, CostlyMode, CostlyLevel, night: true), frames, progress));
            // The 3D sharpness setting at 75 %, judged against the full-size floor: what a player can trade.
            host.RenderScale = 0.75f;
            figures.AddRange(Measure(host, "costly-night.sharpness75" + suffix, Level(host, log, CostlyMode, CostlyLevel, night: true), frames, progress)
                .Where(f => f.Name.EndsWith(".mean", StringComparison.Ordinal)));
            host.RenderScale = 1f;
            figures.AddRange(MeasureShadows(host, "level" + suffix, Level(host, log, BusyMode, BusyLevel, night: false), frames, progress));
        }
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

    static PlayDriver Level(RaylibHost host, ILog log, int mode, int level, bool night)
    {
        var store = new MemorySaveStore();
        var keys = PlayDriver.Keys(mode);
        store.SetInt(Baywise.Game.Progress.SaveKeys.Mods, mode);
        store.SetInt(keys.LevelChoice, level);
        var game = new PlayDriver(store, log, audio: host.Audio);
        game.Start(SceneNames.GamePlay);
        // The level draws day or night at random; the bench picks.
        var manager = GameManagerClassical.instance!;
        manager.Lights[0].SetActive(!night);
        manager.Lights[1].SetActive(night);
        manager.Player.GetComponent<AllVehicleController>()?.FrontLights?.SetActive(night);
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
        var replay = new FrameSamples(frames);
        var merged = new FrameSamples(frames);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < WarmUpSeconds)
            host.Frame(runtime, null);
        int draws = 0, triangles = 0;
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
            using (var frozen = FrozenFrame.Capture(runtime.Scene, host.RenderSize, RaylibHost.ShadowSizes[host.ShadowQuality]))
            {
                draws = frozen.DrawCount;
                Floor(frozen.DrawOnce, replay, count, turn);
            }
            using (var mesh = MergedFrame.Capture(runtime.Scene, host.RenderSize))
            {
                triangles = mesh.Triangles;
                Floor(mesh.DrawOnce, merged, count, turn);
            }
        }
        runtime.Shutdown();
        if (runtime.Errors.Count > 0)
            throw new InvalidOperationException($"The {name} raised errors while measured: {runtime.Errors[0]}");
        progress.WriteLine($"    {name}: {host.LastFrameCounts.Meshes} meshes ({draws} draws, {triangles} triangles, {host.LastFrameCounts.ShadowCasters} shadow casters) and {host.LastFrameCounts.UiElements} interface elements a frame; "
            + $"game {samples.MeanMs:0.00} ms, replay {replay.MeanMs:0.00} ms, merged mesh {merged.MeanMs:0.00} ms; {samples.Collections} collections");
        yield return Figure.AtMost($"frame.{name}.mean", samples.MeanMs, merged.MeanMs, "ms", 1.5);
        yield return Figure.AtMost($"frame.{name}.p99", samples.P99Ms, merged.P99Ms, "ms", 1.5);
        yield return Figure.AtMost($"frame.{name}.logic", samples.MeanMs, replay.MeanMs, "ms", 1.25);
        yield return Figure.Zero($"alloc.{name}.per-frame", samples.BytesPerFrame, replay.BytesPerFrame, "bytes");
    }

    /// <summary>
    /// What the shadows cost: the same level's frames without shadows, soft and sharp, in turns, each quality judged
    /// against the frames without.
    /// </summary>
    static IEnumerable<Figure> MeasureShadows(RaylibHost host, string name, PlayDriver game, int frames, TextWriter progress)
    {
        var runtime = game.Runtime;
        int shown = host.ShadowQuality;
        var samples = new[] { new FrameSamples(frames), new FrameSamples(frames), new FrameSamples(frames) };
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < WarmUpSeconds)
            host.Frame(runtime, null);
        for (int turn = 0; turn < Turns; turn++)
        {
            int count = frames / Turns + (turn == Turns - 1 ? frames % Turns : 0);
            for (int quality = 0; quality < samples.Length; quality++)
            {
                host.ShadowQuality = quality;
                for (int i = 0; i < 10; i++)
                    host.Frame(runtime, null);
                samples[quality].Resume();
                for (int i = 0; i < count; i++)
                {
                    host.Frame(runtime, null);
                    samples[quality].Mark();
                }
                samples[quality].Pause();
            }
        }
        host.ShadowQuality = shown;
        runtime.Shutdown();
        progress.WriteLine($"    {name} shadows: off {samples[0].MeanMs:0.00} ms, soft {samples[1].MeanMs:0.00} ms, sharp {samples[2].MeanMs:0.00} ms");
        yield return Figure.AtMost($"frame.{name}.shadows-soft.mean", samples[1].MeanMs, samples[0].MeanMs, "ms", 1.2);
        yield return Figure.AtMost($"frame.{name}.shadows-sharp.mean", samples[2].MeanMs, samples[0].MeanMs, "ms", 1.35);
    }

    static void Floor(Action draw, FrameSamples into, int count, int turn)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < (turn == 0 ? WarmUpSeconds : 0.2))
            draw();
        into.Resume();
        for (int i = 0; i < count; i++)
        {
            draw();
            into.Mark();
        }
        into.Pause();
    }
}
