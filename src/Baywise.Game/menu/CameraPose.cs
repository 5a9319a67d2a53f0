using System.Numerics;

namespace Baywise.Game.Menu;

/// <summary>A world position and Euler rotation in degrees for a camera rig; angles are used as they stand.</summary>
public readonly record struct CameraPose(Vector3 Position, Vector3 Rotation)
{
    public CameraPose(float px, float py, float pz, float rx, float ry, float rz) : this(new(px, py, pz), new(rx, ry, rz)) { }
}
