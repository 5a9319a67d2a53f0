using nkast.Aether.Physics2D.Dynamics;

namespace Baywise.Vehicles;

public sealed partial class PhysicsWorld
{
    RayCastReportFixtureDelegate? _rayReport;
    Body? _rayIgnored;
    CollisionLayers _rayLayers;
    float _rayFraction;
    bool _rayStaticOnly;

    /// <summary>
    /// How far a ray along the ground runs from <paramref name="from"/> in <paramref name="direction"/> before it meets
    /// a solid shape on one of <paramref name="layers"/>, or <paramref name="reach"/> when it meets none. Triggers and
    /// the shapes of <paramref name="ignore"/> are passed through, and with <paramref name="staticOnly"/> everything that
    /// can move too; heights are ignored. Allocates nothing.
    /// </summary>
    public float CastDistance(Vector3 from, Vector3 direction, float reach, CollisionLayers layers = CollisionLayers.All, RigidBody2D? ignore = null, bool staticOnly = false)
    {
        var dir = GroundPlane.ToPlane(direction);
        float length = dir.Length();
        if (reach <= 0f || length < 1e-6f)
            return 0f;
        var start = GroundPlane.ToPlane(from);
        var end = start + dir * (reach / length);
        _rayReport ??= ReportRay;
        _rayIgnored = ignore?.Body;
        _rayLayers = layers;
        _rayFraction = 1f;
        _rayStaticOnly = staticOnly;
        World.RayCast(_rayReport, start, end);
        _rayIgnored = null;
        return _rayFraction * reach;
    }

    float ReportRay(Fixture fixture, PlaneVector point, PlaneVector normal, float fraction)
    {
        if (fixture.IsSensor || fixture.Body == _rayIgnored || (fixture.CollisionCategories & _rayLayers.ToCategory()) == 0
            || (_rayStaticOnly && fixture.Body.BodyType != BodyType.Static))
            return -1f;
        if (fraction < _rayFraction)
            _rayFraction = fraction;
        return fraction;
    }
}
