namespace Baywise.Game.Level.Data;

/// <summary>
/// A point of the reference route that proves a level can be finished, where the vehicle's centre passes; reverse
/// means drive there backwards. Heading, where given, is the way the vehicle faces there (degrees, as for a pose):
/// backing up, where the car points cannot be told from the path alone, so manoeuvres give it.
/// </summary>
public sealed record RoutePoint(float X, float Z, bool Reverse = false, float? Heading = null);
