using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// One side of the ground, as a frame for drawing what lines it: the origin on the boundary at the side's middle,
/// local +X pointing out of the ground and +Z along the side. The north and south sides run the full width plus the
/// corners; east and west run between them.
/// </summary>
internal readonly record struct GroundEdge(string Name, Matrix4x4 Pose, float Length)
{
    public static GroundEdge[] Of(LevelKit kit)
    {
        float w = kit.HalfWidth, d = kit.HalfDepth;
        return new[]
        {
            Make("North", new Vector3(0, 0, d), -90f, kit.Level.Width + 2f),
            Make("South", new Vector3(0, 0, -d), 90f, kit.Level.Width + 2f),
            Make("East", new Vector3(w, 0, 0), 0f, kit.Level.Depth),
            Make("West", new Vector3(-w, 0, 0), 180f, kit.Level.Depth),
        };
    }

    static GroundEdge Make(string name, Vector3 at, float yaw, float length) =>
        new(name, MeshBuilder.Pose(at, new Vector3(0, yaw, 0)), length);

    /// <summary>Whether this side runs across the ground's width (north and south), which it overhangs at the corners.</summary>
    public bool RunsAcross => Name is "North" or "South";

    /// <summary>The way from this side into the ground, in the root's frame.</summary>
    public Vector3 Inward => Vector3.TransformNormal(-Vector3.UnitX, Pose);

    /// <summary>A point given in this edge's frame, in the root's frame.</summary>
    public Vector3 ToRoot(Vector3 local) => Vector3.Transform(local, Pose);
}
