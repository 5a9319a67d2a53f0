using Baywise.Engine;

namespace Baywise.Game.App;

/// <summary>A real window that draws the game, reads the player's input and plays its sound.</summary>
public interface IWindowBackend : IDisposable
{
    IAudioOutput Audio { get; }

    /// <summary>
    /// Runs frames until the game quits or the window is closed, then shuts the runtime down. While a script
    /// drives the game it owns the pointer, so the real mouse is not fed in.
    /// </summary>
    void Run(Runtime runtime, bool scripted);

    /// <summary>Saves a picture of the window, as drawn at the end of the current frame, to a full path.</summary>
    void RequestScreenshot(string path);
}
