using System.Globalization;
using Baywise.Game.App;

namespace Baywise.Bench;

/// <summary>
/// Runs the benchmarks and endurance runs, prints the table and writes the figures as JSON. See the README's
/// "Benchmarks and endurance" section; <c>./bench.sh</c> builds in Release and runs this.
/// </summary>
public static class Program
{
    const string Usage = """
        Usage: Baywise.Bench [options]
          --only NAME[,NAME]   run only these: frame, sim, levels, replay, startup, save, soak, kills
          --soak-rounds N      passes of all sixty levels in the soak (default 1)
          --kills N            kills of the playing game in the durability run (default 50)
          --frames N           measured frames per scene in the frame benchmark (default 600)
          --out FILE           where the JSON goes (default bench/results/latest.json)
        """;

    static readonly string[] All = ["frame", "sim", "levels", "replay", "startup", "save", "soak", "kills"];

    public static int Main(string[] args)
    {
        if (args.Length >= 3 && args[0] == "--child")
            return Child(args[1], args[2], args.Length > 3 ? args[3] : null);
        var only = new HashSet<string>(All);
        int rounds = 1, kills = 50, frames = 600;
        string output = Path.Combine("bench", "results", "latest.json");
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                string Value() => i + 1 < args.Length ? args[++i] : throw new UsageException($"{args[i]} needs a value");
                int Count(string option)
                {
                    string v = Value();
                    return int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
                        ? n : throw new UsageException($"{option} takes a whole number above 0, not '{v}'");
                }
                switch (args[i])
                {
                    case "--only":
                        only = new HashSet<string>(Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
                        if (only.FirstOrDefault(n => !All.Contains(n)) is { } bad)
                            throw new UsageException($"there is no benchmark '{bad}' ({string.Join(", ", All)})");
                        break;
                    case "--soak-rounds": rounds = Count("--soak-rounds"); break;
                    case "--kills": kills = Count("--kills"); break;
                    case "--frames": frames = Count("--frames"); break;
                    case "--out": output = Value(); break;
                    case "--help" or "-h": Console.WriteLine(Usage); return 0;
                    default: throw new UsageException($"unknown option '{args[i]}'");
                }
            }
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine("bench: " + e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var figures = new List<Figure>();
        var progress = Console.Out;
        void Part(string name, string title, Func<IEnumerable<Figure>> run)
        {
            if (!only.Contains(name))
                return;
            progress.WriteLine(title);
            figures.AddRange(run());
        }
        Part("frame", "Frame cost and allocations (windows 1280x720 and 1920x1080)", () => FrameBench.Run(frames, progress));
        Part("sim", "Simulation (headless)", () => SimulationBench.Run(progress));
        Part("levels", "Level check", () => LevelCheckBench.Run(progress).Concat(WorstLevelBench.Run(progress)).ToList());
        Part("replay", "Recording runs", () => ReplayBench.Run(progress));
        Part("startup", "Start-up", () => StartupBench.Run(progress));
        Part("save", "Save store", () => SaveBench.Run(progress));
        Part("soak", $"Soak ({rounds} round{(rounds == 1 ? "" : "s")} of 60 levels)", () => Soak.Run(rounds, progress));
        Part("kills", $"Save durability ({kills} kills)", () => KillHarness.Run(kills, progress)
            .Concat(StepKills.Run(progress)).Concat(SecondCopies.Run(progress)).ToList());

        progress.WriteLine();
        Report.Print(figures, progress);
        Report.WriteJson(figures, output);
        progress.WriteLine($"\nwritten to {Path.GetFullPath(output)}");
        return 0;
    }

    static int Child(string role, string dir, string? extra) => role switch
    {
        "empty-window" => EmptyWindow.Run(),
        "level-floor" => LevelFloor.Run(dir),
        "game-start" => GameApp.Run(["--data-dir", dir], new StartupWindows(toLevel: false), Console.Out, Console.Error),
        "menu-to-level" => GameApp.Run(["--data-dir", dir, "--scene", "MainMenu", "--set-save", "Mods=" + FrameBench.BusyMode,
            "--set-save", PlayDriver.Keys(FrameBench.BusyMode).LevelChoice + "=" + FrameBench.BusyLevel], new StartupWindows(toLevel: true), Console.Out, Console.Error),
        "verify-levels" => GameApp.Run(["--data-dir", dir, "--verify-levels"], null, Console.Out, Console.Error),
        "kill-play" => KillChild.Run(dir, int.Parse(extra ?? "1", CultureInfo.InvariantCulture)),
        _ => 2,
    };
}
