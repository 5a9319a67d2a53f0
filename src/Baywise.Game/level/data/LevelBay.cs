namespace Baywise.Game.Level.Data;

/// <summary>The finish bay: painted lines of this size, and the finish marker at its centre.</summary>
public sealed record LevelBay(float X, float Z, float Heading, float Width, float Length);
