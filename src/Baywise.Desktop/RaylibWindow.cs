using Baywise.Backend;
using Baywise.Engine;
using Baywise.Game.App;

namespace Baywise.Desktop;

/// <summary>The game's window: a Raylib host, with F11 and Alt+Enter toggling fullscreen.</summary>
public sealed class RaylibWindow : IWindowBackend
{
    readonly RaylibHost _host;

    public RaylibWindow(RaylibHost host) => _host = host;

    public IAudioOutput Audio => _host.Audio;

    public void Run(Runtime runtime, bool scripted)
    {
        _host.PointerFromMouse = !scripted;
        // At the start of the frame, after a script's input for it, so a scripted F11 toggles as a typed one does.
        runtime.FrameStarting += () => Shortcuts(runtime);
        _host.Run(runtime);
    }

    void Shortcuts(Runtime runtime)
    {
        var input = runtime.Input;
        bool alt = input.IsHeld(Key.LeftAlt) || input.IsHeld(Key.RightAlt);
        if (input.WasPressed(Key.F11) || (alt && input.WasPressed(Key.Enter)))
            _host.ToggleFullscreen();
    }

    public void RequestScreenshot(string path) => _host.RequestScreenshot(path);

    public void Dispose() => _host.Dispose();
}
