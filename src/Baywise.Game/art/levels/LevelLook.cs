using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// What <see cref="LevelArt.Decorate"/> made that the level's controller works with. <see cref="Lights"/> holds the
/// day setup at [0] and the night setup at [1]: show one of them (showing it also sets the scene's ambient light,
/// background and lamp glow) and leave the other hidden. <see cref="TopViewCamera"/> looks straight down on the
/// whole ground and is hidden until wanted; <see cref="Ground"/> carries the drivable ground's mesh.
/// </summary>
public sealed record LevelLook(IReadOnlyList<GameObject> Lights, GameObject TopViewCamera, GameObject Ground)
{
    public GameObject Day => Lights[0];
    public GameObject Night => Lights[1];
}
