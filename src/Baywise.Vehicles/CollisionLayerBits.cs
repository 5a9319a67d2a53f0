using nkast.Aether.Physics2D.Dynamics;

namespace Baywise.Vehicles;

/// <summary>Our layers are the physics library's categories bit for bit, so the conversion is a cast.</summary>
static class CollisionLayerBits
{
    public static Category ToCategory(this CollisionLayers layers) => (Category)(int)layers;
}
