using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Ui;
using Baywise.Vehicles;

namespace Baywise.Game.Settings;

/// <summary>
/// The settings panel's behaviour: every control changes <see cref="SettingsFile.Settings"/> and marks the file
/// changed, which applies it (sound, window) and writes it at the frame's end. Escape closes the panel.
/// </summary>
public sealed partial class SettingsMenu : GameBehaviour
{
    public const float StatusSeconds = 3f;
    public const float VolumeStep = 0.1f;

    public UiText[] Volumes = Array.Empty<UiText>();
    public ToggleSwitch Fullscreen = null!;
    public ToggleSwitch VSync = null!;
    public ToggleSwitch Fps = null!;
    public ToggleSwitch Statistics = null!;
    public UiImage[] ControlChoices = Array.Empty<UiImage>();
    public UiImage[] ScaleChoices = Array.Empty<UiImage>();
    public UiImage[] ShadowChoices = Array.Empty<UiImage>();
    public UiImage[] SpeedUnitChoices = Array.Empty<UiImage>();
    public UiText Status = null!;

    /// <summary>The help above the panel: while it is open, Escape is its own.</summary>
    public HelpOverlay? Help;

    SettingsFile? _file;

    /// <summary>The settings the game runs with; a run with none (a bare test scene) gets its own in memory.</summary>
    public SettingsFile File => _file ??= Runtime.Services.TryGet<SettingsFile>() ?? SettingsFile.InMemory(Log);

    GameSettings Settings => File.Settings;

    protected override void OnEnable()
    {
        File.Changed += Refresh;
        ShowPage(0);
        _capturing = null;
        Status.Text = "";
        Refresh();
    }

    protected override void OnDisable()
    {
        File.Changed -= Refresh;
        _capturing = null;
    }

    protected override void Update()
    {
        if (_capturing != null)
            Capture();
        else if (Help is { IsOpen: true })
            return;
        else if (Input.Consume(Key.Escape))
            CloseSettings();
    }

    public void OpenSettings() => GameObject.SetActive(true);

    public void CloseSettings() => GameObject.SetActive(false);

    public void VolumeUp(int which) => StepVolume(which, +1);

    public void VolumeDown(int which) => StepVolume(which, -1);

    void StepVolume(int which, int direction)
    {
        // A value between steps (from a hand-edited file) goes to the next step that way, not two.
        float steps = Volume(which) / VolumeStep;
        steps = direction > 0 ? MathF.Floor(steps + 1e-3f) + 1 : MathF.Ceiling(steps - 1e-3f) - 1;
        float value = Math.Clamp(steps * VolumeStep, 0f, 1f);
        switch (which)
        {
            case 0: Settings.MasterVolume = value; break;
            case 1: Settings.EffectsVolume = value; break;
            default: Settings.MusicVolume = value; break;
        }
        File.MarkChanged();
    }

    float Volume(int which) => which switch
    {
        0 => Settings.MasterVolume,
        1 => Settings.EffectsVolume,
        _ => Settings.MusicVolume,
    };

    public void ToggleFullscreen()
    {
        // --fullscreen or F11 may have put the window in a state the setting does not say; the switch shows the window.
        Settings.Fullscreen = !ShownFullscreen;
        File.MarkChanged();
    }

    public void ToggleVSync()
    {
        Settings.VSync = !Settings.VSync;
        File.MarkChanged();
    }

    public void ToggleFps()
    {
        Settings.ShowFps = !Settings.ShowFps;
        File.MarkChanged();
    }

    public void ToggleStatistics() => File.SetUsageStatistics(!Settings.AnalyticsOptIn);

    /// <summary>0 the steering buttons, 1 the steering wheel; a level that is running switches at once.</summary>
    public void ChooseControls(int type)
    {
        Settings.ControlType = type == 1 ? MobileControlType.SteeringWheel : MobileControlType.TouchScreen;
        MobileControls.Type = Settings.ControlType;
        File.MarkChanged();
    }

    /// <summary>The 3D view's sharpness: one of <see cref="GameSettings.RenderScales"/>.</summary>
    public void ChooseRenderScale(int which)
    {
        Settings.RenderScale = GameSettings.RenderScales[Math.Clamp(which, 0, GameSettings.RenderScales.Length - 1)];
        File.MarkChanged();
    }

    /// <summary>The sun's shadows: 0 none, 1 soft, 2 sharp.</summary>
    public void ChooseShadows(int quality)
    {
        Settings.Shadows = Math.Clamp(quality, 0, GameSettings.ShadowNames.Length - 1);
        File.MarkChanged();
    }

    /// <summary>The speedometer's unit: 0 km/h, 1 mph.</summary>
    public void ChooseSpeedUnits(int unit)
    {
        Settings.SpeedUnits = Math.Clamp(unit, 0, GameSettings.SpeedUnitNames.Length - 1);
        File.MarkChanged();
    }

    bool ShownFullscreen => Runtime.Services.TryGet<IDisplay>()?.Fullscreen ?? Settings.Fullscreen;

    void Refresh()
    {
        for (int i = 0; i < Volumes.Length; i++)
            Volumes[i].Text = MathF.Round(Volume(i) * 100f).ToString(CultureInfo.InvariantCulture) + "%";
        Fullscreen.On = ShownFullscreen;
        VSync.On = Settings.VSync;
        Fps.On = Settings.ShowFps;
        Statistics.On = Settings.AnalyticsOptIn;
        for (int i = 0; i < ControlChoices.Length; i++)
            Choose(ControlChoices[i], i == (Settings.ControlType == MobileControlType.SteeringWheel ? 1 : 0));
        for (int i = 0; i < ScaleChoices.Length; i++)
            Choose(ScaleChoices[i], MathF.Abs(Settings.RenderScale - GameSettings.RenderScales[i]) < 0.01f);
        for (int i = 0; i < ShadowChoices.Length; i++)
            Choose(ShadowChoices[i], Settings.Shadows == i);
        for (int i = 0; i < SpeedUnitChoices.Length; i++)
            Choose(SpeedUnitChoices[i], Settings.SpeedUnits == i);
        RefreshAids();
        RefreshAssists();
        RefreshAccess();
        RefreshKeys();
    }

    static void Choose(UiImage choice, bool chosen)
    {
        choice.Color = chosen ? UiPalette.Amber : UiPalette.SlateDeep;
        choice.BottomColor = chosen ? UiPalette.AmberDeep : UiPalette.SlateDeep;
        if (choice.GameObject.FindChild("Label")?.GetComponent<UiText>() is { } label)
            label.Color = chosen ? UiPalette.TextDark : UiPalette.TextMuted;
    }

    void Say(string text)
    {
        Status.Text = text;
        CancelInvoke(nameof(ClearStatus));
        Invoke(nameof(ClearStatus), StatusSeconds);
    }

    void ClearStatus() => Status.Text = _capturing is { } action ? CapturePrompt(action) : "";
}
