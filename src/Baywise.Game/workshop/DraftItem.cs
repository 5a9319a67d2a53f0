namespace Baywise.Game.Workshop;

/// <summary>What on the map a pick or the selection names: the start, the bay, a prop or a route point by its index.</summary>
public readonly record struct DraftItem(DraftItemKind Kind, int Index = 0);
