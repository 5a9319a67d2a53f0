using System.Numerics;

namespace Baywise.Game.Level.Data;

/// <summary>
/// One fault of a level's geometry: the message the loader gives and, where the fault has one, the place on the
/// ground (x, z) it is about, so an editor can mark it on the map.
/// </summary>
public sealed record LevelFault(string Message, Vector2? At = null);
