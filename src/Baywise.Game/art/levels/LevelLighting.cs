using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// The two light setups of a level, both hidden until the level shows one. Day: the sun and a cool fill from the sky.
/// Night: a low moon and the lamps' point lights (the renderer uses the eight nearest the camera).
/// </summary>
internal static class LevelLighting
{
    public static GameObject[] Build(GameObject root, LevelKit kit)
    {
        var look = kit.Look;
        // Hidden before anything goes on them, so a level built in a live scene does not put on either mood yet.
        var day = Group(root, "DayLights");
        SetLights.Directional(day, "Sun", new Vector3(look.SunHeight, look.SunYaw, 0), look.Sun, look.SunIntensity);
        SetLights.Directional(day, "SkyFill", new Vector3(65, look.SunYaw + 160f, 0), Rgba.FromHex(0xC4D6F0), 0.28f);
        if (look.LampsByDay > 0)
            Lamps(day, kit, look.LampIntensity * look.LampsByDay);
        day.AddComponent(new LevelMood { Ambient = look.DayAmbient, Background = look.DaySky, Looks = kit.DayLooks.ToArray() });

        var night = Group(root, "NightLights");
        // The moonlight comes from where the sky wall shows the moon, low over the horizon.
        SetLights.Directional(night, "Moon", new Vector3(24, SkyTextures.MoonYaw + 180f, 0), look.Moon, look.MoonIntensity);
        Lamps(night, kit, look.LampIntensity);
        night.AddComponent(new LevelMood { Ambient = look.NightAmbient, Background = look.NightSky, Looks = kit.NightLooks.ToArray() });
        return new[] { day, night };
    }

    static GameObject Group(GameObject root, string name)
    {
        var group = root.Scene.CreateObject(name, root);
        group.SetActive(false);
        return group;
    }

    static void Lamps(GameObject group, LevelKit kit, float intensity)
    {
        foreach (var at in kit.Lamps)
            SetLights.Point(group, "Lamp", at, kit.Look.Lamp, intensity, kit.Look.LampRange);
    }
}
