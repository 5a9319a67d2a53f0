using System.Text;
using System.Text.Json.Nodes;
using Baywise.Engine;
using Baywise.Game.Settings;
using Baywise.Vehicles;

namespace Baywise.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-settings-").FullName;
    readonly MemoryLog _log = new();

    string FilePath => Path.Combine(_dir, SettingsFile.FileName);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    SettingsFile Load() => SettingsFile.Load(FilePath, _log);

    SettingsFile LoadText(string json)
    {
        File.WriteAllText(FilePath, json, new UTF8Encoding(false));
        return Load();
    }

    string[] DamagedFiles() => Directory.GetFiles(_dir, SettingsFile.FileName + ".damaged-*");

    static void AssertDefaults(GameSettings s)
    {
        var d = new GameSettings();
        Assert.Equal((d.MasterVolume, d.EffectsVolume, d.MusicVolume), (s.MasterVolume, s.EffectsVolume, s.MusicVolume));
        Assert.Equal((d.Fullscreen, d.VSync, d.ShowFps, d.ControlType, d.AnalyticsOptIn), (s.Fullscreen, s.VSync, s.ShowFps, s.ControlType, s.AnalyticsOptIn));
        foreach (var action in KeyBindings.Actions)
            Assert.Equal(KeyBindings.DefaultFor(action), s.Keys[action]);
    }

    [Fact]
    public void Every_setting_survives_a_write_and_a_read()
    {
        var file = Load();
        Assert.False(File.Exists(FilePath));
        var s = file.Settings;
        s.MasterVolume = 0.25f;
        s.EffectsVolume = 0f;
        s.MusicVolume = 0.9f;
        s.Fullscreen = true;
        s.VSync = false;
        s.ShowFps = true;
        s.RenderScale = 0.75f;
        s.Shadows = 2;
        s.SpeedUnits = 1;
        s.ControlType = MobileControlType.SteeringWheel;
        s.AnalyticsOptIn = true;
        (s.SensorSound, s.GuideLinesAlways, s.SwingWhenReversing, s.RememberView, s.LastView) = (false, true, true, false, 4);
        (s.InterfaceScale, s.ReduceMotion) = (1.2f, true);
        (s.SteeringSensitivity, s.ThrottleToggle, s.HoldAtStandstill) = (0.7f, true, true);
        s.Keys.Rebind(DrivingAction.Throttle, Key.I);
        s.Keys.Rebind(DrivingAction.Pause, Key.P);
        file.MarkChanged();
        file.Flush();
        Assert.False(file.IsDirty);

        var again = Load().Settings;
        Assert.Equal((0.25f, 0f, 0.9f), (again.MasterVolume, again.EffectsVolume, again.MusicVolume));
        Assert.Equal((true, false, true, MobileControlType.SteeringWheel, true), (again.Fullscreen, again.VSync, again.ShowFps, again.ControlType, again.AnalyticsOptIn));
        Assert.Equal((0.75f, 2, 1), (again.RenderScale, again.Shadows, again.SpeedUnits));
        Assert.Equal((false, true, true, false, 4), (again.SensorSound, again.GuideLinesAlways, again.SwingWhenReversing, again.RememberView, again.LastView));
        Assert.Equal((1.2f, true), (again.InterfaceScale, again.ReduceMotion));
        Assert.Equal((0.7f, true, true), (again.SteeringSensitivity, again.ThrottleToggle, again.HoldAtStandstill));
        foreach (var action in KeyBindings.Actions)
            Assert.Equal(s.Keys[action], again.Keys[action]);
        Assert.DoesNotContain(_log.Lines, l => l.StartsWith("warning", StringComparison.Ordinal));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_rebound_key_marks_the_file_changed_and_tells_the_listeners()
    {
        var file = SettingsFile.InMemory();
        int changes = 0;
        file.Changed += () => changes++;
        file.Settings.Keys.Rebind(DrivingAction.GearUp, Key.R);
        Assert.True(file.IsDirty);
        Assert.Equal(1, changes);
        file.Flush();
        Assert.False(file.IsDirty);
    }

    [Fact]
    public void Settings_this_version_does_not_know_are_written_back_untouched()
    {
        var file = LoadText("""
            {
              "masterVolume": 0.5,
              "colourBlindMode": "deuteranopia",
              "window": { "x": 10, "y": 20 },
              "keys": { "throttle": "I", "horn": "H" }
            }
            """);
        Assert.Equal(Key.I, file.Settings.Keys[DrivingAction.Throttle]);
        file.Settings.ShowFps = true;
        file.MarkChanged();
        file.Flush();

        var root = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        Assert.Equal("deuteranopia", (string?)root["colourBlindMode"]);
        Assert.Equal(20, (int?)root["window"]!["y"]);
        Assert.Equal("H", (string?)root["keys"]!["horn"]);
        Assert.Equal("I", (string?)root["keys"]!["throttle"]);
        Assert.True((bool?)root["showFps"]);
        Assert.Equal(0.5, (double?)root["masterVolume"]);
    }

    public static TheoryData<string, byte[]> Damaged() => new()
    {
        { "empty", [] },
        { "only whitespace", "  \n"u8.ToArray() },
        { "not JSON", "volume=1\n"u8.ToArray() },
        { "truncated", "{\"masterVolume\": 0.5, \"vsync\": tr"u8.ToArray() },
        { "an array", "[1, 2]"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "a number", "7"u8.ToArray() },
        { "a setting named twice", "{\"vsync\": true, \"vsync\": false}"u8.ToArray() },
        { "invalid UTF-8", [.. "{\"controls\": \""u8, 0xff, 0xfe, .. "\"}"u8] },
        { "zero-filled", new byte[512] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_moved_aside_logged_and_replaced_by_the_defaults(string damage, byte[] bytes)
    {
        File.WriteAllBytes(FilePath, bytes);
        var file = Load();

        AssertDefaults(file.Settings);
        var aside = Assert.Single(DamagedFiles());
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.False(File.Exists(FilePath), damage);
        Assert.True(_log.Contains("could not be read"), string.Join("\n", _log.Lines));
        Assert.True(_log.Contains(FilePath));

        file.Settings.MusicVolume = 0.3f;
        file.MarkChanged();
        file.Flush();
        Assert.Equal(0.3f, Load().Settings.MusicVolume);
        Assert.Single(DamagedFiles());
    }

    [Fact]
    public void Damaged_copies_made_in_the_same_second_are_all_kept_and_named_like_the_saves()
    {
        var kept = new List<byte[]>();
        for (int i = 0; i < 3; i++)
        {
            byte[] bytes = System.Text.Encoding.ASCII.GetBytes("damaged " + i);
            kept.Add(bytes);
            File.WriteAllBytes(FilePath, bytes);
            Load();
        }
        var copies = DamagedFiles().Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(3, copies.Length);
        Assert.Equal(kept.Select(Convert.ToBase64String).Order(), copies.Select(f => Convert.ToBase64String(File.ReadAllBytes(f))).Order());
        // The same clock and the same shape as the save file's copies: local time to the millisecond.
        string stamp = DateTime.Now.ToString("yyyyMMdd-HH", System.Globalization.CultureInfo.InvariantCulture);
        Assert.All(copies, c => Assert.Matches(@"\.damaged-\d{8}-\d{6}-\d{3}(-\d+)?$", c));
        Assert.All(copies, c => Assert.Contains(".damaged-" + stamp, c));
    }

    [Fact]
    public void A_file_over_a_mebibyte_is_treated_as_damaged()
    {
        File.WriteAllText(FilePath, "{\"musicVolume\": 0.2" + new string(' ', 1 << 20) + "}");
        AssertDefaults(Load().Settings);
        Assert.Single(DamagedFiles());
    }

    [Theory]
    [InlineData("\"masterVolume\": 1.5", "masterVolume")]
    [InlineData("\"masterVolume\": -0.25", "masterVolume")]
    [InlineData("\"effectsVolume\": \"loud\"", "effectsVolume")]
    [InlineData("\"musicVolume\": null", "musicVolume")]
    [InlineData("\"vsync\": \"yes\"", "vsync")]
    [InlineData("\"showFps\": 1", "showFps")]
    [InlineData("\"renderScale\": 2", "renderScale")]
    [InlineData("\"renderScale\": \"sharp\"", "renderScale")]
    [InlineData("\"shadows\": \"blurry\"", "shadows")]
    [InlineData("\"shadows\": 2", "shadows")]
    [InlineData("\"speedUnits\": \"knots\"", "speedUnits")]
    [InlineData("\"sensorSound\": \"loud\"", "sensorSound")]
    [InlineData("\"lastView\": 6", "lastView")]
    [InlineData("\"lastView\": 2.5", "lastView")]
    [InlineData("\"steeringSensitivity\": \"gentle\"", "steeringSensitivity")]
    [InlineData("\"steeringSensitivity\": 4", "steeringSensitivity")]
    [InlineData("\"throttleToggle\": \"on\"", "throttleToggle")]
    [InlineData("\"holdAtStandstill\": 1", "holdAtStandstill")]
    [InlineData("\"controls\": \"joystick\"", "controls")]
    [InlineData("\"controls\": 2", "controls")]
    [InlineData("\"keys\": [\"W\"]", "keys")]
    [InlineData("\"keys\": { \"throttle\": \"Banana\" }", "keys.throttle")]
    [InlineData("\"keys\": { \"throttle\": \"F1\" }", "keys.throttle")]
    [InlineData("\"keys\": { \"throttle\": \"Up\" }", "keys.throttle")]
    [InlineData("\"keys\": { \"throttle\": \"23\" }", "keys.throttle")]
    [InlineData("\"keys\": { \"throttle\": 23 }", "keys.throttle")]
    [InlineData("\"keys\": { \"throttle\": \"A,B\" }", "keys.throttle")]
    [InlineData("\"keys\": { \"throttle\": \"None\" }", "keys.throttle")]
    public void A_bad_value_is_corrected_and_logged_and_the_rest_of_the_file_still_counts(string entry, string name)
    {
        var s = LoadText("{ \"fullscreen\": true, " + entry + " }").Settings;

        Assert.True(_log.Contains($": {name} = "), string.Join("\n", _log.Lines));
        Assert.Empty(DamagedFiles());
        Assert.True(s.Fullscreen);
        Assert.InRange(s.MasterVolume, 0f, 1f);
        Assert.Equal(Key.W, s.Keys[DrivingAction.Throttle]);
        Assert.Equal(MobileControlType.TouchScreen, s.ControlType);
        Assert.InRange(s.RenderScale, 0.5f, 1f);
        Assert.Equal(new GameSettings().Shadows, s.Shadows);
        Assert.Equal(0, s.SpeedUnits);
    }

    [Theory]
    [InlineData(1.5, 1f)]
    [InlineData(-3, 0f)]
    [InlineData(0.35, 0.35f)]
    public void A_volume_out_of_range_is_clamped(double written, float read)
    {
        var s = LoadText($"{{ \"musicVolume\": {written.ToString(System.Globalization.CultureInfo.InvariantCulture)} }}").Settings;
        Assert.Equal(read, s.MusicVolume);
    }

    [Theory]
    [InlineData("4", 1.5f)]
    [InlineData("0", 0.5f)]
    [InlineData("0.8", 0.8f)]
    [InlineData("\"gentle\"", 1f)]
    public void A_steering_sensitivity_out_of_range_is_brought_into_it_and_a_word_keeps_it_as_made(string written, float read)
    {
        var s = LoadText($"{{ \"steeringSensitivity\": {written} }}").Settings;
        Assert.Equal(read, s.SteeringSensitivity);
        Assert.False(s.ThrottleToggle || s.HoldAtStandstill);
    }

    [Fact]
    public void Key_names_are_read_in_any_case()
    {
        var s = LoadText("{ \"keys\": { \"gear-up\": \"space\", \"top-view\": \"d1\" } }").Settings;
        Assert.Equal(Key.Space, s.Keys[DrivingAction.GearUp]);
        Assert.Equal(Key.D1, s.Keys[DrivingAction.TopView]);
    }

    [Theory]
    [InlineData("{ \"throttle\": \"X\", \"brake\": \"X\" }")]
    [InlineData("{ \"throttle\": \"S\" }")]
    [InlineData("{ \"camera-view\": \"Escape\", \"pause\": \"Escape\", \"top-view\": \"Escape\" }")]
    public void A_key_named_for_two_actions_still_leaves_each_action_its_own_key(string keys)
    {
        var s = LoadText("{ \"keys\": " + keys + " }").Settings;
        var bound = KeyBindings.Actions.Select(a => s.Keys[a]).ToList();
        Assert.Equal(bound.Count, bound.Distinct().Count());
        Assert.DoesNotContain(Key.None, bound);
    }

    [Fact]
    public void The_same_key_named_for_two_actions_is_logged()
    {
        var s = LoadText("{ \"keys\": { \"throttle\": \"X\", \"brake\": \"X\" } }").Settings;
        Assert.Contains(Key.X, new[] { s.Keys[DrivingAction.Throttle], s.Keys[DrivingAction.Brake] });
        Assert.True(_log.Contains("X"), string.Join("\n", _log.Lines));
        Assert.Contains(_log.Lines, l => l.StartsWith("warning", StringComparison.Ordinal) && l.Contains("keys", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        File.WriteAllText(Path.Combine(_dir, "blocker"), "");
        var blocked = SettingsFile.Load(Path.Combine(_dir, "blocker", SettingsFile.FileName), _log);
        blocked.Settings.ShowFps = true;
        blocked.MarkChanged();
        blocked.Flush();
        Assert.True(_log.Contains("your settings not written to"), string.Join("\n", _log.Lines));
        Assert.True(blocked.Settings.ShowFps);
    }

    [Theory]
    [InlineData("3")]
    [InlineData("0.5")]
    [InlineData("\"big\"")]
    public void An_interface_size_not_offered_is_reported_and_the_default_kept(string value)
    {
        var s = LoadText("{ \"interfaceScale\": " + value + ", \"musicVolume\": 0.3 }").Settings;
        Assert.Equal((1f, 0.3f), (s.InterfaceScale, s.MusicVolume));
        Assert.Contains(_log.Lines, l => l.Contains("interfaceScale", StringComparison.Ordinal));
    }
}
