using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Vehicles;

namespace Baywise.Game.Settings;

/// <summary>
/// The settings on disk as one small JSON object. Keys this version does not know (written by a newer build, or
/// by hand) are kept and written back. A file that cannot be read is moved aside and the defaults are used; a value
/// out of range is corrected. Both are logged. Changes are written at the end of the frame that made them; a write
/// that fails is kept and retried (see <see cref="PendingWrites"/>).
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    readonly ILog _log;
    readonly PendingWrites _writes;
    JsonObject _raw = new();

    SettingsFile(string? path, ILog log, PendingWrites? writes)
    {
        FilePath = path == null ? null : Path.GetFullPath(path);
        _log = log;
        _writes = writes ?? new PendingWrites(log);
        Settings.Keys.Changed += MarkChanged;
    }

    public GameSettings Settings { get; } = new();

    /// <summary>Where the file lives; null for settings that are kept in memory only (tests, benchmarks).</summary>
    public string? FilePath { get; }

    public bool IsDirty { get; private set; }

    /// <summary>Raised when a setting changed, so what applies it (volumes, window, controls) can follow.</summary>
    public event Action? Changed;

    public static SettingsFile InMemory(ILog? log = null) => new(null, log ?? new MemoryLog(), null);

    /// <param name="writes">The game's registry of pending writes, which retries a failed write; one of its own when null.</param>
    public static SettingsFile Load(string path, ILog log, PendingWrites? writes = null)
    {
        var file = new SettingsFile(path, log, writes);
        file.Read();
        file.IsDirty = false;
        return file;
    }

    /// <summary>Call after changing <see cref="Settings"/>: applies listeners now, writes the file at the frame's end.</summary>
    public void MarkChanged()
    {
        IsDirty = true;
        Changed?.Invoke();
    }

    /// <summary>The player's answer about usage statistics: kept in the settings and applied to this run at once.</summary>
    public void SetUsageStatistics(bool on)
    {
        GlobalScript.Check_Firebase = on;
        if (Settings.AnalyticsOptIn == on)
            return;
        Settings.AnalyticsOptIn = on;
        MarkChanged();
    }

    /// <summary>Writes the file if something changed since the last write. Failures are kept and retried, never thrown.</summary>
    public void Flush()
    {
        if (!IsDirty)
            return;
        IsDirty = false;
        if (FilePath != null && !_blocked)
            _writes.Put(FilePath, Encoding.UTF8.GetBytes(ToJson()), "your settings");
    }

    public string ToJson()
    {
        var s = Settings;
        var o = (JsonObject)_raw.DeepClone();
        o["masterVolume"] = Round(s.MasterVolume);
        o["effectsVolume"] = Round(s.EffectsVolume);
        o["musicVolume"] = Round(s.MusicVolume);
        o["fullscreen"] = s.Fullscreen;
        o["vsync"] = s.VSync;
        o["showFps"] = s.ShowFps;
        o["renderScale"] = Round(s.RenderScale);
        o["shadows"] = GameSettings.ShadowNames[Math.Clamp(s.Shadows, 0, GameSettings.ShadowNames.Length - 1)];
        o["speedUnits"] = GameSettings.SpeedUnitNames[Math.Clamp(s.SpeedUnits, 0, GameSettings.SpeedUnitNames.Length - 1)];
        o["sensorSound"] = s.SensorSound;
        o["guideLinesAlways"] = s.GuideLinesAlways;
        o["swingWhenReversing"] = s.SwingWhenReversing;
        o["rememberView"] = s.RememberView;
        o["interfaceScale"] = Round(s.InterfaceScale);
        o["reduceMotion"] = s.ReduceMotion;
        o["lastView"] = s.LastView;
        o["ghost"] = s.Ghost;
        o["steeringSensitivity"] = Round(s.SteeringSensitivity);
        o["throttleToggle"] = s.ThrottleToggle;
        o["holdAtStandstill"] = s.HoldAtStandstill;
        o["controls"] = s.ControlType == MobileControlType.SteeringWheel ? "wheel" : "buttons";
        o["usageStatistics"] = s.AnalyticsOptIn;
        o["logLevel"] = LogLevelWords[(int)s.LogLevel];
        var keys = o["keys"] as JsonObject ?? new JsonObject();
        foreach (var action in KeyBindings.Actions)
            keys[ActionName(action)] = s.Keys[action].ToString();
        o["keys"] = keys;
        return o.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    /// <summary>The words the file uses for each <see cref="LogLevel"/>, in its order.</summary>
    public static readonly string[] LogLevelWords = { "debug", "info", "warning", "error" };

    public static string ActionName(DrivingAction action) => JsonNamingPolicy.KebabCaseLower.ConvertName(action.ToString());

    /// <summary>What went wrong with the file at the start, in words for the window; null when nothing did.</summary>
    public string? Problem { get; private set; }

    /// <summary>Larger than any settings file the game writes, by far.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>A file that could not be read is left as it is: this run's changes are not written over it.</summary>
    bool _blocked;

    void Read()
    {
        if (FilePath == null)
            return;
        var read = BoundedFile.Read(FilePath, MaxFileBytes);
        JsonObject root;
        switch (read.Kind)
        {
            case FileBytesKind.Missing:
                return;
            case FileBytesKind.Read:
                try
                {
                    root = StrictJson.Parse(read.Bytes!, MaxDepth, allowComments: true) as JsonObject
                        ?? throw new InvalidDataException("the file does not hold a JSON object");
                }
                catch (InvalidDataException e)
                {
                    SetAside(e.Message);
                    return;
                }
                break;
            case FileBytesKind.Unreadable:
                _blocked = true;
                _log.Warn($"The settings file {FilePath} cannot be read ({read.Problem}); it is left as it is, the default settings are used and changes are not saved this run");
                Problem = $"Your settings cannot be read ({read.Problem}); the defaults are used and changes are not saved this run.";
                return;
            case FileBytesKind.NotAFile when Directory.Exists(FilePath):
                _log.Warn($"The settings file {FilePath} is a folder, not a file; the default settings are used");
                Problem = $"Your settings cannot be read: {FileName} in the data folder is a folder, not a file; the defaults are used.";
                return;
            default:
                SetAside(read.Problem);
                return;
        }
        _raw = root;
        var s = Settings;
        s.MasterVolume = ReadVolume(root, "masterVolume", s.MasterVolume);
        s.EffectsVolume = ReadVolume(root, "effectsVolume", s.EffectsVolume);
        s.MusicVolume = ReadVolume(root, "musicVolume", s.MusicVolume);
        s.Fullscreen = ReadBool(root, "fullscreen", s.Fullscreen);
        s.VSync = ReadBool(root, "vsync", s.VSync);
        s.ShowFps = ReadBool(root, "showFps", s.ShowFps);
        s.SensorSound = ReadBool(root, "sensorSound", s.SensorSound);
        s.GuideLinesAlways = ReadBool(root, "guideLinesAlways", s.GuideLinesAlways);
        s.SwingWhenReversing = ReadBool(root, "swingWhenReversing", s.SwingWhenReversing);
        s.RememberView = ReadBool(root, "rememberView", s.RememberView);
        s.InterfaceScale = ReadInterfaceScale(root, s.InterfaceScale);
        s.ReduceMotion = ReadBool(root, "reduceMotion", s.ReduceMotion);
        s.LastView = ReadView(root, s.LastView);
        s.Ghost = ReadBool(root, "ghost", s.Ghost);
        s.SteeringSensitivity = ReadSensitivity(root, s.SteeringSensitivity);
        s.ThrottleToggle = ReadBool(root, "throttleToggle", s.ThrottleToggle);
        s.HoldAtStandstill = ReadBool(root, "holdAtStandstill", s.HoldAtStandstill);
        s.RenderScale = Math.Max(0.5f, ReadVolume(root, "renderScale", s.RenderScale));
        s.AnalyticsOptIn = ReadBool(root, "usageStatistics", s.AnalyticsOptIn);
        switch (ReadString(root, "controls"))
        {
            case null: break;
            case "buttons": s.ControlType = MobileControlType.TouchScreen; break;
            case "wheel": s.ControlType = MobileControlType.SteeringWheel; break;
            case var other: Bad("controls", other, "buttons"); break;
        }
        if (ReadString(root, "shadows") is { } shadows)
        {
            int quality = Array.IndexOf(GameSettings.ShadowNames, shadows);
            if (quality >= 0)
                s.Shadows = quality;
            else
                Bad("shadows", shadows, GameSettings.ShadowNames[s.Shadows]);
        }
        if (ReadString(root, "speedUnits") is { } units)
        {
            int unit = Array.IndexOf(GameSettings.SpeedUnitNames, units);
            if (unit >= 0)
                s.SpeedUnits = unit;
            else
                Bad("speedUnits", units, GameSettings.SpeedUnitNames[s.SpeedUnits]);
        }
        if (ReadString(root, "logLevel") is { } level)
        {
            int i = Array.IndexOf(LogLevelWords, level);
            if (i >= 0) s.LogLevel = (LogLevel)i;
            else Bad("logLevel", level, "info");
        }
        if (root["keys"] is JsonObject keys)
            ReadKeys(keys);
        else if (root["keys"] != null)
            Bad("keys", root["keys"]!.ToJsonString(), "the default keys");
    }

    /// <summary>The settings object and the keys object in it; the kept entries of other builds may nest a little.</summary>
    const int MaxDepth = 16;

    void SetAside(string problem)
    {
        string aside;
        try
        {
            aside = DamagedCopy.MoveAside(FilePath!);
            Problem = "Your settings could not be read and the defaults are used; the old file is kept in the data folder.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = "(left in place: " + e.Message + ")";
            _blocked = true;
            Problem = "Your settings could not be read; the defaults are used and changes are not saved this run.";
        }
        _log.Warn($"The settings file {FilePath} could not be read ({problem}); it was moved to {aside} and the default settings are used");
    }

    void ReadKeys(JsonObject keys)
    {
        var wanted = new List<(DrivingAction Action, Key Key)>();
        foreach (var action in KeyBindings.Actions)
        {
            string name = "keys." + ActionName(action);
            if (!keys.TryGetPropertyValue(ActionName(action), out var node))
                continue;
            if (node is JsonValue v && v.TryGetValue(out string? text) && ParseKey(text) is { } key)
            {
                int earlier = wanted.FindIndex(w => w.Key == key);
                if (earlier >= 0)
                    _log.Warn($"Settings file {FilePath}: {name} = {key} is also keys.{ActionName(wanted[earlier].Action)}; {key} stays with {name} and keys.{ActionName(wanted[earlier].Action)} gets another key");
                wanted.Add((action, key));
            }
            else
                Bad(name, node?.ToJsonString() ?? "null", KeyBindings.DefaultFor(action).ToString());
        }
        // Rebinding one by one keeps every action bound even if the file names one key twice.
        foreach (var (action, key) in wanted)
            Settings.Keys.Rebind(action, key);
    }

    /// <summary>
    /// A key by its exact name in any case. Numbers and lists ("A,B") that the enum parser would also take are
    /// refused, as are keys that cannot be bound.
    /// </summary>
    static Key? ParseKey(string text) =>
        Enum.TryParse(text, ignoreCase: true, out Key key) && string.Equals(key.ToString(), text, StringComparison.OrdinalIgnoreCase) && KeyBindings.IsBindable(key) ? key : null;

    float ReadVolume(JsonObject root, string name, float fallback)
    {
        if (!root.TryGetPropertyValue(name, out var node))
            return fallback;
        if (node is JsonValue v && v.TryGetValue(out double d) && double.IsFinite(d))
        {
            if (d is >= 0 and <= 1)
                return (float)d;
            float clamped = (float)Math.Clamp(d, 0, 1);
            Bad(name, v.ToJsonString(), clamped.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return clamped;
        }
        Bad(name, node?.ToJsonString() ?? "null", fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    bool ReadBool(JsonObject root, string name, bool fallback)
    {
        if (!root.TryGetPropertyValue(name, out var node))
            return fallback;
        if (node is JsonValue v && v.TryGetValue(out bool b))
            return b;
        Bad(name, node?.ToJsonString() ?? "null", fallback ? "true" : "false");
        return fallback;
    }

    /// <summary>The last camera view: a whole number 0 to 5; anything else is said in the log and view 0 is used.</summary>
    int ReadView(JsonObject root, int fallback)
    {
        if (!root.TryGetPropertyValue("lastView", out var node))
            return fallback;
        if (node is JsonValue v && v.TryGetValue(out int view) && view is >= 0 and <= 5)
            return view;
        Bad("lastView", node?.ToJsonString() ?? "null", "0");
        return 0;
    }

    /// <summary>A number in the offered range; one outside it is brought to its end, anything else keeps the sensitivity as made.</summary>
    float ReadSensitivity(JsonObject root, float fallback)
    {
        const string name = "steeringSensitivity";
        if (!root.TryGetPropertyValue(name, out var node))
            return fallback;
        if (node is JsonValue v && v.TryGetValue(out double d) && double.IsFinite(d))
        {
            float clamped = (float)Math.Clamp(d, GameSettings.SteeringSensitivityLeast, GameSettings.SteeringSensitivityMost);
            if (clamped != (float)d)
                Bad(name, v.ToJsonString(), clamped.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return clamped;
        }
        Bad(name, node?.ToJsonString() ?? "null", fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    static string? ReadString(JsonObject root, string name) =>
        root[name] is JsonValue v && v.TryGetValue(out string? s) ? s : root[name]?.ToJsonString();

    /// <summary>One of the offered sizes; anything else (a hand-edited 3, a string) is reported and the size kept.</summary>
    float ReadInterfaceScale(JsonObject root, float fallback)
    {
        if (root["interfaceScale"] is not { } node)
            return fallback;
        if (node is JsonValue v && v.TryGetValue(out double d))
            foreach (float offered in GameSettings.InterfaceScales)
                if (Math.Abs(d - offered) < 0.001)
                    return offered;
        Bad("interfaceScale", node.ToJsonString(), fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    void Bad(string name, string value, string used) =>
        _log.Warn($"Settings file {FilePath}: {name} = {value} is not valid; using {used}");

    static double Round(float value) => Math.Round(value, 3);
}
