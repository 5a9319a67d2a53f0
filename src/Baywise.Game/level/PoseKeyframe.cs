namespace Baywise.Game.Level;

/// <summary>Where the vehicle stood (x, z, heading in degrees) as a driving step began: a replay checks itself against these.</summary>
public readonly record struct PoseKeyframe(int Step, float X, float Z, float Heading);
