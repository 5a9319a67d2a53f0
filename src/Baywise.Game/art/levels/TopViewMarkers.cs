using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;
using static Baywise.Game.Art.LevelPalette;

namespace Baywise.Game.Art;

/// <summary>
/// What makes the small obstacles read from overhead: a disc over every cone and bollard, at least
/// <see cref="MinPixels"/> across in the top view's picture, in the obstacle's colours. The discs ride on the
/// props' own objects, so a shoved cone's disc goes with it, and they are shown only while the top view is.
/// </summary>
public sealed class TopViewMarkers : Behaviour
{
    public const float MinPixels = 16f, PictureHeight = 720f;

    public const string MarkerName = "TopMarker";

    readonly List<GameObject> _markers = new();

    public IReadOnlyList<GameObject> Markers => _markers;

    public void Show(bool shown)
    {
        foreach (var marker in _markers)
            if (!marker.IsDestroyed)
                marker.SetActive(shown);
    }

    internal static TopViewMarkers Build(GameObject root, LevelKit kit, IReadOnlyList<GameObject> props)
    {
        var markers = root.AddComponent<TopViewMarkers>();
        var (_, height, fov) = TopView.Framing(kit.Level, TopView.Aspect);
        float metresPerPixel = 2f * height * MathF.Tan(fov * MathF.PI / 360f) / PictureHeight;
        var meshes = new Dictionary<string, (Mesh Mesh, Material Material)>();
        for (int i = 0; i < kit.Level.Props.Count && i < props.Count; i++)
        {
            var prop = kit.Level.Props[i];
            if (prop.Kind is not ("cone" or "bollard"))
                continue;
            if (!meshes.TryGetValue(prop.Kind, out var look))
            {
                float radius = MathF.Max(PropFootprints.For(prop).Width / 2f, MinPixels / 2f * metresPerPixel);
                var (rim, centre) = prop.Kind == "cone" ? (Orange, White) : (Yellow, Dark);
                var batch = new MaterialBatch();
                kit.Solid(batch, rim).Cylinder(Vector3.Zero, new Vector3(0, 0.02f, 0), radius, 20);
                kit.Solid(batch, centre).Cylinder(new Vector3(0, 0.02f, 0), new Vector3(0, 0.03f, 0), radius * 0.45f, 20);
                var (material, builder) = batch.Parts.First();
                look = meshes[prop.Kind] = (builder.Build("top marker " + prop.Kind), material);
            }
            var marker = root.Scene.CreateObject(MarkerName, props[i]);
            // Above the prop, so nothing of it hides the disc from overhead.
            marker.Transform.LocalPosition = new Vector3(0, PropFootprints.For(prop).Height + 0.05f, 0);
            marker.AddComponent(new MeshRenderer(look.Mesh, look.Material));
            marker.SetActive(false);
            markers._markers.Add(marker);
        }
        return markers;
    }
}
