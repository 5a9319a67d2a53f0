using System.Numerics;
using Baywise.Engine;

namespace Baywise.Backend;

/// <summary>
/// View and projection for an engine camera. The engine is left-handed (look along +Z, +X to the right), OpenGL
/// right-handed: the view mirrors Z so that the camera looks down -Z with +X still to the right.
/// Matrices here are in System.Numerics row-vector order; raylib wants them transposed.
/// </summary>
internal readonly struct CameraMatrices
{
    public CameraMatrices(Camera camera, float aspect)
    {
        var transform = camera.Transform;
        Position = transform.Position;
        View = Matrix4x4.CreateTranslation(-Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.Rotation))
            * Matrix4x4.CreateScale(1f, 1f, -1f);
        float near = MathF.Max(camera.Near, 1e-3f);
        float far = MathF.Max(camera.Far, near * 2f);
        float fov = Math.Clamp(camera.VerticalFieldOfView(aspect), 1f, 179f) * MathF.PI / 180f;
        Projection = Perspective(fov, MathF.Max(aspect, 1e-3f), near, far);
        Far = far;
    }

    /// <summary>OpenGL's projection (depth -1..1), where System.Numerics gives Direct3D's (0..1).</summary>
    static Matrix4x4 Perspective(float fovY, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovY / 2f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public Vector3 Position { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public float Far { get; }
    public Frustum Frustum => new(View * Projection);
}
