using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Audio;
using Baywise.Game.Menu;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.Scenes;

/// <summary>
/// The menu's 3D world: for every category a display spot in front of its camera pose with the category's vehicles
/// (indoors, in its garage room; on the quay, by the water), a camera rig, and a sound player.
/// </summary>
public static class GarageWorld
{
    /// <summary>
    /// How far in front of the mode's camera pose the vehicle stands, and how high the camera is above the floor.
    /// The distance keeps the orbiting camera inside the garage room (its back wall is 7 m behind the vehicle).
    /// </summary>
    static readonly (float Distance, float CameraHeight)[] Framing =
    {
        (6.5f, 1.9f), (6.6f, 2.2f), (5f, 1.6f), (6f, 1.8f), (6.8f, 1.9f), (4.5f, 1.6f),
    };

    /// <summary>
    /// What every garage shares (the indoor bounce light, the quay's holder, the per-category slots); each
    /// category's own spot is built by <see cref="BuildMode"/> when the menu first needs it.
    /// </summary>
    public static void Build(Scene scene, MainMenuHandler menu)
    {
        menu.garage = IndoorLighting(scene);
        menu.water = scene.CreateObject("water");
        menu.water.SetActive(false);
        menu._ModsVehicles = new MainMenuHandler.ModsVehicles[VehicleModes.Count];
        menu._AudioController = new MainMenuHandler.AudioController[VehicleModes.Count];
    }

    /// <summary>A category's display spot with its vehicles (and, indoors, its room), its camera rig and sound player.</summary>
    public static ModeGarage BuildMode(Scene scene, MainMenuHandler menu, VehicleMode mode)
    {
        int m = mode.Index;
        var (spot, yaw) = DisplaySpot(mode.Stage);
        // Built hidden, so that nothing in it wakes before the menu shows it.
        var group = scene.CreateObject("ModeVehicles" + m);
        group.SetActive(false);
        // A run that draws nothing needs neither room nor quay.
        if (Presentation.IsDrawn(scene.Runtime))
            Set(scene, menu, mode, group, spot, yaw);

        var spawn = scene.CreateObject("SpawnPoint" + m, group);
        spawn.Transform.SetPositionAndRotation(spot, EulerMath.FromEuler(0, yaw + 180f - 35f, 0));
        var garage = new ModeGarage(mode) { Vehicles = Vehicles(scene, mode, group, spawn, out float height) };
        var root = scene.CreateObject("VehicleRoot" + m, group);
        root.Transform.Position = spot + new Vector3(0, height * 0.45f, 0);

        menu._ModsVehicles[m] = new MainMenuHandler.ModsVehicles { Name = mode.Name, ActiveVehicle = group, Cameras = Rig(scene, mode, root) };
        var player = group.AddComponent<AudioSource>();
        menu._AudioController[m] = new MainMenuHandler.AudioController
        {
            Name = mode.Name,
            _audioSource = player,
            ButtonClick = GameSounds.ButtonClick,
            StartEngineSound = GameSounds.EngineStart,
            SpraySound = GameSounds.Spray,
            RimChangeSound = GameSounds.RimChange,
            SensorsSound = GameSounds.SensorBeep,
        };
        return garage;
    }

    /// <summary>The category's garage room, or its quay; the quay is built with the water behind the vehicle, so that,
    /// turned round, the camera looks out over the water.</summary>
    static void Set(Scene scene, MainMenuHandler menu, VehicleMode mode, GameObject group, Vector3 spot, float yaw)
    {
        if (mode.Waterside)
            WaterfrontSet.Build(scene, spot, yaw + 180f).SetParent(menu.water);
        else
            GarageSet.Build(scene, spot, yaw).SetParent(group);
    }

    /// <summary>The point a display spot's camera pose looks toward, on the floor, and the yaw that faces the camera.</summary>
    public static (Vector3 Spot, float Yaw) DisplaySpot(int stage)
    {
        var pose = ModeCameraPoses.Garage[stage];
        float yaw = pose.Rotation.Y;
        var ahead = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));
        var (distance, height) = Framing[stage];
        var spot = pose.Position + ahead * distance;
        spot.Y = pose.Position.Y - height;
        return (spot, yaw);
    }

    static MainMenuHandler.VehicleSpecification[] Vehicles(Scene scene, VehicleMode mode, GameObject group, GameObject spawn, out float height)
    {
        var catalog = mode.Vehicles;
        var records = new MainMenuHandler.VehicleSpecification[catalog.Count];
        height = 1.5f;
        for (int v = 0; v < catalog.Count; v++)
        {
            var model = VehicleModels.Build(scene, mode.Body, v);
            model.Root.Name = catalog[v].Name;
            model.Root.SetParent(group);
            model.Root.Transform.SetPositionAndRotation(spawn.Transform.Position, spawn.Transform.Rotation);
            model.Root.SetActive(v == 0);
            if (v == 0)
                height = model.Height;
            Livery.Adopt(model, mode.Index, v, out var paint, out var rims, VehicleLooks.WornIn(scene.Runtime, mode.Index, v));
            records[v] = new MainMenuHandler.VehicleSpecification
            {
                Name = catalog[v].Name,
                Vehicle = model.Root,
                vehicleMaterial = paint,
                DeafualtColor = model.DefaultColor,
                RimsMaterial = rims,
                SpawnPoint = spawn,
                FrontSensor = model.FrontSensor,
                BackSensor = model.BackSensor,
                FrontLight = model.FrontLight,
                BackLight = model.BackLight,
                VehiclePrice = catalog[v].Price,
            };
        }
        return records;
    }

    /// <summary>Child 0 orbits the vehicle; child 1 is the close-up camera, raised so the close-up poses clear the floor.</summary>
    static GameObject Rig(Scene scene, VehicleMode mode, GameObject vehicleRoot)
    {
        var pose = ModeCameraPoses.Garage[mode.Stage];
        var rig = scene.CreateObject("CameraRig" + mode.Index);
        rig.SetActive(false);
        rig.Transform.SetPositionAndRotation(pose.Position, EulerMath.FromEuler(pose.Rotation));

        var orbit = scene.CreateObject("OrbitCamera", rig);
        orbit.AddComponent(new Camera { FieldOfView = 48f, Depth = 1, KeepWidthOfAspect = 16f / 9f });
        orbit.Transform.Rotation = EulerMath.LookRotation(vehicleRoot.Transform.Position - pose.Position);
        orbit.AddComponent(new CameraRotator { vehicleRoot = vehicleRoot });

        var closeUp = scene.CreateObject("CloseUpCamera", rig);
        closeUp.AddComponent(new Camera { FieldOfView = 50f, Depth = 1 });
        closeUp.Transform.LocalPosition = new Vector3(0, CloseUpLift[mode.Stage], 0);
        closeUp.AddComponent(new LookAtTarget { Target = vehicleRoot });
        closeUp.AddComponent<CloseUpShot>();
        closeUp.SetActive(false);
        return rig;
    }

    /// <summary>How far each display spot's close-up camera is raised.</summary>
    static readonly float[] CloseUpLift = { 0f, 2.6f, 0.6f, 0.3f, 0.2f, 2f };

    static GameObject IndoorLighting(Scene scene)
    {
        // Each room brings its own key and fill; this is the soft bounce light they all share.
        var lights = scene.CreateObject("garage");
        var bounce = scene.CreateObject("BounceLight", lights);
        bounce.AddComponent(new Light { Color = Rgba.FromHex(0xDDE4F0), Intensity = 0.18f });
        bounce.Transform.Rotation = EulerMath.FromEuler(80, 0, 0);
        lights.SetActive(false);
        return lights;
    }
}
