using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace Baywise.Vehicles;

/// <summary>A rectangle on the ground: <see cref="Size"/> X across the object's local X, Z along its local Z (Y ignored).</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (value.X <= 0 || value.Z <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), $"A box needs a positive width and length, not {value.X} by {value.Z}.");
            _size = value;
            Rebuild();
        }
    }

    /// <summary>
    /// The rectangle's four corners on the ground now (height 0), from its object's pose, offset and own yaw, going
    /// round the rectangle from the front: the two front corners, then the two back ones.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Room for four corners is needed.", nameof(corners));
        float yaw = GroundPlane.YawOf(Transform.Rotation);
        var turn = GroundPlane.YawRotation(yaw);
        var centre = Transform.Position + Vector3.Transform(Offset with { Y = 0 }, turn);
        var own = GroundPlane.YawRotation(yaw + RotationDegrees);
        var across = Vector3.Transform(Vector3.UnitX, own) * (_size.X / 2f);
        var along = Vector3.Transform(Vector3.UnitZ, own) * (_size.Z / 2f);
        centre.Y = 0f;
        corners[0] = centre + along + across;
        corners[1] = centre + along - across;
        corners[2] = centre - along - across;
        corners[3] = centre - along + across;
    }

    protected override Shape CreateShape(PlaneVector centre, float angle, float density) =>
        new PolygonShape(PolygonTools.CreateRectangle(_size.X / 2f, _size.Z / 2f, centre, angle), density);
}
