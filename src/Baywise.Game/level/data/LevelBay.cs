namespace Baywise.Game.Level.Data;

/// <summary>
/// The finish bay: painted lines of this size round its centre. Its heading points into the bay, from the open end
/// to the far end, so a vehicle parked nose first faces along it and one backed in faces against it.
/// </summary>
public sealed record LevelBay(float X, float Z, float Heading, float Width, float Length);
