using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>
/// On each solid piece of a level: the object that stands for the whole obstacle the piece is part of, the same for
/// every piece of a wall built in lengths (see <see cref="Data.ObstacleGroups"/>). Something without one is an
/// obstacle of its own.
/// </summary>
public sealed class Obstacle : Component
{
    public GameObject Whole = null!;

    /// <summary>The obstacle a collision with <paramref name="piece"/> is a collision with.</summary>
    public static GameObject Of(GameObject piece) => piece.GetComponent<Obstacle>()?.Whole ?? piece;
}
