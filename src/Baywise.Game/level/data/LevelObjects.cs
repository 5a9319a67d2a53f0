using Baywise.Engine;

namespace Baywise.Game.Level.Data;

/// <summary>
/// The objects of a level's physical side: one per prop (in file order), the finish volume, the edge walls. The
/// level's look is built on these same objects, so the names both sides go by are kept here.
/// </summary>
public sealed record LevelObjects(IReadOnlyList<GameObject> Props, GameObject Finish, GameObject Edges)
{
    /// <summary>The child of a barrier arm or garage door that carries its shape and tag.</summary>
    public const string BlockerName = "Blocker";
}
