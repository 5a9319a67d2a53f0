using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>The objects <see cref="LevelColliders"/> made: one per prop (in file order), the finish marker, the edge walls.</summary>
public sealed record LevelObjects(IReadOnlyList<GameObject> Props, GameObject Finish, GameObject Edges);
