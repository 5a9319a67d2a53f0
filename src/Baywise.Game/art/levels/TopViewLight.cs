using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// Sits on an overhead camera: while it is shown the level is lit evenly from above whatever the time of day,
/// so the course reads the same by day and by night. The sun, moon and lamps are put out, the ambient light is
/// raised to a plain white, the haze turns a neutral grey, the small obstacles' markers (<see cref="TopViewMarkers"/>)
/// come up, and all of it is put back as it was when the view goes.
/// </summary>
public sealed class TopViewLight : Behaviour
{
    /// <summary>The scene's two light setups, found by these names.</summary>
    public static readonly string[] Setups = { "DayLights", "NightLights" };

    public static readonly Rgba Even = new(0.97f, 0.97f, 0.95f);

    /// <summary>What the haze fades to, the same by day and night.</summary>
    public static readonly Rgba Haze = Rgba.FromHex(0xB8BEC4);

    readonly List<GameObject> _putOut = new();
    Rgba _ambient, _background;

    protected override void OnEnable()
    {
        (_ambient, _background) = (Scene.AmbientLight, Scene.BackgroundColor);
        foreach (var name in Setups)
            if (Scene.FindByName(name) is { ActiveSelf: true } setup)
            {
                setup.SetActive(false);
                _putOut.Add(setup);
            }
        (Scene.AmbientLight, Scene.BackgroundColor) = (Even, Haze);
        Scene.FindObjectOfType<TopViewMarkers>()?.Show(true);
    }

    protected override void OnDisable()
    {
        (Scene.AmbientLight, Scene.BackgroundColor) = (_ambient, _background);
        Scene.FindObjectOfType<TopViewMarkers>()?.Show(false);
        // Showing a setup again puts its mood back on (its ambient, sky and lit windows).
        foreach (var setup in _putOut)
            if (!setup.IsDestroyed)
                setup.SetActive(true);
        _putOut.Clear();
    }
}
