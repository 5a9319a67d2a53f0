using System.Globalization;

namespace Baywise.Game.App;

/// <summary>
/// A plain-text file of timed actions, one a line; '#' starts a comment. Verbs: wait SECONDS, press OPERATION [ARG],
/// key NAME [SECONDS], pad NAME [SECONDS], screenshot FILE, expect-scene NAME, autopilot, quit.
/// </summary>
public sealed class GameScript
{
    GameScript(string source, IReadOnlyList<ScriptCommand> commands)
    {
        Source = source;
        Commands = commands;
    }

    public string Source { get; }
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Far more than a script of timed actions needs; a larger file is refused unread.</summary>
    public const int MaxFileBytes = 1 << 20;

    public static GameScript Load(string path)
    {
        if (Directory.Exists(path))
            throw new UsageException($"the script {path} is a folder, not a file");
        var read = Platform.BoundedFile.Read(path, MaxFileBytes);
        if (!read.IsRead)
            throw new UsageException($"cannot read the script {path}: {read.Problem}");
        string text;
        try
        {
            text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(read.Bytes!).TrimStart('\uFEFF');
        }
        catch (System.Text.DecoderFallbackException)
        {
            throw new UsageException($"cannot read the script {path}: it is not UTF-8 text");
        }
        return Parse(text, path);
    }

    public static GameScript Parse(string text, string source)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            int hash = line.IndexOf('#');
            string content = (hash >= 0 ? line[..hash] : line).Trim();
            if (content.Length == 0)
                continue;
            var words = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var command = new ScriptCommand(i + 1, words[0], words[1..], content);
            Check(command, source);
            commands.Add(command);
        }
        return new GameScript(source, commands);
    }

    static void Check(ScriptCommand c, string source)
    {
        string Where() => $"{source}:{c.Line}: ";
        void Count(int min, int max, string shape)
        {
            if (c.Args.Count < min || c.Args.Count > max)
                throw new UsageException($"{Where()}'{c.Verb}' takes {shape}");
        }
        switch (c.Verb)
        {
            case "wait":
                Count(1, 1, "SECONDS");
                Seconds(c.Args[0], Where());
                break;
            case "press":
                Count(1, 2, "OPERATION [ARG]");
                if (c.Args.Count == 2)
                    Integer(c.Args[1], Where());
                break;
            case "key":
                Count(1, 2, "NAME [SECONDS]");
                if (KeyNamed(c.Args[0]) is null)
                    throw new UsageException($"{Where()}'{c.Args[0]}' is not a key name (one key, such as Space, Enter, Escape, Left, W, F1)");
                if (c.Args.Count == 2)
                    Seconds(c.Args[1], Where());
                break;
            case "pad":
                Count(1, 2, "NAME [SECONDS]");
                if (PadButtonNamed(c.Args[0]) is null && PadAxisNamed(c.Args[0]) is null)
                    throw new UsageException($"{Where()}'{c.Args[0]}' is not a pad button or trigger (South, East, West, North, LeftShoulder, RightShoulder, Start, DPadLeft..., LeftTrigger, RightTrigger)");
                if (c.Args.Count == 2)
                    Seconds(c.Args[1], Where());
                break;
            case "screenshot":
                if (c.Args.Count == 0)
                    throw new UsageException($"{Where()}'screenshot' takes FILE");
                break;
            case "expect-scene": Count(1, 1, "NAME"); break;
            case "quit": Count(0, 0, "nothing"); break;
            case "autopilot": Count(0, 0, "nothing"); break;
            default:
                throw new UsageException($"{Where()}unknown verb '{c.Verb}' (wait, press, key, pad, screenshot, expect-scene, autopilot, quit)");
        }
    }

    /// <summary>
    /// The key with exactly this name (any letter case), or null: one name only, so "A,B" (which the enum parser would
    /// read as a combination of two keys' numbers) and plain numbers are refused.
    /// </summary>
    public static Engine.Key? KeyNamed(string name)
    {
        foreach (string known in Enum.GetNames<Engine.Key>())
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase) && Enum.Parse<Engine.Key>(known) is var key && key != Engine.Key.None)
                return key;
        return null;
    }

    /// <summary>The pad button with exactly this name (any letter case), or null.</summary>
    public static Engine.PadButton? PadButtonNamed(string name)
    {
        foreach (var button in Enum.GetValues<Engine.PadButton>())
            if (string.Equals(button.ToString(), name, StringComparison.OrdinalIgnoreCase))
                return button;
        return null;
    }

    /// <summary>One of the two triggers by name (any letter case), or null: the sticks are not held by name.</summary>
    public static Engine.PadAxis? PadAxisNamed(string name) =>
        string.Equals(name, "LeftTrigger", StringComparison.OrdinalIgnoreCase) ? Engine.PadAxis.LeftTrigger
        : string.Equals(name, "RightTrigger", StringComparison.OrdinalIgnoreCase) ? Engine.PadAxis.RightTrigger : null;

    public static float Seconds(string text, string where = "")
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || !float.IsFinite(s) || s < 0 || s > 86400)
            throw new UsageException($"{where}'{text}' is not a number of seconds from 0 to 86400");
        return s;
    }

    public static int Integer(string text, string where = "") =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v : throw new UsageException($"{where}'{text}' is not a whole number");
}
