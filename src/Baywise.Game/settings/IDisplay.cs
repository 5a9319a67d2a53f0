namespace Baywise.Game.Settings;

/// <summary>
/// The window's options that the settings change while the game runs. A window registers itself as this service;
/// a headless run has none, and the settings are only saved.
/// </summary>
public interface IDisplay
{
    bool Fullscreen { get; set; }

    /// <summary>Waits for the screen's refresh before showing a frame.</summary>
    bool VSync { get; set; }

    /// <summary>The 3D view's share of the window's pixels each way.</summary>
    float RenderScale { get; set; }

    /// <summary>The sun's shadows: 0 none, 1 soft, 2 sharp.</summary>
    int Shadows { get; set; }
}
