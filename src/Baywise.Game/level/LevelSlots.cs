using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>
/// What the level scene holds of one category: a record and a title object for each of its levels, and its
/// vehicles. The scene fills in only the level it plays; the other levels' entries stay empty.
/// </summary>
public sealed class LevelSlots
{
    public GameManagerClassical.LevelHandler[] Records = Array.Empty<GameManagerClassical.LevelHandler>();
    public GameObject[] Titles = Array.Empty<GameObject>();
    public ObjectTemplate[] Vehicles = Array.Empty<ObjectTemplate>();
}
