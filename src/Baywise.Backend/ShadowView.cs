using System.Numerics;

namespace Baywise.Backend;

/// <summary>
/// Where the sun's shadow map looks: a square box, seen along the light, over the ground the camera looks at. The
/// box grows with the camera's distance from that ground (a close chase view gets sharp shadows, the top view wide
/// ones), in steps, and its centre moves in whole texels of the map, so shadow edges stand still while the camera
/// moves instead of crawling. Matrices are in System.Numerics row-vector order.
/// </summary>
internal readonly struct ShadowView
{
    /// <summary>How far before and behind the box's centre, along the light, casters are drawn.</summary>
    public const float Depth = 150f;

    const float MinHalf = 20f, MaxHalf = 64f, HalfStep = 4f;

    public ShadowView(Vector3 cameraPosition, Vector3 cameraForward, Vector3 lightDirection, int mapSize)
    {
        var d = Vector3.Normalize(lightDirection);
        var focus = GroundFocus(cameraPosition, cameraForward);
        float distance = Vector3.Distance(cameraPosition, focus);
        Half = Math.Clamp(MathF.Ceiling((0.6f * distance + 18f) / HalfStep) * HalfStep, MinHalf, MaxHalf);
        var up = MathF.Abs(d.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, -d));
        var top = Vector3.Cross(-d, right);
        // Whole texels across the light's plane, so the same point of the world lands on the same texel.
        float texel = 2f * Half / mapSize;
        float x = MathF.Round(Vector3.Dot(focus, right) / texel) * texel;
        float y = MathF.Round(Vector3.Dot(focus, top) / texel) * texel;
        var centre = right * x + top * y + d * Vector3.Dot(focus, d);
        View = Matrix4x4.CreateLookAt(centre - d * Depth, centre, top);
        Projection = Orthographic(Half, 0f, 2f * Depth);
        Texel = texel;
    }

    /// <summary>Half the box's side, in metres.</summary>
    public float Half { get; }

    /// <summary>One texel of the map, in metres on the light's plane.</summary>
    public float Texel { get; }

    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection => View * Projection;
    public Frustum Frustum => new(ViewProjection);

    /// <summary>Where the camera's line of sight meets the ground, no further than 40 m out; ahead of it when it looks level.</summary>
    public static Vector3 GroundFocus(Vector3 position, Vector3 forward)
    {
        const float Reach = 40f;
        var flat = new Vector3(forward.X, 0, forward.Z);
        if (forward.Y < -0.05f && position.Y > 0)
        {
            float t = position.Y / -forward.Y;
            var hit = position + forward * t;
            var along = new Vector3(hit.X - position.X, 0, hit.Z - position.Z);
            if (along.Length() <= Reach)
                return hit;
            return new Vector3(position.X, 0, position.Z) + Vector3.Normalize(along) * Reach;
        }
        var ahead = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) * (Reach * 0.5f) : Vector3.Zero;
        return new Vector3(position.X, 0, position.Z) + ahead;
    }

    /// <summary>OpenGL's orthographic projection (depth -1..1) of a square of half side <paramref name="half"/>.</summary>
    static Matrix4x4 Orthographic(float half, float near, float far) => new(
        1f / half, 0, 0, 0,
        0, 1f / half, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);
}
