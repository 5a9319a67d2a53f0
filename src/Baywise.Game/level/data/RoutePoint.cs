namespace Baywise.Game.Level.Data;

/// <summary>A point of the reference route that proves a level can be finished; reverse means drive there backwards.</summary>
public sealed record RoutePoint(float X, float Z, bool Reverse = false);
