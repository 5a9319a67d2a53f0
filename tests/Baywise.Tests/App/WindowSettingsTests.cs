/*
 * Runs the game's entry point, GameApp.Run, on a temporary data directory and compares the
 * fullscreen and vsync pair the recording window was opened with. The Run helper writes the
 * settings text first, because the game has to find the file when it starts. xUnit builds a new
 * instance for each case, so no case sees another's files, and Dispose removes the directory
 * afterwards.
 */
using System.Text.Json.Nodes;
using Baywise.Game.App;
using Baywise.Game.Settings;
using Baywise.Tests.Game;

namespace Baywise.Tests.App;

/// <summary>The window opens as the settings file beside the save asks, and the command line can override it for one run.</summary>
[Collection(GameCollection.Name)]
public sealed class WindowSettingsTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-window-settings-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    string SettingsPath => Path.Combine(_dir, SettingsFile.FileName);

    (int Code, string Err, RecordingWindow Window) Run(string? settings, params string[] args)
    {
        // Null leaves the directory without a settings file, which is how the defaults are
        // reached; an empty string would write an empty file instead.
        if (settings != null)
            File.WriteAllText(SettingsPath, settings);
        var window = new RecordingWindow();
        var stderr = new StringWriter();
        int code = GameApp.Run(new[] { "--data-dir", _dir }.Concat(args).ToArray(), window, new StringWriter(), stderr);
        return (code, stderr.ToString(), window);
    }

    [Theory]
    [InlineData("{ \"fullscreen\": true, \"vsync\": false }", new string[0], true, false)]
    [InlineData("{ \"fullscreen\": false }", new[] { "--fullscreen" }, true, true)]
    [InlineData(null, new string[0], false, true)]
    public void The_window_opens_as_the_settings_say_unless_the_command_line_forces_fullscreen(string? settings, string[] args, bool fullscreen, bool vsync)
    {
        var (code, err, window) = Run(settings, args);
        Assert.True(code == 0, err);
        Assert.Equal((fullscreen, vsync), window.Opened);
        // The override must not leak into the file: in the second row the window opens fullscreen
        // while the saved value stays false. The null row has no text to compare with.
        if (settings != null)
            Assert.Equal(JsonNode.Parse(settings)!["fullscreen"]!.GetValue<bool>(), (bool?)JsonNode.Parse(File.ReadAllText(SettingsPath))!["fullscreen"]);
    }

    [Fact]
    public void A_damaged_settings_file_opens_the_default_window_and_says_so()
    {
        var (code, err, window) = Run("{ \"fullscreen\": tru");
        Assert.Equal(0, code);
        Assert.Equal((false, true), window.Opened);
        Assert.Contains("settings file", err, StringComparison.Ordinal);
        // The unreadable text is kept under a new name, exactly once, so a player's settings can
        // still be recovered.
        Assert.Single(Directory.GetFiles(_dir, SettingsFile.FileName + ".damaged-*"));
        Assert.Contains("could not be read", File.ReadAllText(Path.Combine(_dir, "baywise.log")), StringComparison.Ordinal);
    }
}
