using Baywise.Engine;
using Baywise.Game.App;

namespace Baywise.Tests.App;

/// <summary>A machine with no display: every window fails to open, as the real backend's does.</summary>
public sealed class NoDisplay : IWindowBackendFactory
{
    public const string Message = "There is no display to open the game window on (DISPLAY is not set; xvfb-run gives one).";

    public IWindowBackend Open(WindowSize size, bool fullscreen, bool vsync, ILog log) => throw new InvalidOperationException(Message);
}
