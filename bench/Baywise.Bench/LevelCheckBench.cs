using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Baywise.Bench;

/// <summary>
/// The level check (<c>--verify-levels</c>) from process start to exit, as a player or a build script runs it: a
/// fresh child process each time, the median of three. Its speed is the driving it reports (each level's time to
/// park) over the wall time; the floor is real time.
/// </summary>
public static partial class LevelCheckBench
{
    const int Runs = 3;

    [GeneratedRegex(@"parked\s.*?\s(\d+(?:\.\d+)?) s \(par")]
    private static partial Regex ParkSeconds();

    public static IEnumerable<Figure> Run(TextWriter progress)
    {
        var walls = new List<double>();
        double driven = 0;
        for (int run = 0; run < Runs; run++)
        {
            string dir = Directory.CreateTempSubdirectory("baywise-bench-levels-").FullName;
            try
            {
                var clock = Stopwatch.StartNew();
                using var child = Process.Start(Children.Info("verify-levels", dir))!;
                var errors = child.StandardError.ReadToEndAsync();
                double seconds = 0;
                int parked = 0;
                while (child.StandardOutput.ReadLine() is { } line)
                    if (ParkSeconds().Match(line) is { Success: true } m)
                    {
                        seconds += double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                        parked++;
                    }
                child.WaitForExit();
                walls.Add(clock.Elapsed.TotalSeconds);
                if (child.ExitCode != 0 || parked != 60)
                    throw new InvalidOperationException($"The level check parked {parked} of 60 (exit {child.ExitCode}): {errors.Result}");
                driven = seconds;
            }
            finally
            {
                Directory.Delete(dir, true);
            }
        }
        walls.Sort();
        double wall = walls[Runs / 2];
        progress.WriteLine($"  level check: {driven / 60:0.0} minutes of driving in {wall:0.00} s (median of {string.Join(", ", walls.Select(w => w.ToString("0.00", CultureInfo.InvariantCulture)))})");
        // The bench built with Native AOT (./bench.sh --aot) times the check as the game's Native AOT build runs it.
        string variant = RuntimeFeature.IsDynamicCodeSupported ? "" : ".aot";
        return [Figure.AtLeast("levels.verify.speed" + variant, driven / wall, 1, "x realtime", 1000)];
    }
}
