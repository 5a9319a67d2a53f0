using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>The light and sky of one theme, by day and by night.</summary>
internal sealed record ThemeLook
{
    public required SkyLine SkyLine { get; init; }
    public required Rgba DayAmbient { get; init; }
    public required Rgba DaySky { get; init; }
    public required Rgba Sun { get; init; }
    public float SunIntensity { get; init; } = 0.85f;
    public float SunHeight { get; init; } = 50f;
    public float SunYaw { get; init; } = -35f;
    public required Rgba NightAmbient { get; init; }
    public required Rgba NightSky { get; init; }
    public Rgba Moon { get; init; } = Rgba.FromHex(0x9DB4E8);
    public float MoonIntensity { get; init; } = 0.28f;
    public Rgba Lamp { get; init; } = Rgba.FromHex(0xFFC98A);
    public float LampIntensity { get; init; } = 1.25f;
    public float LampRange { get; init; } = 18f;

    /// <summary>Lamps that burn by day too (under a roof), at this share of their night strength; 0 for none.</summary>
    public float LampsByDay { get; init; }
}
