using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Settings;

namespace Baywise.Game.Level;

/// <summary>
/// Fits the player's vehicle with the parking sensors its mode owns, their sound, and the guide lines (shown with
/// sensors, or for every vehicle when the settings say so) where the run is drawn.
/// </summary>
public static class ParkAssist
{
    public static DistanceSensors Fit(PlayerVehicle vehicle, SensorEnds ends, SettingsFile? settings)
    {
        var root = vehicle.Root;
        var sensors = root.GetComponent<DistanceSensors>() ?? root.AddComponent<DistanceSensors>();
        sensors.Ends = ends;
        if (ends != SensorEnds.None && root.GetComponent<SensorBeeper>() == null)
        {
            var holder = root.Scene.CreateObject("SensorSound", root);
            var source = holder.AddComponent(new AudioSource { Channel = AudioChannel.Effects, Volume = 0.6f });
            holder.AddComponent(new SensorBeeper { Sensors = sensors, Source = source, SoundOn = () => settings?.Settings.SensorSound ?? true });
        }
        // The lines are only something to look at: a run that draws nothing (the level check, a headless script)
        // goes without them.
        if (root.GetComponent<GuideLines>() == null && Presentation.IsDrawn(root.Scene.Runtime))
            root.AddComponent(new GuideLines { Car = vehicle.Car, Wanted = () => ends != SensorEnds.None || (settings?.Settings.GuideLinesAlways ?? false) });
        return sensors;
    }
}
