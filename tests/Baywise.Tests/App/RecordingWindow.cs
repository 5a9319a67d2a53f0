using Baywise.Engine;
using Baywise.Game.App;

namespace Baywise.Tests.App;

/// <summary>A window that opens nothing: it records how the program asked for it and ends the run at once.</summary>
public sealed class RecordingWindow : IWindowBackendFactory, IWindowBackend
{
    public (bool Fullscreen, bool VSync)? Opened { get; private set; }

    public IAudioOutput Audio { get; } = new SilentAudioOutput();

    public IWindowBackend Open(WindowSize size, bool fullscreen, bool vsync, ILog log)
    {
        Opened = (fullscreen, vsync);
        return this;
    }

    /// <summary>The scene the window was asked to show, as it was when the run began.</summary>
    public Scene? Shown { get; private set; }

    public void Run(Runtime runtime, bool scripted)
    {
        Shown = runtime.Scene;
        runtime.Shutdown();
    }

    public void RequestScreenshot(string path) { }

    public void Dispose() { }
}
