using Baywise.Engine;

namespace Baywise.Game.Settings;

/// <summary>Keeps the window, when there is one, in step with the fullscreen and vsync settings.</summary>
public static class DisplaySettings
{
    public static void Follow(Runtime runtime, SettingsFile file) =>
        file.Changed += () =>
        {
            if (runtime.Services.TryGet<IDisplay>() is not { } display)
                return;
            var s = file.Settings;
            if (display.Fullscreen != s.Fullscreen)
                display.Fullscreen = s.Fullscreen;
            if (display.VSync != s.VSync)
                display.VSync = s.VSync;
            if (display.RenderScale != s.RenderScale)
                display.RenderScale = s.RenderScale;
            if (display.Shadows != s.Shadows)
                display.Shadows = s.Shadows;
        };
}
