using Baywise.Engine;

namespace Baywise.Game.App;

public interface IWindowBackendFactory
{
    IWindowBackend Open(WindowSize size, bool fullscreen, bool vsync, ILog log);
}
