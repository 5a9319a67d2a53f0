/*
 * Maps a theme name to the light and sky settings that suit it. The lookup builds a fresh record
 * on each call and holds no state, so callers can ask in whatever order they like. A look sets
 * only what differs from the defaults declared on ThemeLook, so changing a default there shifts
 * each theme that leaves it out. The list of allowed names comes from LevelFile, and a name added
 * there needs its own arm here to get its own look.
 */
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Art;

/// <summary>The six themes' light. Nights keep enough ambient light that the obstacles still read in silhouette.</summary>
internal static class ThemeLooks
{
    /// <summary>The themes a level file may name; the art has a look for each.</summary>
    public static IReadOnlyList<string> Themes => LevelFile.Themes;

    /// <summary>
    /// The last arm serves "waterfront", which has no arm by name, and also catches null or a
    /// misspelt name, so a wrong theme shows the far-shore sky instead of raising an error. Only
    /// "carpark" sets LampsByDay: its lamps burn by day at 1.1 * 0.35, about 0.39, to make up for
    /// the weak 0.45 sun.
    /// </summary>
    public static ThemeLook For(string theme) => theme switch
    {
        "yard" => new ThemeLook
        {
            SkyLine = SkyLine.Industry, DayAmbient = new(0.42f, 0.41f, 0.40f), DaySky = Rgba.FromHex(0xA9C2D6), Sun = Rgba.FromHex(0xFFEBCF),
            SunIntensity = 0.9f, SunYaw = -60f, NightAmbient = new(0.15f, 0.15f, 0.18f), NightSky = Rgba.FromHex(0x141A26),
            Lamp = Rgba.FromHex(0xFFF0D6), LampIntensity = 1.3f, LampRange = 20f,
        },
        "farm" => new ThemeLook
        {
            SkyLine = SkyLine.Hills, DayAmbient = new(0.42f, 0.44f, 0.42f), DaySky = Rgba.FromHex(0x8EC0E8), Sun = Rgba.FromHex(0xFFF0D0),
            SunIntensity = 0.9f, SunHeight = 45f, SunYaw = 20f, NightAmbient = new(0.13f, 0.14f, 0.2f), NightSky = Rgba.FromHex(0x0E1830),
            MoonIntensity = 0.28f, Lamp = Rgba.FromHex(0xFFC27A),
        },
        "market" => new ThemeLook
        {
            SkyLine = SkyLine.City, DayAmbient = new(0.44f, 0.42f, 0.40f), DaySky = Rgba.FromHex(0xB4CFE0), Sun = Rgba.FromHex(0xFFE6C0),
            SunHeight = 58f, SunYaw = 40f, NightAmbient = new(0.16f, 0.14f, 0.16f), NightSky = Rgba.FromHex(0x1A1426),
            Lamp = Rgba.FromHex(0xFFB870), LampIntensity = 1.35f,
        },
        "hotel" => new ThemeLook
        {
            SkyLine = SkyLine.City, DayAmbient = new(0.43f, 0.43f, 0.45f), DaySky = Rgba.FromHex(0x9CC4EC), Sun = Rgba.FromHex(0xFFF2DC),
            SunYaw = -20f, NightAmbient = new(0.15f, 0.15f, 0.2f), NightSky = Rgba.FromHex(0x101A34),
            Lamp = Rgba.FromHex(0xFFD49A), LampIntensity = 1.3f,
        },
        "carpark" => new ThemeLook
        {
            SkyLine = SkyLine.City, DayAmbient = new(0.36f, 0.37f, 0.38f), DaySky = Rgba.FromHex(0xB8C8D4), Sun = Rgba.FromHex(0xFFF4E4),
            SunIntensity = 0.45f, SunHeight = 35f, NightAmbient = new(0.14f, 0.15f, 0.17f), NightSky = Rgba.FromHex(0x121824),
            MoonIntensity = 0.1f, Lamp = Rgba.FromHex(0xE8F4FF), LampIntensity = 1.1f, LampRange = 13f, LampsByDay = 0.35f,
        },
        _ => new ThemeLook
        {
            SkyLine = SkyLine.FarShore, DayAmbient = new(0.42f, 0.44f, 0.48f), DaySky = Rgba.FromHex(0x94BEE6), Sun = Rgba.FromHex(0xFFF1DA),
            NightAmbient = new(0.14f, 0.15f, 0.21f), NightSky = Rgba.FromHex(0x0C1630),
        },
    };
}
