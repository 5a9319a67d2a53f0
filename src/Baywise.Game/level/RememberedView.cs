using Baywise.Engine;
using Baywise.Game.Settings;

namespace Baywise.Game.Level;

/// <summary>
/// The camera view the player last chose, kept in the settings so the next level starts in it (when the settings
/// say to remember it and the level shows the view button at all).
/// </summary>
public static class RememberedView
{
    public static void Keep(Runtime runtime, int view)
    {
        if (runtime.Services.TryGet<SettingsFile>() is not { } file || file.Settings.LastView == view)
            return;
        file.Settings.LastView = view;
        file.MarkChanged();
    }

    /// <summary>Presses through the view cycle up to the remembered view, so it ends with every setting those presses leave.</summary>
    public static void Restore(Runtime runtime, GameManagerClassical level)
    {
        if (runtime.Services.TryGet<SettingsFile>() is not { Settings: { RememberView: true, LastView: > 0 and <= 5 } settings }
            || CamaeraSwitch.instance is not { } cameras || !level.CameraOptionButtons.ActiveSelf || cameras.CameraCount != 0)
            return;
        int view = settings.LastView;
        while (cameras.CameraCount != view)
            cameras.Cameras();
    }
}
