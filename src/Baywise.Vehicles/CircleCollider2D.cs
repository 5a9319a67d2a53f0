/*
 * Supplies the base class with a circle of the current radius each time it attaches or rebuilds
 * the shape.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Baywise.Vehicles;

/// <summary>A disc on the ground, such as a bollard or a cone.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), $"A circle needs a positive radius, not {value}.");
            _radius = value;
            // Does nothing while no fixture exists; the next attach reads the stored radius.
            Rebuild();
        }
    }

    /// <summary>
    /// The angle is unused, since turning a circle about its centre changes nothing.
    /// </summary>
    protected override Shape CreateShape(PlaneVector centre, float angle, float density) => new CircleShape(_radius, density) { Position = centre };
}
