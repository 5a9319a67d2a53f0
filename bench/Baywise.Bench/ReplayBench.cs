using System.Diagnostics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Vehicles;

namespace Baywise.Bench;

/// <summary>
/// What recording a run costs: the recorder's own share of each driving step, timed around it inside the busy
/// level's drive with the autopilot, against the whole frame it sits in; the bytes it allocates a frame; and the size
/// of the file of a 60 s run.
/// </summary>
public static class ReplayBench
{
    public static IEnumerable<Figure> Run(TextWriter progress)
    {
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 2.5)
            Drive(out _, out _, out _, out _);
        Drive(out double recordUs, out double frameUs, out double bytesPerFrame, out int steps);
        var sixty = RunRecording.FromStored(0, 0, 0, 1f / 60f, new byte[60 * 60 * RunRecording.BytesPerStep],
            new PoseKeyframe[60 * 60 / RunRecording.KeyframeEvery + 1], RunOutcome.Unfinished);
        // Its track: a minute of driving round a wide bend at 6 m/s, every step a pose.
        var track = new RunTrack(1f / 60f, 60 * 60);
        for (int i = 0; i < 60 * 60; i++)
        {
            float a = i * (6f / 60f / 40f);
            track.Add(40f * MathF.Sin(a), 40f * MathF.Cos(a), -a * 180f / MathF.PI);
        }
        sixty.Track = track;
        int size = RunRecordingFile.Encode(sixty).Length;
        progress.WriteLine($"  recording: {recordUs:0.000} us a frame of {frameUs:0.0} us ({steps} steps), {bytesPerFrame:0.0} bytes allocated a frame; a 60 s run is {size} bytes");
        return new[]
        {
            Figure.Tracked("replay.record.per-frame", recordUs, frameUs, "us"),
            Figure.Zero("alloc.replay.record-per-frame", bytesPerFrame, 0, "bytes"),
            Figure.AtMost("replay.size-60s", size, 50 * 1024, "bytes", 1),
        };
    }

    static void Drive(out double recordUs, out double frameUs, out double bytesPerFrame, out int steps)
    {
        var store = new MemorySaveStore();
        store.SetInt(Baywise.Game.Progress.SaveKeys.Mods, FrameBench.BusyMode);
        store.SetInt(PlayDriver.Keys(FrameBench.BusyMode).LevelChoice, FrameBench.BusyLevel);
        var game = new PlayDriver(store, new MemoryLog());
        game.Start(SceneNames.GamePlay);
        var pilot = game.EngageAutopilot();
        var level = GameManagerClassical.instance!;
        var car = level.Vehicle!.Car;
        long began = 0, ticks = 0, bytes = 0, before = 0;
        int count = 0;
        // The recorder's handler is put between two of ours, which time it and count what it allocates.
        Action<CarController> start = _ => { before = GC.GetAllocatedBytesForCurrentThread(); began = Stopwatch.GetTimestamp(); };
        Action<CarController> end = _ => { ticks += Stopwatch.GetTimestamp() - began; bytes += GC.GetAllocatedBytesForCurrentThread() - before; count++; };
        car.Stepping = start + car.Stepping + end;
        int frames = 0;
        var wall = Stopwatch.StartNew();
        while (!level.CompletePannel.ActiveSelf && !level.FailPannel.ActiveSelf && !pilot.Stuck && frames < 150 * 60)
        {
            game.Host.RunFrame();
            frames++;
        }
        wall.Stop();
        if (!level.CompletePannel.ActiveSelf)
            throw new InvalidOperationException("The busy level was not finished by the autopilot in the replay benchmark.");
        recordUs = ticks * 1e6 / Stopwatch.Frequency / frames;
        frameUs = wall.Elapsed.TotalMilliseconds * 1000 / frames;
        bytesPerFrame = (double)bytes / frames;
        steps = count;
    }
}
