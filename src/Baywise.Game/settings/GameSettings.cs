using Baywise.Vehicles;

namespace Baywise.Game.Settings;

/// <summary>
/// The player's own choices: sound, window, on-screen controls, usage statistics and keys. They are not progress,
/// so they live in their own file beside the save file, not in the save store.
/// </summary>
public sealed class GameSettings
{
    public float MasterVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 0.6f;
    public bool Fullscreen { get; set; }
    public bool VSync { get; set; } = true;
    public bool ShowFps { get; set; }
    public MobileControlType ControlType { get; set; } = MobileControlType.TouchScreen;

    /// <summary>The player agreed to anonymous usage statistics; asked on the privacy notice, changeable in the settings.</summary>
    public bool AnalyticsOptIn { get; set; }

    public KeyBindings Keys { get; } = new();
}
