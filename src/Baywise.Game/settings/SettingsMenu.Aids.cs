/*
 * Switches the panel between its general and parking aids pages and flips the on/off settings. A
 * toggle edits the settings through Flip, and the file's change event then brings the panel's
 * Refresh, and so RefreshAids, back to redraw the switches from the stored values.
 */
using Baywise.Engine;
using Baywise.Game.Ui;

namespace Baywise.Game.Settings;

/// <summary>The parking aids page, which takes the sound and screen column's place while it is open.</summary>
public sealed partial class SettingsMenu
{
    public GameObject? GeneralPage, AidsPage;
    public ToggleSwitch? SensorSound, GuideLinesAlways, SwingWhenReversing, RememberView, Ghost;

    /// <summary>0 the sound and screen page, 1 the parking aids page.</summary>
    public void ShowPage(int page)
    {
        // Any value but 1 shows the general page, so exactly one page is active.
        GeneralPage?.SetActive(page != 1);
        AidsPage?.SetActive(page == 1);
    }

    public void ToggleSensorSound() => Flip(s => s.SensorSound = !s.SensorSound);
    public void ToggleGuideLines() => Flip(s => s.GuideLinesAlways = !s.GuideLinesAlways);
    public void ToggleSwing() => Flip(s => s.SwingWhenReversing = !s.SwingWhenReversing);
    public void ToggleRememberView() => Flip(s => s.RememberView = !s.RememberView);
    public void ToggleGhost() => Flip(s => s.Ghost = !s.Ghost);

    void Flip(Action<GameSettings> change)
    {
        // The change comes first because MarkChanged calls its listeners at once, and they read
        // the new value.
        change(Settings);
        File.MarkChanged();
    }

    void RefreshAids()
    {
        if (SensorSound != null) SensorSound.On = Settings.SensorSound;
        if (GuideLinesAlways != null) GuideLinesAlways.On = Settings.GuideLinesAlways;
        if (SwingWhenReversing != null) SwingWhenReversing.On = Settings.SwingWhenReversing;
        if (RememberView != null) RememberView.On = Settings.RememberView;
        if (Ghost != null) Ghost.On = Settings.Ghost;
    }
}
