using Baywise.Engine;

namespace Baywise.Game.App;

/// <summary>A real window that draws the game, reads the player's input and plays its sound.</summary>
public interface IWindowBackend : IDisposable
{
    IAudioOutput Audio { get; }

    /// <summary>Runs frames until the game quits or the window is closed.</summary>
    void Run(Runtime runtime);

    /// <summary>Saves a picture of the window, as drawn at the end of the current frame, to a full path.</summary>
    void RequestScreenshot(string path);
}
