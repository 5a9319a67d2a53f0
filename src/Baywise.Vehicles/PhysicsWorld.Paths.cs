using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Baywise.Vehicles;

public sealed partial class PhysicsWorld
{
    readonly List<(Fixture Fixture, int Child, AABB Box)> _pathShapes = new();
    QueryReportFixtureDelegate? _pathReport;

    /// <summary>
    /// Where a path along the ground (a polyline through <paramref name="points"/>) first meets a solid shape: the
    /// index of the first leg that does, with the metres along that leg in <paramref name="along"/>, or -1 when it
    /// meets none. The same answer as casting each leg in turn with <see cref="CastDistance"/> until one hits
    /// (legs shorter than 0.1 mm are skipped), found with one query of the world for the shapes near the whole path
    /// and each leg then tested only against those its box overlaps. Triggers and the shapes of
    /// <paramref name="ignore"/> are passed through; allocates nothing once its list has grown.
    /// </summary>
    public int CastPath(ReadOnlySpan<Vector3> points, out float along, RigidBody2D? ignore = null)
    {
        along = float.PositiveInfinity;
        if (points.Length < 2)
            return -1;
        var lo = GroundPlane.ToPlane(points[0]);
        var hi = lo;
        for (int i = 1; i < points.Length; i++)
        {
            var p = GroundPlane.ToPlane(points[i]);
            lo = Low(lo, p);
            hi = High(hi, p);
        }
        _pathShapes.Clear();
        _pathReport ??= ReportPathShape;
        _rayIgnored = ignore?.Body;
        var area = new AABB(lo, hi);
        World.QueryAABB(_pathReport, ref area);
        _rayIgnored = null;
        if (_pathShapes.Count == 0)
            return -1;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var start = GroundPlane.ToPlane(points[i]);
            var end = GroundPlane.ToPlane(points[i + 1]);
            float span = (end - start).Length();
            if (span <= 1e-4f)
                continue;
            var leg = new AABB(Low(start, end), High(start, end));
            var input = new RayCastInput { Point1 = start, Point2 = end, MaxFraction = 1f };
            float nearest = 1f;
            bool hit = false;
            for (int s = 0; s < _pathShapes.Count; s++)
            {
                var (fixture, child, box) = _pathShapes[s];
                if (!AABB.TestOverlap(ref leg, ref box) || !fixture.RayCast(out var output, ref input, child))
                    continue;
                if (output.Fraction < nearest)
                {
                    nearest = output.Fraction;
                    hit = true;
                }
            }
            if (hit)
            {
                along = nearest * span;
                _pathShapes.Clear();
                return i;
            }
        }
        _pathShapes.Clear();
        return -1;
    }

    static PlaneVector Low(PlaneVector a, PlaneVector b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    static PlaneVector High(PlaneVector a, PlaneVector b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    bool ReportPathShape(Fixture fixture)
    {
        if (fixture.IsSensor || fixture.Body == _rayIgnored || (fixture.CollisionCategories & CollisionLayers.All.ToCategory()) == 0)
            return true;
        for (int child = 0; child < fixture.Shape.ChildCount; child++)
        {
            fixture.GetAABB(out var box, child);
            _pathShapes.Add((fixture, child, box));
        }
        return true;
    }
}
