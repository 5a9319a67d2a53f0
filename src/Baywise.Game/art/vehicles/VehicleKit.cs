using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// What a vehicle builder fills in: body parts by material, the lamp glows, wheels, steering pivots and bumper
/// points. <see cref="Finish"/> turns it into the vehicle's objects. Everything is given in the vehicle's frame:
/// origin on the ground under its centre, +Z forward, +X to its right.
/// </summary>
internal sealed class VehicleKit
{
    readonly List<GameObject> _wheels = new();
    readonly List<GameObject> _pivots = new();
    readonly Dictionary<(WheelSpec, int), (Mesh Tyre, Mesh Rim)> _wheelMeshes = new();
    readonly List<(MeshGroup Group, GameObject Owner)> _moving = new();
    Vector3 _min = new(float.MaxValue), _max = new(float.MinValue);

    public VehicleKit(Scene scene, string name, VehicleMaterials materials)
    {
        Scene = scene;
        M = materials;
        Root = scene.CreateObject(name);
    }

    public Scene Scene { get; }
    public GameObject Root { get; }
    public VehicleMaterials M { get; }
    public MeshGroup Body { get; } = new();
    public MeshGroup FrontGlow { get; } = new();
    public MeshGroup BackGlow { get; } = new();

    /// <summary>Where the headlamp's light sits: just inside the nose, so it lights the ground ahead and not the car.</summary>
    public Vector3 FrontLightAt { get; set; }

    public Vector3 BackLightAt { get; set; }

    /// <summary>The middle of the front and back bumper faces, for the sensors and the collider markers.</summary>
    public Vector3 FrontBumper { get; set; }

    public Vector3 BackBumper { get; set; }

    /// <summary>Half the distance between the outermost sensor pucks.</summary>
    public float SensorSpread { get; set; } = 0.45f;

    public int MeshCount { get; private set; }

    /// <summary>A steering pivot at a point, turned by Euler degrees (a raked fork leans back); parts may hang from it.</summary>
    public GameObject Pivot(string name, Vector3 position, Vector3 rotationDegrees = default)
    {
        var pivot = Scene.CreateObject(name, Root);
        pivot.Transform.LocalPosition = position;
        pivot.Transform.LocalEulerAngles = rotationDegrees;
        _pivots.Add(pivot);
        return pivot;
    }

    /// <summary>Parts that turn with a pivot, added in the vehicle's frame like the body's.</summary>
    public MeshGroup PartsOf(GameObject owner)
    {
        var group = new MeshGroup();
        _moving.Add((group, owner));
        return group;
    }

    /// <summary>A wheel centred at a point of the vehicle, hung from the root or from a steering pivot.</summary>
    public GameObject Wheel(string name, Vector3 centre, WheelSpec spec, GameObject? pivot = null)
    {
        int side = MathF.Abs(centre.X) < 0.05f ? 0 : MathF.Sign(centre.X);
        if (!_wheelMeshes.TryGetValue((spec, side), out var meshes))
            _wheelMeshes[(spec, side)] = meshes = WheelMeshes.Build(spec, side, Root.Name + " " + name);
        var wheel = Scene.CreateObject(name, pivot ?? Root);
        if (pivot == null)
            wheel.Transform.LocalPosition = centre;
        else
        {
            // Keep the axle along the vehicle's X whatever the pivot's lean.
            Matrix4x4.Invert(VehicleFrameOf(pivot), out var toPivot);
            wheel.Transform.LocalPosition = Vector3.Transform(centre, toPivot);
            wheel.Transform.LocalRotation = Quaternion.Inverse(pivot.Transform.LocalRotation);
        }
        wheel.AddComponent(new MeshRenderer(meshes.Tyre, M.Tyre));
        Scene.CreateObject("Rim", wheel).AddComponent(new MeshRenderer(meshes.Rim, M.Rims));
        Grow(meshes.Tyre, Matrix4x4.CreateTranslation(centre));
        MeshCount += 2;
        _wheels.Add(wheel);
        return wheel;
    }

    public VehicleModel Finish(Rgba defaultColor)
    {
        var body = Scene.CreateObject("Body", Root);
        MeshCount += Body.AttachTo(body, Matrix4x4.Identity);
        GrowBy(body);
        foreach (var (group, owner) in _moving)
        {
            MeshCount += group.AttachTo(owner, VehicleFrameOf(owner));
            GrowBy(owner);
        }

        var frontLight = Lamp("FrontLight", FrontGlow, FrontLightAt, Rgba.FromHex(0xFFF1D6), 1.3f, 6f);
        var backLight = Lamp("BackLight", BackGlow, BackLightAt, Rgba.FromHex(0xFF2A1A), 0.5f, 2.2f);
        var size = _max - _min;
        return new VehicleModel
        {
            Root = Root,
            Paint = M.Paint,
            Rims = M.Rims,
            DefaultColor = defaultColor,
            FrontLight = frontLight,
            BackLight = backLight,
            FrontSensor = SensorUnit.Build(this, "FrontSensor", FrontBumper + new Vector3(0, 0, 0.01f), true, SensorSpread),
            BackSensor = SensorUnit.Build(this, "BackSensor", BackBumper - new Vector3(0, 0, 0.01f), false, SensorSpread),
            Wheels = _wheels,
            SteeringPivots = _pivots,
            FrontCollider = Marker("FrontCollider", FrontBumper),
            BackCollider = Marker("BackCollider", BackBumper),
            Length = size.Z,
            Width = size.X,
            Height = _max.Y,
        };
    }

    GameObject Lamp(string name, MeshGroup glow, Vector3 at, Rgba color, float intensity, float range)
    {
        var lamp = Scene.CreateObject(name, Root);
        lamp.Transform.LocalPosition = at;
        MeshCount += glow.AttachTo(lamp, Matrix4x4.CreateTranslation(at));
        var light = lamp.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return lamp;
    }

    GameObject Marker(string name, Vector3 at)
    {
        var marker = Scene.CreateObject(name, Root);
        marker.Transform.LocalPosition = at;
        return marker;
    }

    /// <summary>An object's placement in the vehicle's frame (the root's own placement left out).</summary>
    Matrix4x4 VehicleFrameOf(GameObject go)
    {
        var m = Matrix4x4.Identity;
        for (var o = go; o != null && o != Root; o = o.Parent)
            m *= Matrix4x4.CreateFromQuaternion(o.Transform.LocalRotation) * Matrix4x4.CreateTranslation(o.Transform.LocalPosition);
        return m;
    }

    void GrowBy(GameObject owner)
    {
        var frame = VehicleFrameOf(owner);
        foreach (var child in owner.Children)
            if (child.GetComponent<MeshRenderer>() is { Mesh: { } mesh })
                Grow(mesh, frame);
    }

    void Grow(Mesh mesh, Matrix4x4 frame)
    {
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
            var p = Vector3.Transform(corner, frame);
            _min = Vector3.Min(_min, p);
            _max = Vector3.Max(_max, p);
        }
    }
}
