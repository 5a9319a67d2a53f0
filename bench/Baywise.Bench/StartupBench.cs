using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Baywise.Bench;

/// <summary>
/// Start-up, each the median of several runs of a fresh child process: process start to the first presented frame
/// of the start scene (a first run, fresh data folder), and menu to level scene ready, against an empty raylib
/// window's process start to its first presented frame, and menu to level against <see cref="LevelFloor"/>: a bare
/// program reading the same level's file and uploading and drawing its meshes.
/// </summary>
public static class StartupBench
{
    const int Runs = 5;

    public static IEnumerable<Figure> Run(TextWriter progress)
    {
        var empty = new List<double>();
        var game = new List<double>();
        var level = new List<double>();
        var levelFloor = new List<double>();
        string dump = Directory.CreateTempSubdirectory("baywise-bench-level-").FullName;
        LevelFloor.Dump(dump, FrameBench.BusyMode, FrameBench.BusyLevel);
        for (int i = 0; i < Runs; i++)
        {
            Child("level-floor", out double floorMs, dump);
            levelFloor.Add(floorMs);
            empty.Add(Child("empty-window", out _));
            game.Add(Child("game-start", out _));
            Child("menu-to-level", out double toLevel);
            level.Add(toLevel);
        }
        Directory.Delete(dump, true);
        double floor = FrameSamples.Median(empty), levelMs = FrameSamples.Median(level), levelFloorMs = FrameSamples.Median(levelFloor);
        // The bench built with Native AOT (./bench.sh --aot) times the game as its Native AOT build starts.
        string variant = RuntimeFeature.IsDynamicCodeSupported ? "" : ".aot";
        progress.WriteLine($"  start-up{variant}: empty window {floor:0} ms, game {FrameSamples.Median(game):0} ms; menu to level {levelMs:0} ms, "
            + $"its floor {levelFloorMs:0} ms (medians of {Runs})");
        return
        [
            Figure.AtMost("startup.first-frame" + variant, FrameSamples.Median(game), floor, "ms", 1.5),
            Figure.AtMost("startup.menu-to-level" + variant, levelMs, levelFloorMs, "ms", 1.5),
        ];
    }

    /// <summary>Milliseconds from starting the child to its "presented" line; the level time it reports, if any.</summary>
    static double Child(string role, out double levelMs, string? shared = null)
    {
        string dir = shared ?? Directory.CreateTempSubdirectory("baywise-bench-start-").FullName;
        try
        {
            var info = Children.Info(role, dir);
            var clock = Stopwatch.StartNew();
            using var child = Process.Start(info)!;
            var errors = child.StandardError.ReadToEndAsync();
            double presented = -1;
            levelMs = 0;
            while (child.StandardOutput.ReadLine() is { } line)
            {
                if (line == "presented" && presented < 0)
                    presented = clock.Elapsed.TotalMilliseconds;
                else if (line.StartsWith("level ", StringComparison.Ordinal))
                    levelMs = double.Parse(line[6..], CultureInfo.InvariantCulture);
            }
            child.WaitForExit();
            if (presented < 0 || child.ExitCode != 0)
                throw new InvalidOperationException($"The start-up child {role} failed (exit {child.ExitCode}): {errors.Result}");
            return presented;
        }
        finally
        {
            if (shared == null)
                Directory.Delete(dir, true);
        }
    }
}
