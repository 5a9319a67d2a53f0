using System.Globalization;

namespace Baywise.Game.App;

/// <summary>The game's command line.</summary>
public sealed class CommandLineOptions
{
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    public bool Headless { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool PrintSave { get; private set; }
    public bool VerifyLevels { get; private set; }

    /// <summary>The folder of level files <c>--verify-levels DIR</c> proves in place of the sixty; null for the sixty.</summary>
    public string? VerifyLevelsDir { get; private set; }
    public bool Verbose { get; private set; }
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    public string? Script { get; private set; }
    public string? ExportSounds { get; private set; }
    public string? Replay { get; private set; }
    public WindowSize Window { get; private set; } = WindowSize.Default;
    public int? Seed { get; private set; }
    public List<KeyValuePair<string, int>> SetSave { get; } = new();

    public const string Usage = """
        Usage: baywise [options]

          --help                 show this help and exit
          --version              show the version and exit
          --data-dir DIR         keep the save file, settings and log in DIR
          --window WxH           open the window at this size (default 1280x720, smallest 640x360)
          --fullscreen           start in fullscreen
          --headless             run with no window, no drawing and no sound (needs --script)
          --verbose              keep debug lines in the log as well (the settings' logLevel does the same)
          --seed N               make the game's random draws repeat from run to run
          --print-save           print every stored key as KEY=VALUE, sorted by key, and exit
          --set-save KEY=VALUE   store a value before the game starts (repeatable)
          --scene NAME           start in this scene instead of the start scene
          --script FILE          drive the game with the timed actions in FILE
          --verify-levels [DIR]  drive every level's reference route headless and report each, then exit;
                                 with DIR, the level files in DIR (DIR/modeM/ for category M, others as hatchbacks)
          --export-sounds DIR    write every sound of the game to DIR as a WAV file, print their levels, then exit
          --replay FILE          watch a recorded run in the replay viewer; with --headless, play it, print its
                                 outcome against the recorded one, then exit
        """;

    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{arg} needs a value");
                if (args[i + 1].Trim().Length == 0)
                    throw new UsageException($"{arg} needs a value, not an empty one");
                return args[++i];
            }
            switch (arg)
            {
                case "--help" or "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                case "--headless": o.Headless = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--print-save": o.PrintSave = true; break;
                case "--verify-levels":
                    o.VerifyLevels = true;
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        o.VerifyLevelsDir = Value();
                    break;
                case "--verbose": o.Verbose = true; break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--scene": o.Scene = Value(); break;
                case "--script": o.Script = Value(); break;
                case "--export-sounds": o.ExportSounds = Value(); break;
                case "--replay": o.Replay = Value(); break;
                case "--window": o.Window = WindowSize.Parse(Value()); break;
                case "--seed":
                    string seed = Value();
                    o.Seed = int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s)
                        ? s : throw new UsageException($"--seed takes a whole number, not '{seed}'");
                    break;
                case "--set-save": o.SetSave.Add(ParseAssignment(Value())); break;
                default: throw new UsageException($"unknown option '{arg}'");
            }
        }
        string[] actions = new[] { (o.PrintSave, "--print-save"), (o.VerifyLevels, "--verify-levels"), (o.ExportSounds != null, "--export-sounds"), (o.Replay != null, "--replay") }
            .Where(a => a.Item1).Select(a => a.Item2).ToArray();
        if (actions.Length > 1)
            throw new UsageException($"{string.Join(" and ", actions)} cannot be given together: each one runs on its own and exits");
        if (o.Headless && o.Script == null && !o.PrintSave && !o.VerifyLevels && o.ExportSounds == null && o.Replay == null && !o.Help && !o.Version)
            throw new UsageException("--headless needs --script FILE: with no window there is nothing else to drive the game");
        return o;
    }

    /// <summary>KEY=VALUE; the key may itself hold '=', so the value is what follows the last one.</summary>
    static KeyValuePair<string, int> ParseAssignment(string text)
    {
        int eq = text.LastIndexOf('=');
        if (eq < 0)
            throw new UsageException($"--set-save takes KEY=VALUE, not '{text}'");
        string key = text[..eq];
        string value = text[(eq + 1)..];
        if (key.Length == 0)
            throw new UsageException($"--set-save '{text}' has no key before '='");
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
            throw new UsageException($"--set-save {key}: '{value}' is not a 32-bit whole number");
        return new(key, v);
    }
}
