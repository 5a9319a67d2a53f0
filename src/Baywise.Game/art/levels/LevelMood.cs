using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// Sits on a level's day or night light group: showing the group sets the scene's ambient light and background
/// (which the distance fog also fades to) and turns lamps, lit windows and the sky to match.
/// </summary>
public sealed class LevelMood : Behaviour
{
    public Rgba Ambient { get; set; }
    public Rgba Background { get; set; }
    public IReadOnlyList<MaterialLook> Looks { get; set; } = Array.Empty<MaterialLook>();

    protected override void OnEnable() => Apply();

    /// <summary>Puts this mood on the scene now; showing the group does it too.</summary>
    public void Apply()
    {
        Scene.AmbientLight = Ambient;
        Scene.BackgroundColor = Background;
        foreach (var look in Looks)
            look.Apply();
    }
}
