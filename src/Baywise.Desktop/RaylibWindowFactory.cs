using Baywise.Backend;
using Baywise.Engine;
using Baywise.Game.App;

namespace Baywise.Desktop;

public sealed class RaylibWindowFactory : IWindowBackendFactory
{
    public IWindowBackend Open(WindowSize size, bool fullscreen, bool vsync, ILog log) =>
        new RaylibWindow(new RaylibHost(new HostOptions { Width = size.Width, Height = size.Height, Fullscreen = fullscreen, VSync = vsync }, log));
}
