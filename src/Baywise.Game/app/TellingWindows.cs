using Baywise.Engine;

namespace Baywise.Game.App;

/// <summary>
/// The window factory the program uses: a window that cannot be opened (no display, say) comes out as a
/// <see cref="WindowUnavailableException"/>, which the program tells in one line rather than as a fault of the game.
/// </summary>
public sealed class TellingWindows(IWindowBackendFactory inner) : IWindowBackendFactory
{
    public IWindowBackend Open(WindowSize size, bool fullscreen, bool vsync, ILog log)
    {
        try
        {
            return inner.Open(size, fullscreen, vsync, log);
        }
        catch (InvalidOperationException e)
        {
            throw new WindowUnavailableException(e.Message, e);
        }
    }
}
