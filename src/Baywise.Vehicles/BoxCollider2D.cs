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

    protected override Shape CreateShape(PlaneVector centre, float angle, float density) =>
        new PolygonShape(PolygonTools.CreateRectangle(_size.X / 2f, _size.Z / 2f, centre, angle), density);
}
