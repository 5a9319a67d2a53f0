namespace Baywise.Game.Level.Data;

/// <summary>A place on the level's ground: x and z in metres, heading in degrees (0 faces +z, 90 faces +x).</summary>
public sealed record LevelPose(float X, float Z, float Heading = 0f);
