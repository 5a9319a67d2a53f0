using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Scenes;
using Baywise.Game.Settings;
using Baywise.Tests.Level;
using Baywise.Vehicles;

namespace Baywise.Tests.Game;

/// <summary>The settings panel over the title menu and the pause panel, the keys it binds, and the F1 help.</summary>
[Collection(GameCollection.Name)]
public sealed class SettingsPanelTests
{
    static TestGame Title(Action<TestGame>? before = null)
    {
        var game = new TestGame();
        before?.Invoke(game);
        game.Start(SceneNames.MainMenu);
        game.Run(1.3);
        return game;
    }

    static LevelGame PausedLevel(Action<TestGame>? before = null)
    {
        var g = new LevelGame(1, 0, before: before);
        g.Run(1.1);
        g.Press("PauseButton");
        return g;
    }

    static SettingsMenu Panel(TestGame game) => game.Find<SettingsMenu>();

    static string Status(TestGame game) => Panel(game).Status.Text;

    [Fact]
    public void The_title_menu_opens_the_settings_over_everything_and_back_or_escape_closes_them()
    {
        var game = Title();
        game.Press("SettingsButton");
        Assert.True(game.Object("SettingsPannel").ActiveSelf);
        Assert.False(game.CanPress("PlayButton"));

        game.Press("SettingsBack");
        Assert.False(game.Object("SettingsPannel").ActiveSelf);
        Assert.True(game.CanPress("PlayButton"));

        game.Press("SettingsButton");
        game.Tap(Key.Escape);
        Assert.False(game.Object("SettingsPannel").ActiveSelf);
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void The_pause_panel_opens_the_settings_and_escape_goes_back_to_the_pause_panel_only()
    {
        var g = PausedLevel();
        g.Press("PauseSettings");
        Assert.True(g.Game.Object("SettingsPannel").ActiveSelf);
        g.Game.Tap(Key.Escape);
        Assert.False(g.Game.Object("SettingsPannel").ActiveSelf);
        Assert.True(g.Level.PausePannel.ActiveSelf);
        Assert.Single(g.Game.Analytics.Events, e => e.StartsWith("PauseMode_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_throttle_key_rebound_in_the_pause_settings_presses_the_pedal_and_the_old_key_no_longer_does()
    {
        var g = PausedLevel();
        g.Press("PauseSettings");
        g.Press("KeyThrottle");
        Assert.Equal("Press a key\u2026", Panel(g.Game).KeyLabels[0].Text);
        g.Game.Tap(Key.I);
        Assert.Equal(Key.I, g.Game.Settings.Settings.Keys[DrivingAction.Throttle]);
        Assert.Equal("I", Panel(g.Game).KeyLabels[0].Text);
        Assert.Equal("Accelerate: I", Status(g.Game));

        g.Press("SettingsBack");
        g.Press("PausePannelResume");
        var input = g.Game.Runtime.Input;
        float Throttle(Key key)
        {
            input.SetKey(key, true);
            g.Game.Host.RunFrame();
            float value = g.Car.Throttle;
            input.SetKey(key, false);
            g.Game.Host.RunFrame();
            return value;
        }
        Assert.Equal(1f, Throttle(Key.I));
        Assert.Equal(0f, Throttle(Key.W));
        Assert.Equal(1f, Throttle(Key.Up));
    }

    [Fact]
    public void A_key_in_use_swaps_escape_and_reserved_keys_do_not_bind_and_reset_brings_the_defaults_back()
    {
        var game = Title();
        var keys = game.Settings.Settings.Keys;
        game.Press("SettingsButton");

        game.Press("KeyGearUp");
        game.Tap(Key.Q);
        Assert.Equal((Key.Q, Key.E), (keys[DrivingAction.GearUp], keys[DrivingAction.GearDown]));
        Assert.Equal("Q was on Gear down / reverse; Gear down / reverse now uses E.", Status(game));

        game.Press("KeyPause");
        game.Tap(Key.Up);
        Assert.Equal(DrivingAction.Pause, Panel(game).Capturing);
        Assert.Contains("arrow keys", Status(game), StringComparison.Ordinal);
        game.Tap(Key.F11);
        Assert.Equal(DrivingAction.Pause, Panel(game).Capturing);
        game.Tap(Key.Escape);
        Assert.Null(Panel(game).Capturing);
        Assert.True(game.Object("SettingsPannel").ActiveSelf, "the Escape that cancels a key must not also close the panel");
        Assert.Equal(Key.Escape, keys[DrivingAction.Pause]);

        game.Run(SettingsMenu.StatusSeconds + 0.1);
        Assert.Equal("", Status(game));
        game.Press("ResetKeys");
        Assert.Equal((Key.E, Key.Q), (keys[DrivingAction.GearUp], keys[DrivingAction.GearDown]));
        Assert.Equal("E", Panel(game).KeyLabels[(int)DrivingAction.GearUp].Text);
    }

    [Fact]
    public void The_switches_and_steppers_change_the_settings_and_what_follows_them()
    {
        var display = new FakeDisplay();
        var game = Title(t => t.Runtime.Services.Set<IDisplay>(display));
        var s = game.Settings.Settings;
        int changes = 0;
        game.Settings.Changed += () => changes++;
        game.Press("SettingsButton");

        game.Press("FullscreenToggle");
        game.Press("VSyncToggle");
        Assert.Equal((true, true, false, false), (display.Fullscreen, s.Fullscreen, display.VSync, s.VSync));
        Assert.True(Panel(game).Fullscreen.On);
        game.Press("RenderScale2");
        Assert.Equal((0.5f, 0.5f), (display.RenderScale, s.RenderScale));
        game.Press("Shadows0");
        Assert.Equal((0, 0), (display.Shadows, s.Shadows));
        game.Press("SpeedUnits1");
        Assert.Equal(1, s.SpeedUnits);

        Assert.False(game.Object("FpsCounter").ActiveSelf);
        game.Press("FpsToggle");
        Assert.True(game.Object("FpsCounter").ActiveSelf);
        game.Run(0.6);
        Assert.Equal("60 FPS", game.Object("FpsCounter").FindChild("Text")!.GetComponent<UiText>()!.Text);

        game.Press("StatisticsToggle");
        Assert.True(s.AnalyticsOptIn);
        Assert.True(GlobalScript.Check_Firebase);

        game.Press("MasterDown");
        game.Press("MusicUp");
        game.Press("EffectsUp");
        Assert.Equal(0.9f, s.MasterVolume, 4);
        Assert.Equal(1f, s.EffectsVolume, 4);
        Assert.Equal(0.7f, s.MusicVolume, 4);
        Assert.Equal("70%", game.Object("MusicValue").GetComponent<UiText>()!.Text);
        for (int i = 0; i < 12; i++)
            game.Press("MusicDown");
        Assert.Equal(0f, s.MusicVolume);
        s.MusicVolume = 0.35f;
        game.Press("MusicUp");
        Assert.Equal(0.4f, s.MusicVolume, 4);

        Assert.True(changes >= 8);
        Assert.False(game.Settings.IsDirty, "the frame's end writes the settings");
    }

    [Fact]
    public void The_assists_on_the_aids_page_are_off_as_made_and_change_the_settings()
    {
        var game = Title();
        var s = game.Settings.Settings;
        game.Press("SettingsButton");
        game.Press("AidsPage");
        Assert.Equal((1f, false, false), (s.SteeringSensitivity, s.ThrottleToggle, s.HoldAtStandstill));
        Assert.Equal("100%", game.Object("SteeringSensitivityValue").GetComponent<UiText>()!.Text);
        for (int i = 0; i < 7; i++)
            game.Press("SteeringSensitivityDown");
        Assert.Equal(0.5f, s.SteeringSensitivity);
        s.SteeringSensitivity = 0.73f;
        game.Press("SteeringSensitivityUp");
        Assert.Equal(0.8f, s.SteeringSensitivity, 4);
        Assert.Equal("80%", game.Object("SteeringSensitivityValue").GetComponent<UiText>()!.Text);
        game.Press("ThrottleToggleSwitch");
        game.Press("HoldAtStandstillToggle");
        Assert.Equal((true, true), (s.ThrottleToggle, s.HoldAtStandstill));
        Assert.False(game.Settings.IsDirty, "the frame's end writes the settings");
    }

    [Fact]
    public void The_steering_chosen_in_the_settings_starts_the_level_and_the_level_switch_changes_the_setting()
    {
        var g = new LevelGame(1, 0, before: t => t.Settings.Settings.ControlType = MobileControlType.SteeringWheel);
        Assert.Equal(MobileControlType.SteeringWheel, MobileControls.Type);
        Assert.True(g.Level.LeftRightButtons.FindChild("SteeringWheel")!.ActiveSelf);

        g.Level.SetControls();
        Assert.Equal(MobileControlType.TouchScreen, g.Game.Settings.Settings.ControlType);
        Assert.True(g.Level.LeftRightButtons.FindChild("SteerButtons")!.ActiveSelf);

        g.Press("PauseButton");
        g.Press("PauseSettings");
        g.Press("SteerWithWheel");
        Assert.Equal(MobileControlType.SteeringWheel, g.Game.Settings.Settings.ControlType);
        Assert.True(g.Level.LeftRightButtons.FindChild("SteeringWheel")!.ActiveSelf);
        g.Level.SetControls();
        Assert.Equal(MobileControlType.TouchScreen, MobileControls.Type);
    }

    [Fact]
    public void F1_in_a_level_pauses_lists_the_keys_as_bound_now_and_holds_the_level_keys_back()
    {
        var g = new LevelGame(1, 0, before: t => t.Settings.Settings.Keys.Rebind(DrivingAction.CameraView, Key.V));
        g.Run(1.1);
        g.Game.Tap(Key.F1);
        Assert.True(g.Game.Object("HelpPannel").ActiveSelf);
        Assert.True(g.Level.PausePannel.ActiveSelf);
        Assert.Equal("V", g.Game.Object("RowCameraView").FindChild("Key")!.GetComponent<UiText>()!.Text);
        Assert.Equal("W  or  Up", g.Game.Object("RowThrottle").FindChild("Key")!.GetComponent<UiText>()!.Text);

        int camera = g.Cameras.CameraCount;
        g.Game.Tap(Key.V);
        Assert.Equal(camera, g.Cameras.CameraCount);

        g.Game.Tap(Key.F1);
        Assert.False(g.Game.Object("HelpPannel").ActiveSelf);
        Assert.True(g.Level.PausePannel.ActiveSelf);
        g.Press("PausePannelResume");
        g.Game.Tap(Key.V);
        Assert.NotEqual(camera, g.Cameras.CameraCount);
    }

    [Fact]
    public void In_the_menu_F1_opens_the_help_over_the_settings_and_escape_closes_the_help_first()
    {
        var game = Title();
        game.Press("SettingsButton");
        game.Tap(Key.F1);
        Assert.True(game.Object("HelpPannel").ActiveSelf);
        game.Tap(Key.Escape);
        Assert.False(game.Object("HelpPannel").ActiveSelf);
        Assert.True(game.Object("SettingsPannel").ActiveSelf);
        game.Tap(Key.Escape);
        Assert.False(game.Object("SettingsPannel").ActiveSelf);
    }
}
