using Baywise.Backend;
using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Settings;

namespace Baywise.Desktop;

/// <summary>
/// The game's window: a Raylib host, with F11 and Alt+Enter toggling fullscreen. It is the game's display, so the
/// settings can switch fullscreen and vsync, and F11 is remembered in the settings.
/// </summary>
public sealed class RaylibWindow : IWindowBackend, IDisplay
{
    readonly RaylibHost _host;

    public RaylibWindow(RaylibHost host) => _host = host;

    public IAudioOutput Audio => _host.Audio;

    public bool Fullscreen
    {
        get => _host.IsFullscreen;
        set => _host.SetFullscreen(value);
    }

    public bool VSync
    {
        get => _host.VSync;
        set => _host.VSync = value;
    }

    public float RenderScale
    {
        get => _host.RenderScale;
        set => _host.RenderScale = value;
    }

    public int Shadows
    {
        get => _host.ShadowQuality;
        set => _host.ShadowQuality = value;
    }

    public void Run(Runtime runtime, bool scripted)
    {
        runtime.Services.Set<IDisplay>(this);
        if (runtime.Services.TryGet<SettingsFile>() is { } settings)
        {
            _host.RenderScale = settings.Settings.RenderScale;
            _host.ShadowQuality = settings.Settings.Shadows;
        }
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
        {
            _host.ToggleFullscreen();
            if (runtime.Services.TryGet<SettingsFile>() is { } file)
            {
                file.Settings.Fullscreen = _host.IsFullscreen;
                file.MarkChanged();
            }
        }
    }

    public void RequestScreenshot(string path) => _host.RequestScreenshot(path);

    public void Dispose() => _host.Dispose();
}
