using Baywise.Backend;
using Baywise.Engine;
using Baywise.Game.App;

namespace Baywise.Desktop;

public sealed class RaylibWindowFactory : IWindowBackendFactory
{
    public IWindowBackend Open(WindowSize size, bool fullscreen, bool vsync, ILog log)
    {
        try
        {
            return new RaylibWindow(new RaylibHost(new HostOptions { Width = size.Width, Height = size.Height, MinWidth = WindowSize.MinWidth, MinHeight = WindowSize.MinHeight, Fullscreen = fullscreen, VSync = vsync }, log));
        }
        catch (DllNotFoundException e)
        {
            // A copied build that lost raylib's native library, or one for another system.
            throw new InvalidOperationException(
                $"raylib's native library could not be loaded from {AppContext.BaseDirectory}; the game's folder may be incomplete or meant for another system ({FirstLine(e.Message)})", e);
        }
    }

    static string FirstLine(string text)
    {
        int end = text.IndexOfAny(['\r', '\n']);
        return (end < 0 ? text : text[..end]).TrimEnd('.', ' ');
    }
}
