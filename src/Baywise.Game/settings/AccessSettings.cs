using Baywise.Engine;

namespace Baywise.Game.Settings;

/// <summary>Keeps the runtime's interface size and reduced motion in step with the settings, from the start on.</summary>
public static class AccessSettings
{
    public static void Follow(Runtime runtime, SettingsFile file)
    {
        void Apply()
        {
            runtime.InterfaceScale = file.Settings.InterfaceScale;
            runtime.ReduceMotion = file.Settings.ReduceMotion;
        }

        Apply();
        file.Changed += Apply;
    }
}
