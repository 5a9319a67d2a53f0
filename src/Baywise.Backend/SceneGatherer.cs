using System.Numerics;
using Baywise.Engine;

namespace Baywise.Backend;

/// <summary>
/// Walks the shown part of a scene once a frame, collecting the visible meshes and the lights, and when asked the
/// meshes that may cast a shadow wherever they stand (a caster out of view can still shade what is in it).
/// </summary>
internal sealed class SceneGatherer
{
    /// <summary>Things this much lower than their glow (lamps, the sky, the bay's paint) cast no shadow.</summary>
    const float CasterEmissionBelow = 0.9f;

    /// <summary>Flat things (the ground, road paint) cast no shadow worth a draw.</summary>
    const float CasterHeightAbove = 0.05f;

    public List<DrawItem> Opaque { get; } = new();
    public List<DrawItem> Transparent { get; } = new();
    public List<DrawItem> Casters { get; } = new();

    Frustum _frustum;
    Vector3 _camera;
    LightSet _lights = null!;
    bool _casters;

    public void Collect(Scene scene, in CameraMatrices view, LightSet lights, bool casters = false)
    {
        Opaque.Clear();
        Transparent.Clear();
        Casters.Clear();
        _casters = casters;
        _frustum = view.Frustum;
        _camera = view.Position;
        _lights = lights;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Visit(roots[i]);
        Opaque.Sort(DrawItem.NearFirst);
        Transparent.Sort(DrawItem.FarFirst);
    }

    void Visit(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer renderer)
                Consider(renderer);
            else if (components[i] is Light light)
                _lights.Add(light);
        }
        for (int i = 0; i < go.ChildCount; i++)
            Visit(go.GetChild(i));
    }

    void Consider(MeshRenderer renderer)
    {
        if (!renderer.Visible || renderer.Mesh is not { TriangleCount: > 0 } mesh)
            return;
        var world = renderer.Transform.WorldMatrix;
        var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
        bool transparent = renderer.Material is { } m && m.Color.A < 0.999f;
        bool seen = _frustum.Overlaps(centre, radius);
        bool casts = _casters && !transparent && (renderer.Material?.Emission ?? 0f) < CasterEmissionBelow
            && (mesh.BoundsMax.Y - mesh.BoundsMin.Y) * scale > CasterHeightAbove;
        if (!seen && !casts)
            return;
        var item = new DrawItem(renderer, world, Vector3.DistanceSquared(centre, _camera), centre, radius);
        if (casts)
            Casters.Add(item);
        if (seen)
            (transparent ? Transparent : Opaque).Add(item);
    }
}
