using System.Numerics;

namespace Baywise.Backend;

/// <summary>
/// Where an interface shape lies: its unrotated rectangle in screen pixels, corner radius in pixels (or an ellipse),
/// and a rotation in degrees about its centre, counter-clockwise on screen as canvas angles are.
/// </summary>
internal readonly record struct ShapeFrame(Vector2 Position, Vector2 Size, float Radius, bool Ellipse, float Rotation)
{
    /// <summary>Curved or turned edges get a one-pixel soft fringe in place of multisampling.</summary>
    public bool SmoothEdges => Ellipse || Radius >= 0.5f || Rotation != 0f;
}
