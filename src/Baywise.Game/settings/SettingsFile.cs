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
/// out of range is corrected. Both are logged. Changes are written at the end of the frame that made them.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    readonly ILog _log;
    JsonObject _raw = new();

    SettingsFile(string? path, ILog log)
    {
        FilePath = path == null ? null : Path.GetFullPath(path);
        _log = log;
        Settings.Keys.Changed += MarkChanged;
    }

    public GameSettings Settings { get; } = new();

    /// <summary>Where the file lives; null for settings that are kept in memory only (tests, benchmarks).</summary>
    public string? FilePath { get; }

    public bool IsDirty { get; private set; }

    /// <summary>Raised when a setting changed, so what applies it (volumes, window, controls) can follow.</summary>
    public event Action? Changed;

    public static SettingsFile InMemory(ILog? log = null) => new(null, log ?? new MemoryLog());

    public static SettingsFile Load(string path, ILog log)
    {
        var file = new SettingsFile(path, log);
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

    /// <summary>Writes the file if something changed since the last write. Failures are logged, never thrown.</summary>
    public void Flush()
    {
        if (!IsDirty)
            return;
        IsDirty = false;
        if (FilePath == null)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            string temp = FilePath + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(ToJson()));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"Could not write the settings file {FilePath}: {e.Message}");
        }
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

    void Read()
    {
        if (FilePath == null || !File.Exists(FilePath))
            return;
        JsonObject? root;
        try
        {
            var info = new FileInfo(FilePath);
            if (info.Length > 1 << 20)
                throw new InvalidDataException("the file is larger than 1 MiB");
            // Strict decoding: a file with bytes that are not UTF-8 is damaged, not read with stand-in characters.
            string text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(File.ReadAllBytes(FilePath)).TrimStart('\uFEFF');
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };
            root = JsonNode.Parse(text, documentOptions: options) as JsonObject;
            if (root == null)
                throw new InvalidDataException("the file does not hold a JSON object");
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            string aside;
            try { aside = DamagedCopy.MoveAside(FilePath); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "(left in place)"; }
            _log.Warn($"The settings file {FilePath} could not be read ({e.Message}); it was moved to {aside} and the default settings are used");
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
