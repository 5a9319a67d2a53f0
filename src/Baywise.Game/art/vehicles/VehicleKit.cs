using System.Collections.Concurrent;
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
    /// <summary>
    /// Every vehicle's wheels, turned once for the process (the catalogue holds a few dozen): turning the tyres and
    /// rims is the largest part of building a vehicle, which the garage, each level and the level check's sixty
    /// levels do again and again. Meshes are never changed once built, and the renderer uploads each one it meets.
    /// </summary>
    static readonly ConcurrentDictionary<(WheelDesign, int, string), (Mesh Tyre, Mesh Rim)> TurnedWheels = new();

    readonly List<GameObject> _wheels = new();
    readonly List<GameObject> _pivots = new();
    readonly Dictionary<(WheelDesign, int), (Mesh Tyre, Mesh Rim)> _wheelMeshes = new();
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

    /// <summary>Where the headlamps sit; the front light object is placed here.</summary>
    public Vector3 FrontLightAt { get; set; }

    public Vector3 BackLightAt { get; set; }

    /// <summary>What the headlamp hangs from: the root, or a steering pivot when the lamp turns with the bars.</summary>
    public GameObject? FrontLightOwner { get; set; }

    /// <summary>The middle of the front and back bumper faces, for the sensors and the collider markers.</summary>
    public Vector3 FrontBumper { get; set; }

    public Vector3 BackBumper { get; set; }

    /// <summary>The seated rider of an open vehicle (see <see cref="RiderBuilder"/>); null for the others.</summary>
    public GameObject? Rider { get; set; }

    /// <summary>Half the distance between the outermost sensor pucks.</summary>
    public float SensorSpread { get; set; } = 0.45f;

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
    public GameObject Wheel(string name, Vector3 centre, WheelDesign design, GameObject? pivot = null)
    {
        int side = MathF.Abs(centre.X) < 0.05f ? 0 : MathF.Sign(centre.X);
        if (!_wheelMeshes.TryGetValue((design, side), out var meshes))
            _wheelMeshes[(design, side)] = meshes = WheelMeshesFor(design, side, Root.Name + " " + name);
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
        _wheels.Add(wheel);
        return wheel;
    }

    static (Mesh Tyre, Mesh Rim) WheelMeshesFor(WheelDesign design, int side, string name) =>
        TurnedWheels.GetOrAdd((design, side, name), key => WheelMeshes.Build(key.Item1, key.Item2, key.Item3));

    /// <summary>A wheel fixed to the body (a spare on a tail door); its rim still takes the rim paint.</summary>
    public void SpareWheel(WheelDesign design, Vector3 centre, Vector3 rotationDegrees)
    {
        var (tyre, rim) = WheelMeshes.Build(design, 1, Root.Name + " spare");
        Body[M.Tyre].Push(centre, rotationDegrees).Append(tyre).Pop();
        Body[M.Rims].Push(centre, rotationDegrees).Append(rim).Pop();
    }

    public VehicleModel Finish(Rgba defaultColor)
    {
        var body = Scene.CreateObject("Body", Root);
        Body.AttachTo(body, Matrix4x4.Identity);
        GrowBy(body);
        foreach (var (group, owner) in _moving)
        {
            group.AttachTo(owner, VehicleFrameOf(owner));
            GrowBy(owner);
        }

        var frontLight = Lamp("FrontLight", FrontLightOwner ?? Root, FrontGlow, FrontLightAt,
            new Vector3(0, 0.8f - FrontLightAt.Y, 2f), Rgba.FromHex(0xFFF1D6), 1.5f, 2.5f);
        var backLight = Lamp("BackLight", Root, BackGlow, BackLightAt,
            new Vector3(0, 0.7f - BackLightAt.Y, -1.3f), Rgba.FromHex(0xFF2A1A), 0.6f, 1.8f);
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
            Rider = Rider,
            FrontCollider = Marker("FrontCollider", FrontBumper),
            BackCollider = Marker("BackCollider", BackBumper),
            Length = size.Z,
            Width = size.X,
            Height = _max.Y,
        };
    }

    /// <summary>
    /// A lamp: its glowing lenses, and a light a little way off it. With no shadows, a light at the lens would also
    /// light the vehicle's own parts behind it; out ahead, with a short reach, it only pools on the ground like a beam.
    /// </summary>
    GameObject Lamp(string name, GameObject owner, MeshGroup glow, Vector3 at, Vector3 beamOffset, Rgba color, float intensity, float range)
    {
        var lamp = Scene.CreateObject(name, owner);
        Matrix4x4.Invert(VehicleFrameOf(owner), out var toOwner);
        lamp.Transform.LocalPosition = Vector3.Transform(at, toOwner);
        lamp.Transform.LocalRotation = owner == Root ? Quaternion.Identity : Quaternion.Inverse(owner.Transform.LocalRotation);
        glow.AttachTo(lamp, VehicleFrameOf(lamp));
        var beam = Scene.CreateObject("Beam", lamp);
        beam.Transform.LocalPosition = beamOffset;
        var light = beam.AddComponent<Light>();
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
        foreach (var child in owner.Children)
            if (child.GetComponent<MeshRenderer>() is { Mesh: { } mesh })
                Grow(mesh, VehicleFrameOf(child));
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
